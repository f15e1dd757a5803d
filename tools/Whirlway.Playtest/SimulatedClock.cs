namespace Whirlway.Playtest;

/// <summary>
/// A clock that moves only when told to. It stands for the game's clock on the desktop: the computer's clock when the game
/// starts, then real time alone, whatever the computer's clock is set to meanwhile.
/// </summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    // How far the computer's clock has been set ahead (or back) since the game last started.
    private TimeSpan setSinceStart;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Real time passes.</summary>
    public void Advance(TimeSpan span) => now += span;

    /// <summary>Sets the computer's clock ahead, or back: a running game does not see it, the next start does.</summary>
    public void SetComputerClock(TimeSpan change) => setSinceStart += change;

    /// <summary>A game starts, and takes the time from the computer's clock.</summary>
    public void Start()
    {
        now += setSinceStart;
        setSinceStart = TimeSpan.Zero;
    }
}
