namespace Whirlway.Game.Modes;

/// <summary>The seconds a run has left, counted down once a second on the run, so that no clock outlives its run.</summary>
/// <param name="GaugeSeconds">So many seconds fill the gauge; more show it full.</param>
public sealed class RunClock(Func<int> full, float gaugeSeconds)
{
    /// <summary>Each second the gauge slides, evenly, to where it will stand a second later.</summary>
    private const float SlideSeconds = 1;

    private Loop? loop;
    /// <summary>Before the first run the gauge stands where a run's own count would have it a second before it starts.</summary>
    private float slideFrom = Share(full(), gaugeSeconds);
    private float slideTo = Share(full(), gaugeSeconds);
    private double slideStarted;

    public int Full => full();

    public int Seconds { get; set; } = full();

    /// <summary>Never below 0, even when something took more seconds than were left.</summary>
    public string Text => Figures.MinutesAndSeconds(Math.Max(Seconds, 0));

    /// <summary>Whole seconds since the run began.</summary>
    public int Elapsed { get; private set; }

    /// <summary>
    /// Seconds taken or given between two counts move it only at the next count; a gauge above full shows full, so one that
    /// counts more seconds than fill it stays full until that many are left.
    /// </summary>
    public float Gauge => Math.Clamp(Sliding(), 0, 1);

    /// <summary>
    /// Starts the count on <paramref name="run"/>. Each second <paramref name="everySecond"/> runs first, then
    /// <paramref name="timeUp"/> if the count has fallen below 1.
    /// </summary>
    public void Start(Node run, Action timeUp, Action? everySecond = null)
    {
        loop = run.Loop;
        (Seconds, Elapsed) = (Full, 0);
        SlideToNext();
        run.Every(1, () =>
        {
            Seconds--;
            Elapsed++;
            everySecond?.Invoke();
            if (Seconds < 1)
            {
                timeUp();
            }
            else
            {
                SlideToNext();
            }
        });
    }

    private static float Share(int seconds, float gaugeSeconds) => seconds / gaugeSeconds;

    /// <summary>From wherever the gauge stands now, toward the share of one second fewer.</summary>
    private void SlideToNext()
    {
        slideFrom = Sliding();
        slideTo = Share(Seconds - 1, gaugeSeconds);
        slideStarted = loop!.Seconds;
    }

    private float Sliding()
    {
        var done = loop is null ? 1 : Math.Clamp((float)((loop.Seconds - slideStarted) / SlideSeconds), 0, 1);
        return slideFrom + ((slideTo - slideFrom) * done);
    }
}
