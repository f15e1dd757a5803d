namespace Whirlway.Desktop.Window;

/// <summary>Turns real time into whole ticks.</summary>
public sealed class Pacer
{
    /// <summary>A frame that took longer than this many ticks slows the game down instead of freezing it further.</summary>
    public const int MostTicksPerFrame = 12;

    private double owed;

    /// <summary>How far real time has got into the next tick, from 0 to 1.</summary>
    public float TickShare => (float)owed;

    public int TicksFor(TimeSpan elapsed)
    {
        owed += Math.Max(0, elapsed.TotalSeconds) / Loop.TickSeconds;
        var ticks = Math.Floor(owed);
        owed -= ticks;
        return (int)Math.Min(ticks, MostTicksPerFrame);
    }
}
