using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Water;

/// <summary>What drifts in from the right besides the fish: traps cost seconds, time items give them.</summary>
/// <param name="Seconds">Added to the clock on touching the player.</param>
public sealed record HazardKind(string Picture, int Seconds, Tag Tag)
{
    public static readonly HazardKind SeaMine = new("modes/trap-0", -3, Tag.Trap);
    public static readonly HazardKind Anchor = new("modes/trap-1", -3, Tag.Trap);
    public static readonly HazardKind Urchin = new("modes/trap-2", -3, Tag.Trap);
    public static readonly HazardKind TimeItem = new("modes/time-item", 3, Tag.None);

    public static readonly HazardKind[] Traps = [SeaMine, Anchor, Urchin];
}
