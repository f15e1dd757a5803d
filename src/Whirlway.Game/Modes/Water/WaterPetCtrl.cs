using System.Collections.Immutable;

namespace Whirlway.Game.Modes.Water;

/// <summary>The water pet that the player rides: its saddle for each pet, and how it sinks and rises.</summary>
public static class WaterPetCtrl
{
    /// <summary>Where the body rests, and between which heights it is held.</summary>
    public const float RestY = 3, Lowest = -9, Highest = 4.5f;

    /// <summary>Sinking, slowed by the water; a tap stops the mount and then lifts it with one step of its force.</summary>
    public const float Gravity = 5, Drag = 1.6f, RiseForce = 270, Mass = 1;

    /// <summary>Where the rider sits on each pet, with the body at rest at the origin's height.</summary>
    public static readonly ImmutableArray<Vector2> Saddles =
    [
        new(-1.828f, 7.444f), new(-2.153f, 7.29f), new(-2.175f, 7.326f), new(-2.065f, 7.311f),
        new(-2.132f, 7.313f), new(-2.132f, 7.313f), new(-2.132f, 7.313f), new(-2.132f, 7.313f),
        new(-1.889f, 7.313f), new(-2.067f, 7.135f), new(-2.016f, 6.771f), new(-1.85f, 7.185f),
        new(-2.137f, 7.402f), new(-2.162f, 7.389f), new(-2.071f, 7.433f), new(-2.079f, 7.394f),
    ];

    private static readonly Vector2 SaddleShift = new(-0.12f, 0);

    /// <summary>The worn pet's saddle, or the first pet's for one that does not exist, above the body's rest.</summary>
    public static Vector2 SaddleOf(int pet) => (pet >= 0 && pet < Saddles.Length ? Saddles[pet] : Saddles[0]) + SaddleShift - new Vector2(0, RestY);

    public static float Clamp(float bodyY) => Math.Max(Math.Min(bodyY, Highest), Lowest);
}
