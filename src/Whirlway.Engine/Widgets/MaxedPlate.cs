namespace Whirlway.Engine.Widgets;

/// <summary>Stands in place of an upgrade's button once <paramref name="When"/> holds, showing <paramref name="Caption"/>.</summary>
public sealed record MaxedPlate(Func<bool> When, Func<string> Caption);
