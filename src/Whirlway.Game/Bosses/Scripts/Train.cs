namespace Whirlway.Game.Bosses.Scripts;

/// <summary>What the cars of one train share: whether a hit holds them all for a moment, and how fast they roll.</summary>
/// <param name="startSpeed">World units a second, to the left, before any car has fallen.</param>
public sealed class Train(float startSpeed)
{
    public const float SpeedPerFallenCar = 0.05f;
    public const float HoldSeconds = 0.05f;

    private int fallen;

    /// <summary>Each hit holds the train; the first hold to end lets it roll, so under a stream of hits it moves in short gaps.</summary>
    public bool isStop { get; set; }

    public float speed => startSpeed + SpeedPerFallenCar * fallen;

    /// <summary>A car has fallen: the train rolls faster by so much for each fallen car.</summary>
    public void SpeedChange(int fallenCars) => fallen = fallenCars;
}
