/*
 * Builds one note by adding its tones into a shared buffer, sized for the tone that rings longest.
 * Add makes a tone sample by sample: a raw wave or noise, bent in pitch, is filtered and then
 * shaped by the envelope. Phase, decay and filter state carry over from each sample to the next,
 * so they must be made in order. The result depends only on the arguments, which lets Synthesiser
 * reuse it.
 */
namespace Whirlway.Engine.Audio;

/// <summary>Makes the samples of a single note. Each begins and ends at zero, so notes never click.</summary>
internal static class ToneGenerator
{
    private const double Rate = SoundLibrary.SampleRate;
    private const double VibratoHertz = 5.2;
    private const double VibratoOnsetSeconds = 0.3;
    private const int NoiseSeed = 1;

    public static float[] Render(Tone[] tones, double frequency, double heldSeconds)
    {
        var samples = new float[tones.Max(tone => Length(tone, heldSeconds))];
        foreach (var tone in tones)
        {
            Add(tone, frequency * tone.Ratio, heldSeconds, samples.AsSpan(0, Length(tone, heldSeconds)));
        }

        return samples;
    }

    private static int Length(Tone tone, double heldSeconds) => (int)((heldSeconds + tone.Release) * Rate);

    private static void Add(Tone tone, double frequency, double heldSeconds, Span<float> samples)
    {
        // A fixed seed gives the same noise on every render.
        var noise = new Random(NoiseSeed);
        var lowPass = Smoothing(tone.LowPass);
        var highPass = Smoothing(tone.HighPass);
        var decayPerSample = Math.Exp(-1 / (tone.Decay * Rate));
        double phase = 0, decay = 1, smoothed = 0, smoothedTwice = 0, rumble = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var bend = Bend(tone, time);
            var advance = frequency * bend / Rate;
            phase += advance;
            phase -= Math.Floor(phase);

            var isNoise = tone.Wave == Wave.Noise;
            var raw = isNoise ? (noise.NextDouble() * 2) - 1 : Oscillate(tone.Wave, phase, advance);
            // Noise has no pitch to bend, so the bend moves its cut-off instead, and the smoothing
            // is worked out again for each sample.
            var smoothing = isNoise ? Smoothing(tone.LowPass * bend) : lowPass;
            smoothed += (raw - smoothed) * smoothing;
            smoothedTwice += (smoothed - smoothedTwice) * smoothing;
            // Follows only the slow part of the signal, which is subtracted below to make the
            // high-pass filter.
            rumble += (smoothedTwice - rumble) * highPass;

            decay *= decayPerSample;
            // An attack of zero never reaches the division, as no time is below it.
            var attack = time < tone.Attack ? time / tone.Attack : 1;
            var release = time > heldSeconds ? 1 - ((time - heldSeconds) / tone.Release) : 1;
            // With a sustain of 0.5 the level falls from 1 towards 0.5. Squaring the release
            // leaves a quarter of it halfway through.
            var level = attack * (tone.Sustain + ((1 - tone.Sustain) * decay)) * release * release;
            samples[i] += (float)((smoothedTwice - rumble) * level) * tone.Gain;
        }
    }

    private static double Bend(Tone tone, double time)
    {
        // A slide of 12 over 0.1 seconds stands at 6 semitones after 0.05, a factor of about 1.41,
        // and stays at 12 once done.
        var semitones = tone.Slide * Math.Min(1, time / tone.SlideTime);
        if (tone.Vibrato != 0)
        {
            semitones += tone.Vibrato * Math.Min(1, time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);
        }

        return semitones == 0 ? 1 : double.Exp2(semitones / 12);
    }

    /// <summary>
    /// A square is the difference of two saws half a cycle apart: their slopes cancel, leaving -1
    /// in the first half and 1 in the second.
    /// </summary>
    private static double Oscillate(Wave wave, double phase, double advance) => wave switch
    {
        Wave.Triangle => (4 * Math.Abs(phase - 0.5)) - 1,
        Wave.Square => Saw(phase, advance) - Saw((phase + 0.5) % 1, advance),
        Wave.Saw => Saw(phase, advance),
        _ => Math.Sin(Math.Tau * phase),
    };

    /// <summary>The jump is rounded over a sample on either side; a sharp one would alias into a harsh whistle.</summary>
    private static double Saw(double phase, double advance)
    {
        // Dividing by the advance counts samples since the jump. At phase 0 the correction is 1,
        // which lifts the saw from -1 to 0, midway through the jump.
        var after = Math.Max(0, 1 - (phase / advance));
        var before = Math.Max(0, 1 - ((1 - phase) / advance));
        return (2 * phase) - 1 + (after * after) - (before * before);
    }

    /// <summary>
    /// The share of the gap to its input that a filter closes in one sample, about 0.68 for 8000
    /// hertz.
    /// </summary>
    private static double Smoothing(double cutOff) => 1 - Math.Exp(-Math.Tau * cutOff / Rate);
}
