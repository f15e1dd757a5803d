namespace Whirlway.Game.Shell.Services;

/// <summary>One player's place on a leaderboard, and who leads it.</summary>
public readonly record struct Standing(long Score, int Rank, int Players, string Leader, long TopScore);
