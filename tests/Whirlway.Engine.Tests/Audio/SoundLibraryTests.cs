/*
 * Checks the sounds rendered from recipes: the shipped ones for level, length and clean ends, and
 * small ones written by RenderBar for pitch, wrapping at the loop's end and refusal of faults.
 * RenderBar writes an instruments file and a one-bar recipe into a temporary folder, then renders
 * with a new library. The damage test relies on that order: it lets RenderBar write good files,
 * spoils one, and renders again.
 */
using Whirlway.Engine.Audio;

namespace Whirlway.Engine.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;

    private static readonly SoundLibrary Shipped = new(ContentFolder.Locate().Sound);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public static TheoryData<string> Recipes => [.. Shipped.Names];

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EveryRecipeIsAudibleLeavesHeadroomAndEndsWithoutAClick(string name)
    {
        var samples = Shipped.Render(name);

        // Widened to int first, as Math.Abs throws for the lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 20000);
        if (SoundLibrary.IsMusic(name))
        {
            // Whole-number division drops the fraction, so a piece of 60.9 seconds still passes.
            Assert.InRange(samples.Length / Rate, 25, 60);
            Assert.InRange(Decibels(samples), -27, -25);
            AssertSeamless(samples);
        }
        else if (SoundLibrary.IsLoop(name))
        {
            Assert.InRange(samples.Length, Rate / 2, Rate * 4);
            Assert.InRange(Decibels(samples), -39, -29);
            AssertSeamless(samples);
        }
        else
        {
            Assert.InRange(samples.Length, Rate / 20, Rate * 2);
            // A sound played once must begin and end near silence; a loop need not, as its end
            // runs on into its start.
            Assert.All([samples[0], samples[^1]], edge => Assert.InRange(edge, -10, 10));
        }
    }

    [Theory]
    [InlineData("C", "A4", 440)]
    [InlineData("C", "Bb3", 233)]
    [InlineData("F#m", "3", 220)]
    [InlineData("D", "5", 440)]
    public void NotesAndChordDegreesAreInTune(string chord, string note, int hertz)
    {
        // A bar is four steps of half a second, and the dash holds the note for a second step, so
        // the first second is all note.
        var second = RenderBar(chord, $"{note} - . .")[..Rate];

        // A wave rises through zero once in each period, so the count over one second is its pitch
        // in hertz, give or take one cut off at the edges.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    [Fact]
    public void ANoteThatRingsPastTheEndOfALoopIsHeardAtItsStart()
    {
        // The note fills the last step, from 1.5 to 2 seconds, so what rings on after it can only
        // be heard by wrapping round to the start.
        var samples = RenderBar("C", ". . . A4");

        Assert.Equal(2 * Rate, samples.Length);
        Assert.True(Decibels(samples[..100]) > -30);
    }

    [Theory]
    [InlineData("C", "A4 - -", "\"A4 - -\"")]
    [InlineData("C", "H4 - - -", "\"H4\"")]
    [InlineData("Cx", "1 - - -", "\"Cx\"")]
    [InlineData("C", "1 - - - | 1 - - -", "does not fit")]
    public void AFaultyRecipeIsRefusedWithItsNameAndTheFault(string chord, string notes, string fault)
    {
        var message = Assert.Throws<InvalidDataException>(() => RenderBar(chord, notes)).Message;

        Assert.Contains("music-test", message);
        Assert.Contains(fault, message);
    }

    public static TheoryData<string, string> SoundDamage
    {
        get
        {
            var rows = new TheoryData<string, string> { { "music-test", Damaged.NotJson } };
            foreach (var way in Damaged.Available)
            {
                rows.Add("music-test", way);
                rows.Add("instruments", way);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(SoundDamage))]
    public void ARecipeOrTheInstrumentsThatCannotBeReadMakeNoSoundAndTheFileIsNamed(string file, string way)
    {
        var damage = new ContentDamage();
        RenderBar("C", "1 - - -");
        Damaged.Write(Path.Combine(folder.FullName, $"{file}.json"), File.ReadAllText(Path.Combine(folder.FullName, $"{file}.json")), way);

        // A new library is needed to read the files as they are now. The message names the recipe
        // even where the instruments are at fault; the damage list names the file.
        var message = Assert.Throws<InvalidDataException>(() => new SoundLibrary(folder.FullName, damage).Render("music-test")).Message;

        Assert.Contains("music-test", message);
        Assert.Equal([Path.Combine(folder.FullName, $"{file}.json")], damage.Since(0));
    }

    private static void AssertSeamless(short[] samples)
    {
        // Takes the largest of the last 200 steps between neighbouring samples; the jump from the
        // last sample to the first may be at most half as large again.
        var steepestBeforeSeam = Enumerable.Range(2, 200).Max(back => Math.Abs(samples[^back] - samples[^(back - 1)]));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepestBeforeSeam * 1.5);
    }

    /// <summary>
    /// Loudness against full scale: the mean of the squares is already a power, hence 10 and not
    /// 20. Full scale throughout gives 0, and half of it about -6.
    /// </summary>
    private static double Decibels(short[] samples) =>
        10 * Math.Log10(samples.Average(sample => Math.Pow(sample / (double)short.MaxValue, 2)));

    private short[] RenderBar(string chord, string notes)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "instruments.json"), """{ "organ": [{ "sustain": 1 }] }""");
        File.WriteAllText(Path.Combine(folder.FullName, "music-test.json"), $$"""
            {
              "step": 0.5, "stepsPerBar": 4, "loudness": -20, "order": "A",
              "tracks": { "melody": { "instrument": "organ" } },
              "sections": { "A": { "chords": "{{chord}}", "notes": { "melody": ["{{notes}}"] } } }
            }
            """);
        return new SoundLibrary(folder.FullName).Render("music-test");
    }
}
