namespace Whirlway.Game.Bosses.Lists;

/// <summary>What one clear has paid.</summary>
/// <param name="DrawnEmeralds">The emeralds as drawn, before an artifact doubled them.</param>
public readonly record struct Winnings(long Rubies, long Emeralds, long DrawnEmeralds);
