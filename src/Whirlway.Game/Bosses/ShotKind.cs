using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>One kind of thing that a boss throws.</summary>
/// <param name="Contact">Its row of the contact table; null for one that does the player no harm.</param>
public sealed record ShotKind(string Picture, float Radius, Contact? Contact)
{
    /// <summary>World units a second, to the left; 0 for a shot that its boss moves by a tween.</summary>
    public float Speed { get; init; }

    /// <summary>Degrees a tick, anticlockwise.</summary>
    public float Spin { get; init; }

    /// <summary>What it is to the weapons that touch it; they fly through <see cref="Tag.None"/>.</summary>
    public Tag Tag { get; init; }

    /// <summary>The wall it bursts on, back into its pool; null for one that no wall stops.</summary>
    public Tag? BurstsAt { get; init; }

    /// <summary>How many weapons' touches break it; null if none do.</summary>
    public int? HitsToBreak { get; init; }
}
