namespace Whirlway.Game.Bosses.Lists;

/// <summary>What one clear has paid.</summary>
public readonly record struct Winnings(long Rubies, long Emeralds);
