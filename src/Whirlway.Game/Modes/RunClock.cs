namespace Whirlway.Game.Modes;

/// <summary>The seconds a run has left, counted down once a second on the run, so that no clock outlives its run.</summary>
/// <param name="GaugeSeconds">So many seconds fill the gauge; more show it full.</param>
public sealed class RunClock(Func<int> full, float gaugeSeconds)
{
    public int Full => full();

    public int Seconds { get; set; } = full();

    /// <summary>Never below 0, even when something took more seconds than were left.</summary>
    public string Text => Figures.MinutesAndSeconds(Math.Max(Seconds, 0));

    public float Gauge => Math.Clamp((Seconds - 1) / gaugeSeconds, 0, 1);

    /// <summary>Starts the count on <paramref name="run"/>; <paramref name="timeUp"/> runs when it falls below 1.</summary>
    public void Start(Node run, Action timeUp)
    {
        Seconds = Full;
        run.Every(1, () =>
        {
            if (--Seconds < 1)
            {
                timeUp();
            }
        });
    }
}
