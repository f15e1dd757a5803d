namespace Whirlway.Engine.Animation;

/// <summary>Plays one of its clips at a time. It starts in the first, and goes back there whenever it is switched on.</summary>
public sealed class Animator(params Clip[] clips) : Node, ITicking
{
    /// <summary>Absorbs the rounding of adding up ticks.</summary>
    private const double Slack = 1e-5;

    private Clip clip = clips[0];
    private double time;
    private int nextEvent;
    private int plays;

    public string State => clip.Name;

    /// <summary>Playback speed; 0 freezes the pose and holds the events.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Switches at once to the state with this trigger. A trigger that no clip has does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        foreach (var candidate in clips)
        {
            if (candidate.Trigger == trigger)
            {
                Trace?.Note(this, $"trigger {trigger}");
                Enter(candidate);
                return;
            }
        }
    }

    public void Play(string state)
    {
        foreach (var candidate in clips)
        {
            if (candidate.Name == state)
            {
                Enter(candidate);
                return;
            }
        }

        throw new ArgumentException($"There is no state \"{state}\".", nameof(state));
    }

    public void Tick()
    {
        if (Speed <= 0)
        {
            return;
        }

        time += (double)Loop.TickSeconds * Speed;
        if (!FireEvents())
        {
            return;
        }

        if (time + Slack >= clip.Seconds)
        {
            if (clip.Loops)
            {
                time = Math.Max(0, time - clip.Seconds);
                nextEvent = 0;
            }
            else if (clip.Next is { } next)
            {
                Play(next);
                return;
            }
        }

        clip.Pose?.Invoke((float)Math.Min(time / clip.Seconds, 1));
    }

    protected override void OnEnable() => Enter(clips[0]);

    /// <summary>False when an event has switched the state or the node off.</summary>
    private bool FireEvents()
    {
        var play = plays;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time + Slack)
        {
            var (at, action) = clip.Events[nextEvent++];
            Trace?.Note(this, $"event {clip.Name} at {TraceText.Figure(at)}");
            action();
            if (plays != play || !ActiveInTree)
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(Clip next)
    {
        (clip, time, nextEvent) = (next, 0, 0);
        Trace?.Note(this, $"state {clip.Name}");
        plays++;
        clip.Pose?.Invoke(0);
    }
}
