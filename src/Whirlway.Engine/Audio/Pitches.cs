namespace Whirlway.Engine.Audio;

/// <summary>Reads note names and chord degrees as pitches: semitones, with middle C at 60.</summary>
internal static class Pitches
{
    private const string Letters = "C D EF G A B";
    private const int Octave = 12;
    private const int ConcertA = 69;
    private const double ConcertAHertz = 440;

    /// <summary>Roots above F drop an octave, which keeps an accompaniment close to its C.</summary>
    private const int HighestRoot = 5;

    public static double Frequency(int pitch) => ConcertAHertz * double.Exp2((pitch - ConcertA) / (double)Octave);

    /// <summary>A name such as "F#4", or a degree such as "5" of the chord, whose root lies around the C of the octave.</summary>
    public static int Parse(string note, string? chord, int octave)
    {
        if (chord is not null && note is [>= '0' and <= '9', ..])
        {
            return Degree(note, chord) + ((octave + 1) * Octave);
        }

        return Semitone(note, out var rest) is var semitone && rest is [>= '0' and <= '8' and var digit]
            ? semitone + ((digit - '0' + 1) * Octave)
            : throw new FormatException($"\"{note}\" is not a note.");
    }

    private static int Degree(string degree, string chord)
    {
        var root = Semitone(chord, out var quality);
        var (third, seventh) = quality switch
        {
            "" => (4, 11),
            "7" => (4, 10),
            "m" => (3, 10),
            _ => throw new FormatException($"\"{chord}\" is not a chord."),
        };
        return (root > HighestRoot ? root - Octave : root) + degree switch
        {
            "1" => 0,
            "3" => third,
            "5" => 7,
            "7" => seventh,
            "8" => Octave,
            "10" => Octave + third,
            _ => throw new FormatException($"\"{degree}\" is not a degree of a chord."),
        };
    }

    private static int Semitone(string name, out string rest)
    {
        var natural = name is [>= 'A' and <= 'G' and var letter, ..]
            ? Letters.IndexOf(letter)
            : throw new FormatException($"\"{name}\" does not begin with a letter from A to G.");
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }
}
