/*
 * Renders a recipe in one pass: Score gives the notes, Sound makes or reuses the samples of each,
 * AddWrapping sums them into one buffer, echoes are laid over that, and Level scales the sum to 16
 * bits. A loop's buffer is exactly as long as its steps, so tails wrap round to the start. A sound
 * that plays once gets a buffer long enough for its last ringing note and the echoes.
 */
namespace Whirlway.Engine.Audio;

/// <summary>Mixes a recipe down to 16-bit samples. What rings past the end of a loop is heard at its start, so it has no seam.</summary>
internal sealed class Synthesiser(Recipe recipe, IReadOnlyDictionary<string, Tone[]> instruments)
{
    private const int EchoRepeats = 3;

    /// <summary>Leaves room for other sounds to play on top.</summary>
    private const double PeakCeiling = 0.6;

    private readonly Dictionary<Note, float[]> renderedNotes = [];

    public short[] Render()
    {
        var score = new Score(recipe);
        var mix = new float[score.LoopSteps > 0 ? Samples(score.LoopSteps) : RingingLength(score)];
        foreach (var note in score.Notes)
        {
            AddWrapping(Sound(note), mix, Samples(note.Start), note.Track.Gain);
        }

        if (recipe.Echo is { } echo)
        {
            // Repeats are taken from a copy, or each would echo the ones before it as well. A gain
            // of 0.5 gives 0.5, 0.25 and 0.125.
            var dry = mix.ToArray();
            for (var repeat = 1; repeat <= EchoRepeats; repeat++)
            {
                AddWrapping(dry, mix, Samples(echo.Steps * repeat), MathF.Pow(echo.Gain, repeat));
            }
        }

        return Level(mix);
    }

    private static void AddWrapping(float[] source, float[] mix, int start, float gain)
    {
        var at = start % mix.Length;
        foreach (var sample in source)
        {
            mix[at] += sample * gain;
            at = at + 1 == mix.Length ? 0 : at + 1;
        }
    }

    private int Samples(double steps) => (int)Math.Round(steps * recipe.Step * SoundLibrary.SampleRate);

    /// <summary>
    /// No notes give a maximum of zero, which throws; a mix of no length would break the modulo in
    /// AddWrapping.
    /// </summary>
    private int RingingLength(Score score) =>
        score.Notes.Select(note => Samples(note.Start) + Sound(note).Length).DefaultIfEmpty().Max() is > 0 and var length
            ? length + Samples((recipe.Echo?.Steps ?? 0) * EchoRepeats)
            : throw new FormatException("There are no notes.");

    /// <summary>A tune repeats a few dozen different notes hundreds of times; each is made once.</summary>
    private float[] Sound(Note note)
    {
        // The start does not affect the samples, so notes alike in track, pitch and length share
        // one array, which callers must only read.
        var key = note with { Start = 0 };
        if (!renderedNotes.TryGetValue(key, out var samples))
        {
            samples = ToneGenerator.Render(Tones(note.Track), Pitches.Frequency(note.Pitch), note.Length * recipe.Step);
            renderedNotes[key] = samples;
        }

        return samples;
    }

    private Tone[] Tones(Track track) => track switch
    {
        { Instrument: { } name } => instruments.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument \"{name}\"."),
        { Tones.Length: > 0 } => track.Tones,
        _ => throw new FormatException("A track needs an instrument or tones."),
    };

    private short[] Level(float[] mix)
    {
        double energy = 0, peak = 0;
        foreach (var sample in mix)
        {
            energy += sample * sample;
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var wanted = double.Exp10(recipe.Loudness / 20) / Math.Sqrt(energy / mix.Length);
        // The quieter scale wins. For a loudness of -20 the target is 0.1, so a mix averaging 0.05
        // wants a factor of 2, but a peak of 0.4 allows only 1.5.
        var scale = Math.Min(wanted, PeakCeiling / peak) * short.MaxValue;
        return Array.ConvertAll(mix, sample => (short)Math.Round(sample * scale));
    }
}
