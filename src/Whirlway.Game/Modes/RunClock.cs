namespace Whirlway.Game.Modes;

/// <summary>The seconds a run has left, counted down once a second on the run, so that no clock outlives its run.</summary>
/// <param name="GaugeSeconds">So many seconds fill the gauge; more show it full.</param>
public sealed class RunClock(Func<int> full, float gaugeSeconds)
{
    public int Full => full();

    public int Seconds { get; set; } = full();

    /// <summary>Never below 0, even when something took more seconds than were left.</summary>
    public string Text => Figures.MinutesAndSeconds(Math.Max(Seconds, 0));

    /// <summary>Whole seconds since the run began.</summary>
    public int Elapsed { get; private set; }

    public float Gauge => Math.Clamp((Seconds - 1) / gaugeSeconds, 0, 1);

    /// <summary>
    /// Starts the count on <paramref name="run"/>. Each second <paramref name="everySecond"/> runs first, then
    /// <paramref name="timeUp"/> if the count has fallen below 1.
    /// </summary>
    public void Start(Node run, Action timeUp, Action? everySecond = null)
    {
        (Seconds, Elapsed) = (Full, 0);
        run.Every(1, () =>
        {
            Seconds--;
            Elapsed++;
            everySecond?.Invoke();
            if (Seconds < 1)
            {
                timeUp();
            }
        });
    }
}
