namespace Whirlway.Engine.Animation;

/// <summary>One named state of an <see cref="Animator"/>.</summary>
public sealed class Clip(string name, float seconds)
{
    private readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    /// <summary>The trigger that switches to this state.</summary>
    public string? Trigger { get; init; }

    public bool Loops { get; init; }

    /// <summary>The state that follows; with none, the clip holds its last pose.</summary>
    public string? Next { get; init; }

    /// <summary>Poses the figure for a moment of the clip, given from 0 to 1.</summary>
    public Action<float>? Pose { get; init; }

    internal IReadOnlyList<(float Time, Action Action)> Events => events;

    /// <summary>Adds a timed event, fired once in each pass.</summary>
    public Clip At(float time, Action action)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, action));
        return this;
    }
}
