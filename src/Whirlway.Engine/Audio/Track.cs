namespace Whirlway.Engine.Audio;

/// <summary>One player: a shared instrument or tones of its own, and what it plays unless a section says otherwise.</summary>
internal sealed record Track
{
    public string? Instrument { get; init; }

    public Tone[] Tones { get; init; } = [];

    public float Gain { get; init; } = 1;

    /// <summary>Where the roots of the chords lie.</summary>
    public int Octave { get; init; } = 4;

    public string Notes { get; init; } = ".";
}
