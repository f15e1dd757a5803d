namespace Whirlway.Game.Modes;

/// <summary>What one milestone of a list pays.</summary>
public readonly record struct Milestone(Currency Currency, long Amount);
