namespace Whirlway.Engine.Audio;

/// <summary>A sound or a piece of music as it is written in content/sound; see docs/sound.md.</summary>
internal sealed record Recipe
{
    /// <summary>Seconds to a step, the unit of every note string.</summary>
    public required double Step { get; init; }

    public int StepsPerBar { get; init; } = 8;

    /// <summary>The average level of the finished sound, in decibels below full scale.</summary>
    public required double Loudness { get; init; }

    public Echo? Echo { get; init; }

    public required Dictionary<string, Track> Tracks { get; init; }

    public Dictionary<string, Section> Sections { get; init; } = [];

    /// <summary>The sections in playing order. A recipe that has one is a loop.</summary>
    public string? Order { get; init; }
}
