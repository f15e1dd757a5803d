namespace Whirlway.Game.Modes.Views;

/// <summary>A figure worth a tile of its own, such as the keys left.</summary>
public sealed record Fact(string Icon, string Term, Func<string> Value);
