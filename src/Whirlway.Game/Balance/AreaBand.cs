namespace Whirlway.Game.Balance;

/// <summary>One area of the endless road: a run of stages with its own monsters and scenery.</summary>
/// <param name="Number">1 to 27.</param>
/// <param name="LastStage"><see cref="long.MaxValue"/> in the last band, which has no end.</param>
/// <param name="HitPointFactor">A monster's base hit points are this times the square of the stage.</param>
/// <param name="BigHitPointFactor">The same for a wave's big monster, before it is multiplied by the band's number.</param>
/// <param name="MinSpeed">The slowest walk, in world units a second.</param>
/// <param name="FirstKind">The first of the band's <see cref="KindCount"/> monster kinds.</param>
/// <param name="Background">The number of its background set, 1 to 27.</param>
public sealed record AreaBand(
    int Number,
    long FirstStage,
    long LastStage,
    long HitPointFactor,
    long BigHitPointFactor,
    float MinSpeed,
    float MaxSpeed,
    int FirstKind,
    int Background)
{
    public const int KindCount = 7;

    public int LastKind => FirstKind + KindCount - 1;
}
