namespace Whirlway.Game.Bosses.Scripts;

/// <summary>What the cars of one train share: whether a hit holds them all for a moment.</summary>
public sealed class Train
{
    public const float SpeedPerFallenCar = 0.05f;
    public const float HoldSeconds = 0.05f;

    /// <summary>Each hit holds the train; the first hold to end lets it roll, so under a stream of hits it moves in short gaps.</summary>
    public bool isStop { get; set; }
}
