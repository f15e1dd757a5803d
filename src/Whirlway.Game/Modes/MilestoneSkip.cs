namespace Whirlway.Game.Modes;

/// <summary>The page of a mode with a milestone list: its keys and best stage, and the day's skip, which the daily reset takes too if it is left.</summary>
/// <param name="Name">Names the skip's button, as in "CarSkipNotice".</param>
public sealed record MilestoneSkip(string Name, string BestTerm, MilestoneList List, int Page, long UnlockStage, int Question, int Done, Shop.Daily.DailySkip Daily);
