/*
 * Turns a recipe's note strings into a flat list of notes timed in steps, all of it in the
 * constructor. Without an order, each track is written out once from step zero and LoopSteps stays
 * zero, which Synthesiser takes as a sound that plays once. With an order, sections are laid end
 * to end, and LoopSteps is both the start of the section being added and, at the end, the length
 * of the loop. Faulty text throws a FormatException, here or in Pitches.
 */
namespace Whirlway.Engine.Audio;

/// <summary>A recipe's note strings, written out as timed notes.</summary>
internal sealed class Score
{
    private const string Rest = ".";
    private const string Hold = "-";
    private const char BarLine = '|';

    private readonly List<Note> notes = [];

    public Score(Recipe recipe)
    {
        if (recipe.Order is null)
        {
            foreach (var track in recipe.Tracks.Values)
            {
                var steps = Words(track.Notes);
                // With no chord to count from, a note must be a name such as "F#4"; a degree such
                // as "5" throws.
                AddNotes(track, steps, steps.Length, _ => null);
            }

            return;
        }

        foreach (var name in Words(recipe.Order))
        {
            AddSection(recipe, recipe.Sections.GetValueOrDefault(name) ?? throw new FormatException($"There is no section \"{name}\"."));
        }
    }

    public IReadOnlyList<Note> Notes => notes;

    /// <summary>The length of the loop; zero for a sound that plays once.</summary>
    public int LoopSteps { get; private set; }

    private static string[] Words(string text) => text.Split([' ', BarLine], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A miscounted bar would shift the rest of the tune against its chords, so it is refused.</summary>
    private static string[] Bars(string[] lines, int stepsPerBar, int sectionSteps)
    {
        var text = string.Join(BarLine, lines);
        if (text == Rest)
        {
            return [Rest];
        }

        if (text.Split(BarLine).FirstOrDefault(bar => Words(bar).Length != stepsPerBar) is { } miscounted)
        {
            throw new FormatException($"The bar \"{miscounted.Trim()}\" does not have {stepsPerBar} steps.");
        }

        var steps = Words(text);
        // With 8 steps to a bar, a one-bar line fits a four-bar section (32 % 8 is 0), but a
        // three-bar line leaves 8 over and is refused.
        return sectionSteps % steps.Length == 0 ? steps : throw new FormatException($"\"{text}\" does not fit its section evenly.");
    }

    private void AddSection(Recipe recipe, Section section)
    {
        if (section.Notes.Keys.Except(recipe.Tracks.Keys).FirstOrDefault() is { } unknown)
        {
            throw new FormatException($"There is no track \"{unknown}\".");
        }

        var chords = Words(section.Chords);
        var length = chords.Length * recipe.StepsPerBar;
        foreach (var (name, track) in recipe.Tracks)
        {
            var steps = Bars(section.Notes.GetValueOrDefault(name) ?? [track.Notes], recipe.StepsPerBar, length);
            AddNotes(track, steps, length, step => chords[step / recipe.StepsPerBar]);
        }

        // Raised only after the last track, since AddNotes adds it to the start of each note.
        LoopSteps += length;
    }

    private void AddNotes(Track track, string[] steps, int length, Func<int, string?> chordAt)
    {
        for (var step = 0; step < length; step++)
        {
            var word = steps[step % steps.Length];
            if (word is Rest or Hold)
            {
                continue;
            }

            // In "C4 - - ." the note is held for 3 steps. The count follows a repeating line round
            // to its beginning, but stops at the end of the section.
            var held = 1;
            while (step + held < length && steps[(step + held) % steps.Length] == Hold)
            {
                held++;
            }

            foreach (var note in word.Split('+'))
            {
                notes.Add(new Note(track, Pitches.Parse(note, chordAt(step), track.Octave), LoopSteps + step, held));
            }
        }
    }
}
