namespace Whirlway.Engine.Routines;

/// <summary>What a routine yields: <c>yield return 0.3f;</c> waits 0.3 s.</summary>
public readonly record struct Wait(float Seconds)
{
    public static readonly Wait NextTick = new(Loop.TickSeconds);

    public static implicit operator Wait(float seconds) => new(seconds);
}
