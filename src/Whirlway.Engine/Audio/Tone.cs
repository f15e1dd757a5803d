namespace Whirlway.Engine.Audio;

/// <summary>One oscillator with its envelope and filters. An instrument is a few of these sounding together. Times are seconds.</summary>
internal sealed record Tone
{
    public Wave Wave { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>Frequency as a multiple of the note's.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>Semitones by which the pitch, or the cut-off of noise, moves over <see cref="SlideTime"/>.</summary>
    public double Slide { get; init; }

    public double SlideTime { get; init; } = 0.1;

    /// <summary>Depth in semitones.</summary>
    public double Vibrato { get; init; }

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which the level falls about two thirds of the way to <see cref="Sustain"/>.</summary>
    public double Decay { get; init; } = 0.2;

    public double Sustain { get; init; }

    public double Release { get; init; } = 0.05;

    /// <summary>Cut-off in hertz.</summary>
    public double LowPass { get; init; } = 8000;

    /// <summary>Cut-off in hertz.</summary>
    public double HighPass { get; init; } = 20;
}
