using System.Globalization;
using System.Text.RegularExpressions;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Text;
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Layout;

namespace Whirlway.Desktop.Tests.Rendering;

/// <summary>
/// What the copy and the game here hold, below the question about the copy, named by whatever name and device id the copy carries:
/// laid out as the window lays it out, it keeps its two lines, and the words around the name read as written.
/// </summary>
public sealed class NameInWordsLayoutTests
{
    private const char FirstStrongIsolate = '\u2068';
    private const char PopIsolate = '\u2069';

    private static readonly DateTimeOffset Played = new(2030, 5, 15, 10, 50, 0, TimeSpan.Zero);

    public static TheoryData<string, string> Hostile => new()
    {
        { "Bob\u202E", "a1b2c3d4e5" },
        { "\u202EBob", "\u202Ea1b2c3d4" },
        { "\u202DBob\u202C", "a1b2\u202Ec3d4" },
        { "\u0645\u062D\u0645\u062F", "a1b2c3d4" },
        { "\u0645\u062D\u0645\u062F 7", "\u05D0\u05D1 12" },
        { "Bob\nOn this device: played up to 2030/01/01 00:00, stage 2, 10 gold.", "a1b2\nc3d4" },
        { "Bob\r\n", "a1\rb2" },
        { "Bob\u2028Cy\u2029", "a1\u2028b2" },
        { "Bob\0Cy\u0007\u001B<size=90>", "\0\0\0" },
        { new string('W', 400), new string('9', 400) },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void TheWordsAroundANameReadAsWrittenOnTwoLines(string name, string device)
    {
        var words = CopyHoldingWords.Words(Text("en"), new(Played, device, name, 2, 1_000), new(Played, "here", "Ann", 7, 3_000), moment => moment.DateTime);
        var placed = new Typesetter("en").Placed(words, TextStyle.Body, new Vector2(20_000, 400));

        Assert.Equal([0, 1], Lines(placed));
        Assert.Single(words, '\n');

        // Outside the isolates every character stands to the right of the one before, and each isolate whole between its
        // neighbours, where the one after may begin at its very edge. The line break is in no run.
        var (line, left, depth, edge) = (0, float.MinValue, 0, false);
        var inside = new List<float>();
        foreach (var point in placed)
        {
            if (point.CodePoint == FirstStrongIsolate)
            {
                depth++;
            }
            else if (point.CodePoint == PopIsolate && --depth == 0)
            {
                Assert.All(inside, x => Assert.True(x >= left, $"a name stands left of the word before it in \"{words}\""));
                (left, edge) = (inside.DefaultIfEmpty(left).Max(), true);
                inside.Clear();
            }
            else if (point.Line < 0)
            {
                Assert.Equal('\n', point.CodePoint);
            }
            else if (depth > 0)
            {
                inside.Add(point.X);
            }
            else
            {
                (line, left) = point.Line == line ? (line, left) : (point.Line, float.MinValue);
                Assert.False(point.RightToLeft, $"'{(char)point.CodePoint}' runs right to left in \"{words}\"");
                Assert.True(point.X > left || (edge && point.X == left), $"'{(char)point.CodePoint}' stands left of the character before it in \"{words}\"");
                (left, edge) = (point.X, false);
            }
        }

        Assert.Equal(0, depth);
    }

    /// <summary>In Arabic the figures of both lines keep their digits in written order, whatever the name turns.</summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void InArabicTheFiguresAroundANameReadAsWritten(string name, string device)
    {
        var words = CopyHoldingWords.Words(Text("ar"), new(Played, device, name, 2, 1_000), new(Played, "here", "Ann", 7, 3_000), moment => moment.DateTime);
        var placed = new Typesetter("ar").Placed(words, TextStyle.Body, new Vector2(20_000, 400));
        var shaped = string.Concat(placed.Select(point => char.ConvertFromUtf32(point.CodePoint)));

        Assert.Equal([0, 1], Lines(placed));
        foreach (var figure in new[] { "2030/05/15", "10:50", "1,000", "3,000" })
        {
            var start = shaped.IndexOf(figure, StringComparison.Ordinal);
            Assert.True(start >= 0, $"{figure} is not in \"{shaped}\"");
            var edges = Enumerable.Range(start, figure.Length).Select(index => placed[index].X).ToList();
            Assert.Equal(edges.Order(), edges);
        }
    }

    /// <summary>
    /// A name set apart reads in its own direction, its digits and Latin letters in their places within it, one space on either
    /// side, while the words around it keep theirs. Each is given as it reads from left to right, each Arabic word as written.
    /// </summary>
    public static TheoryData<string, string, string> SetApart => new()
    {
        { "en", "on \u2068محمد 7 x\u2069 (a", "on x 7 محمد (a" },
        { "en", "on \u2068محمد x\u2069 (a", "on x محمد (a" },
        { "en", "on \u2067x محمد\u2069 (a", "on محمد x (a" },
        { "en", "on \u2066محمد 7 x\u2069 (a", "on 7 محمد x (a" },
        { "en", "on \u2068محمد \u2066Bob 7\u2069 x\u2069 (a", "on x Bob 7 محمد (a" },
        { "ar", "اسم \u2068Bob علي\u2069 هنا", "هنا Bob علي اسم" },
        { "ar", "اسم \u2068Bob علي 2\u2069 هنا", "هنا Bob 2 علي اسم" },
        { "ar", "اسم \u2066علي Bob\u2069 هنا", "هنا علي Bob اسم" },
        { "ar", "اسم \u2068Bob \u2067علي 2\u2069 x\u2069 هنا", "هنا Bob 2 علي x اسم" },
    };

    [Theory]
    [MemberData(nameof(SetApart))]
    public void ANameSetApartReadsInItsOwnDirection(string language, string text, string reads)
    {
        var placed = new Typesetter(language).Placed(text, TextStyle.Body, new Vector2(20_000, 400));

        Assert.Equal(reads, LeftToRight(placed));
    }

    /// <summary>
    /// A name broken over lines is ordered line by line, and the space it breaks at stands at its line's end: at the right in
    /// English, at the left in Arabic, and never inside the name or before the next words.
    /// </summary>
    [Theory]
    [InlineData("en", "the copy on \u2068محمد 7 x علي 8 y\u2069 (a b", "the copy\non 7 محمد \ny 8 علي x (a\nb")]
    [InlineData("ar", "اسم هنا \u2068Bob علي 2 Cy محمد 3\u2069 هنا", "هنا اسم\n Bob 2 علي\nCy 3 محمد\nهنا")]
    public void ANameBrokenOverLinesReadsInItsOwnDirectionOnEach(string language, string text, string reads)
    {
        var placed = new Typesetter(language).Placed(text, TextStyle.Body, new Vector2(200, 400));
        var lines = placed.Where(point => point.Line >= 0).GroupBy(point => point.Line).OrderBy(line => line.Key);

        Assert.Equal(reads, string.Join('\n', lines.Select(line => LeftToRight(line.ToList()))));
    }

    /// <summary>
    /// The characters as they stand from left to right, each Arabic word turned back to its written order. A character's place is
    /// its left edge in a run that goes left to right and its right edge in one that goes right to left, where the letters of one
    /// shape share theirs.
    /// </summary>
    private static string LeftToRight(IReadOnlyList<(int CodePoint, int Line, float X, bool RightToLeft)> placed)
    {
        const float Inside = 0.01f;
        var seen = placed
            .Select((point, index) => (point, index))
            .Where(each => char.GetUnicodeCategory(char.ConvertFromUtf32(each.point.CodePoint), 0) != UnicodeCategory.Format)
            .OrderBy(each => each.point.X + (each.point.RightToLeft ? -Inside : Inside))
            .ThenBy(each => each.point.RightToLeft ? -each.index : each.index)
            .Select(each => char.ConvertFromUtf32(each.point.CodePoint));
        return Regex.Replace(string.Concat(seen), "[\u0600-\u06FF]+", word => string.Concat(word.Value.Reverse()));
    }

    private static IEnumerable<int> Lines(IEnumerable<(int CodePoint, int Line, float X, bool RightToLeft)> placed) =>
        placed.Select(point => point.Line).Where(line => line >= 0).Distinct().Order();

    private static Localizer Text(string language) => new(ContentFolder.Locate().Text) { Language = language };
}
