/*
 * Checks how text is parsed, guarded and looked up. RichText splits tagged text into runs and
 * escapes outside text so that it shows as written; OneLine and OutsideName deal with names and
 * lines that come from outside; Localizer finds a text by key through a chain of languages. The
 * Localizer tests write small JSON files into a temporary folder, and ContentDamage collects the
 * paths of those that could not be read.
 */
namespace Whirlway.Engine.Tests.Text;

public class TextTests
{
    /// <summary>
    /// A closing tag ends its own kind even when another was opened later: after &lt;/color&gt; the
    /// "d" keeps size 40. A closing tag with nothing open is ignored, a size that is no number is
    /// dropped, a lone "&lt;" stays text, and 1e30, Infinity and NaN all come out as 200.
    /// </summary>
    [Theory]
    [InlineData("a<color=#FF0000FF>b<size=40>c</color>d</size>e", "a|b red|c red 40|d 40|e")]
    [InlineData("</color>a<color=#FF0000>b", "a|b red")]
    [InlineData("1 < 2 -> <size=x>3", "1 < 2 -> |3")]
    [InlineData("<size=1e30>a<size=Infinity>b<size=NaN>c", "a 200|b 200|c 200")]
    public void TagsNestAndNeedNotBalance(string text, string runs) => Assert.Equal(
        runs,
        string.Join('|', RichText.Parse(text).Select(run => $"{run.Text}{(run.Colour == Rgba.Red ? " red" : "")}{(run.Size is { } size ? $" {size}" : "")}")));

    /// <summary>
    /// The no-break space passes because it ends no line; each of the other characters does.
    /// </summary>
    [Theory]
    [InlineData("Ann Bo\u00A0Cy", true)]
    [InlineData("Ann\nBo", false)]
    [InlineData("Ann\rBo", false)]
    [InlineData("Ann\vBo", false)]
    [InlineData("Ann\fBo", false)]
    [InlineData("Ann\u0085Bo", false)]
    [InlineData("Ann\u2028Bo", false)]
    [InlineData("Ann\u2029Bo", false)]
    public void AnOutsideTextHoldsOneLineOnlyWithoutAnythingTheTypesetterBreaksAt(string text, bool oneLine) =>
        Assert.Equal(oneLine, OneLine.Holds(text));

    /// <summary>
    /// Some cases hold the escape character U+001B itself, which Literal puts before a "&lt;";
    /// those must come back unchanged too.
    /// </summary>
    [Theory]
    [InlineData("<size=1e30>Ann")]
    [InlineData("</color><color=red>")]
    [InlineData("\u001B<size=9>\u001B")]
    [InlineData("\u001B\u001B<size=9>x")]
    [InlineData("C:\\Games\\<b>")]
    public void AnOutsideTextShowsWholeAndAsWrittenAmongTheGamesOwnTags(string outside)
    {
        // The text stands once inside the red tag and once after it, so a tag that took effect
        // from within it would change the colour or size of a run.
        var runs = RichText.Parse($"<color=red>{RichText.Literal(outside)}</color>{RichText.Literal(outside)}");

        Assert.Equal([(outside, Palette.Red), (outside, (Rgba?)null)], runs.Select(run => (run.Text, run.Colour)));
        Assert.All(runs, run => Assert.Null(run.Size));
        Assert.Equal(outside, RichText.Plain(RichText.Literal(outside)));
    }

    /// <summary>
    /// U+2068 and U+2069 open and close the isolate put around the text. In the second case U+2067
    /// and U+2066 are left open, so two closings are added before the outer one. U+202E needs none
    /// of its own, because the end of an isolate also ends the overrides inside it.
    /// </summary>
    [Theory]
    [InlineData("Games\u202E\u05E2\u05D1", "\u2068Games\u202E\u05E2\u05D1\u2069")]
    [InlineData("a\u2067b\u2066c", "\u2068a\u2067b\u2066c\u2069\u2069\u2069")]
    [InlineData("\u2069\u202Ex\u2067y\u2069\u2069", "\u2068\u202Ex\u2067y\u2069\u2069")]
    [InlineData("<b>\u202E", "\u2068\u001B<b>\u202E\u2069")]
    [InlineData("\u0645\u0631\u062D\u0628\u0627 Ann", "\u0645\u0631\u062D\u0628\u0627 Ann")]
    public void AnOutsideTextTurnsNoneOfTheWordsAfterIt(string outside, string literal) =>
        // Set apart, its stray closings dropped and its open ones closed; a text without controls of direction is as it was.
        Assert.Equal(literal, RichText.Literal(outside));

    /// <summary>
    /// Unlike Literal, this sets even plain "Ann" apart, but a name with nothing left to show
    /// becomes an empty text without marks. The limit counts what is kept: a thumb with its skin
    /// tone is one, so a limit of 2 leaves room for "a", and four removed controls take up nothing.
    /// "cb eb x " fills 8 with its last space, which is then dropped.
    /// </summary>
    [Theory]
    [InlineData("Ann", 32, "\u2068Ann\u2069")]
    [InlineData("Bob\u202E", 32, "\u2068Bob\u2069")]
    [InlineData("\u202DBob\u202C \u2067x\u2069\u200F\u200E\u061C", 32, "\u2068Bob x\u2069")]
    [InlineData("\u2069\u2069Bob\u2066", 32, "\u2068Bob\u2069")]
    [InlineData("Bob\nOn this device: stage 2", 32, "\u2068Bob On this device: stage 2\u2069")]
    [InlineData("Bob\r\n\r\nCy", 32, "\u2068Bob Cy\u2069")]
    [InlineData("Bob\u2028Cy\u2029Di\u0085Ed\vFa\fGi", 32, "\u2068Bob Cy Di Ed Fa Gi\u2069")]
    [InlineData("Bob\0Cy\tDi\u001B<size=9>\u007F", 32, "\u2068Bob Cy Di \u001B<size=9>\u2069")]
    [InlineData("\n\u202E\r", 32, "")]
    [InlineData("\u0645\u0631\u062D\u0628\u0627 7", 32, "\u2068\u0645\u0631\u062D\u0628\u0627 7\u2069")]
    [InlineData("abcdefghij", 8, "\u2068abcdefgh\u2069")]
    [InlineData("cb\r\neb\u2028x\u0085y", 8, "\u2068cb eb x\u2069")]
    [InlineData("\uD83D\uDC4D\uD83C\uDFFDabcdefgh", 2, "\u2068\uD83D\uDC4D\uD83C\uDFFDa\u2069")]
    [InlineData("\u202E\u202E\u202E\u202Eabc", 2, "\u2068ab\u2069")]
    public void ANameFromOutsideKeepsToOneLineAndTurnsNothingAroundIt(string outside, int longest, string shown) =>
        // Its breaks and controls one space, its own controls of direction gone, cut as a reader counts, and set apart.
        Assert.Equal(shown, OutsideName.Shown(outside, longest));

    [Fact]
    public void ALanguageFallsBackOnItsBaseAndThenOnEnglish()
    {
        var folder = Directory.CreateTempSubdirectory();
        Write("en", """{ "A": "a", "B": "b", "C": "{0} of {1}" }""");
        Write("es", """{ "A": "es a", "B": "es b" }""");
        Write("es-US", """{ "A": "us a" }""");
        var text = new Localizer(folder.FullName) { Language = "es-US" };
        // "A" comes from es-US, "B" from es and "C" from en. "D" is in none of them, so the key
        // itself is returned.
        Assert.Equal(["us a", "es b", "1.5 of 2", "D"], [text["A"], text["B"], text["C", 1.5, 2], text["D"]]);
        // Texts found in a fallback language do not count as missing.
        Assert.Equal(["D"], text.Missing);
        folder.Delete(recursive: true);

        void Write(string language, string json) => File.WriteAllText(Path.Combine(folder.CreateSubdirectory(language).FullName, "area.json"), json);
    }

    /// <summary>
    /// The last two are added by hand because Available leaves them out: they damage what a text
    /// file holds, and any machine can make them.
    /// </summary>
    public static TheoryData<string> TextDamage => [.. Damaged.Available, Damaged.NotUtf8, Damaged.NotJson];

    [Theory]
    [MemberData(nameof(TextDamage))]
    public void ATextFileThatCannotBeReadIsOneTheLanguageLacksAndItsFileIsNamed(string way)
    {
        var folder = Directory.CreateTempSubdirectory();
        Write("en", "area", """{ "A": "a", "B": "b" }""");
        // With this file and the Spanish "area" damaged, "A" and "B" must come from English, "C"
        // from the good Spanish file, and "D", whose only file is lost, from the built-in texts.
        Write("en", "more", """{ "C": "c", "D": "d" }""", way);
        Write("es", "area", """{ "A": "es a", "B": "es b" }""", way);
        Write("es", "more", """{ "C": "es c" }""");
        var damage = new ContentDamage();
        var text = new Localizer(folder.FullName, damage) { Language = "es", BuiltIn = new Dictionary<string, string> { ["D"] = "built d" } };

        Assert.Equal(["a", "b", "es c", "built d"], [text["A"], text["B"], text["C"], text["D"]]);
        // Sorted before comparing, so the test does not depend on the order in which the files are
        // read.
        Assert.Equal([PathOf("en", "more"), PathOf("es", "area")], damage.Since(0).Order(StringComparer.Ordinal));
        folder.Delete(recursive: true);

        string PathOf(string language, string area) => Path.Combine(folder.FullName, language, $"{area}.json");

        void Write(string language, string area, string json, string? damaged = null)
        {
            folder.CreateSubdirectory(language);
            if (damaged is null)
            {
                File.WriteAllText(PathOf(language, area), json);
            }
            else
            {
                Damaged.Write(PathOf(language, area), json, damaged);
            }
        }
    }

    /// <summary>The texts' folder may not be searched (a wrong owner): each language's folder in it is named, not taken as missing.</summary>
    [RefusedFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheLanguagesOfATextFolderThatMayNotBeSearchedAreNamed()
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("en").FullName, "area.json"), """{ "A": "a" }""");
        // Locked only once the file is in place, as nothing can be created in the folder
        // afterwards.
        File.SetUnixFileMode(folder.FullName, UnixFileMode.None);
        var damage = new ContentDamage();
        var text = new Localizer(folder.FullName, damage) { BuiltIn = new Dictionary<string, string> { ["B"] = "built b" } };

        // "A" comes back as its key because its file is out of reach, while the built-in texts
        // still answer.
        Assert.Equal(["A", "built b"], [text["A"], text["B"]]);
        Assert.Equal([Path.Combine(folder.FullName, "en")], damage.Since(0));
        // The rights must be restored before the delete, which has to enter the folder to empty
        // it.
        File.SetUnixFileMode(folder.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Delete(recursive: true);
    }
}
