namespace Whirlway.Engine.Routines;

/// <summary>A handle on a started routine. The default value stands for none.</summary>
public readonly struct Routine
{
    private readonly Scheduler.Entry? entry;
    private readonly int run;

    internal Routine(Scheduler.Entry entry)
    {
        this.entry = entry;
        run = entry.Run;
    }

    public bool Running => entry is { Alive: true } && entry.Run == run;

    public void Stop()
    {
        if (Running)
        {
            entry!.Stopped = true;
        }
    }
}
