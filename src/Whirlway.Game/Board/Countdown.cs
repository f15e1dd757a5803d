namespace Whirlway.Game.Board;

/// <summary>The progress of a wait, for a gauge to show. It stays full until the next wait begins.</summary>
public sealed class Countdown
{
    private Loop? clock;
    private double began;
    private float length;

    public float Share => clock is null ? 1 : (float)Math.Min((clock.Seconds - began) / length, 1);

    /// <summary>Starts from empty, and returns the wait to yield.</summary>
    public Wait Begin(Loop loop, float seconds)
    {
        (clock, began, length) = (loop, loop.Seconds, seconds);
        return seconds;
    }
}
