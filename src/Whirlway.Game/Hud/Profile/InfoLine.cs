namespace Whirlway.Game.Hud.Profile;

/// <summary>One line of the player's sheet. A long one gets room to wrap.</summary>
public sealed record InfoLine(string Term, Func<string> Value, bool IsLong = false);
