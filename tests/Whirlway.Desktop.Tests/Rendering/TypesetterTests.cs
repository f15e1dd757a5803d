using Whirlway.Desktop.Rendering;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Rendering;

public class TypesetterTests
{
    /// <summary>
    /// A word too wide for a wrapping box shrinks onto one line, a Korean one and a katakana one too; Han and hiragana may still
    /// break between characters.
    /// </summary>
    [Theory]
    [InlineData("de", "Schadenszahlen", false)]
    [InlineData("ru", "Достижения", false)]
    [InlineData("ko", "업그레이드가능합니다", false)]
    [InlineData("ja", "ブーメランブーメラン", false)]
    [InlineData("ja", "ブーメランを合成する", true)]
    public void AWrappedTextBreaksOnlyWhereItsScriptAllows(string language, string text, bool breaksInside)
    {
        var box = new Vector2(150, 70);
        var typesetter = new Typesetter(language);
        var oneLine = typesetter.FittedSize(text, TextStyle.Light, box);
        var wrapped = typesetter.FittedSize(text, TextStyle.Light.Wrapping(), box);
        Assert.Equal(breaksInside, wrapped > oneLine * 1.05f);
    }

    [Theory]
    [InlineData("en", "18,446,744,073,709,551,615")]
    [InlineData("de", "Angriffsgeschwindigkeit des Begleiters erhöhen")]
    [InlineData("ru", "Скорость атаки спутника")]
    [InlineData("ko", "ㄴ 이미 최고 스테이지입니다")]
    [InlineData("ja", "▶ ブーメランを合成する ▲▼∞ⅠⅧ")]
    [InlineData("ar", "سرعة هجوم الرفيق 25%")]
    public void TextHasItsGlyphsAndShrinksIntoItsBox(string language, string text)
    {
        var box = new Box(0, 0, 260, 70);
        var raster = new Typesetter(language).Label(text, TextStyle.Title, box.Size, 1);
        using var pixels = raster.Pixels;
        var inked = Enumerable.Range(0, pixels.Width * pixels.Height)
            .Select(index => (X: index % pixels.Width, Y: index / pixels.Width))
            .Where(pixel => pixels.GetPixel(pixel.X, pixel.Y).Alpha > 128)
            .Select(pixel => new Vector2(raster.Box.X + pixel.X, raster.Box.Y + pixel.Y))
            .ToList();
        Assert.Empty(Typesetter.MissingGlyphs(text));
        Assert.NotEmpty(inked);
        Assert.DoesNotContain(inked, point => !box.Inset(-4).Contains(point));
    }

    /// <summary>
    /// The box that the check for covered texts measures holds a text's letters from the top of its capitals to its baseline, and
    /// no more than two pixels or so of air: Han, kana and Hangul fill more of the line than Latin capitals and reach below it, and
    /// Arabic's dots and tails reach past the line's box.
    /// </summary>
    [Theory]
    [InlineData("en", "HOLD IT")]
    [InlineData("de", "Seetiere")]
    [InlineData("ko", "업그레이드")]
    [InlineData("ja", "ブーメラン合成")]
    [InlineData("zh-CN", "回旋镖合成")]
    [InlineData("zh-TW", "迴旋鏢合成")]
    [InlineData("ko", "HOLD 12")]
    [InlineData("ar", "المهملات")]
    [InlineData("ar", "سرعة هجوم الرفيق")]
    [InlineData("ar", "ترقية")]
    public void TheLettersBoxIsWhereTheLettersAreInked(string language, string text)
    {
        const float Slack = 2.5f;
        var (box, typesetter) = (new Vector2(600, 120), new Typesetter(language));
        var raster = typesetter.Label(text, TextStyle.Light, box, 1);
        using var pixels = raster.Pixels;
        var rows = Enumerable.Range(0, pixels.Height)
            .Where(row => Enumerable.Range(0, pixels.Width).Any(column => pixels.GetPixel(column, row).Alpha > 128))
            .Select(row => raster.Box.Y + row)
            .ToList();
        var letters = typesetter.Letters(text, TextStyle.Light, box);
        Assert.InRange(rows.Min() - letters.Y, -Slack, Slack);
        Assert.InRange(letters.Bottom - (rows.Max() + 1), -Slack, Slack);
    }

    /// <summary>
    /// A label broken over lines keeps the ink of every line's first and last letter inside its picture, with the same clear
    /// margin at both sides: a right-to-left line begins with its rightmost letter, which was once cut off.
    /// </summary>
    [Theory]
    [InlineData("ar", "السيف المملوك للبطل", 160)]
    [InlineData("ar", "الهجوم +25% للرفيق", 120)]
    [InlineData("ar", "المملوك", 600)]
    [InlineData("en", "Attack of the owned blade", 160)]
    [InlineData("ja", "ブーメランを合成する", 120)]
    public void ALabelOfSeveralLinesKeepsTheInkOfItsOuterLetters(string language, string text, float width)
    {
        var raster = new Typesetter(language).Label(text, TextStyle.Light.Wrapping(), new Vector2(width, 120), 1);
        using var pixels = raster.Pixels;
        var inked = Enumerable.Range(0, pixels.Width)
            .Where(column => Enumerable.Range(0, pixels.Height).Any(row => pixels.GetPixel(column, row).Alpha > 20))
            .ToList();
        var (left, right) = (inked.Min(), pixels.Width - 1 - inked.Max());
        Assert.InRange(right, 3, int.MaxValue);
        Assert.InRange(left - right, -2, 2);
    }

    /// <summary>"今" and "骨" are drawn differently in Japan, Taiwan and mainland China; each language takes its own.</summary>
    [Theory]
    [InlineData("今")]
    [InlineData("骨")]
    public void HanCharactersTakeTheShapesOfTheChosenLanguage(string character)
    {
        string[] languages = ["ja", "zh-TW", "zh-CN"];
        var drawn = languages.Select(language =>
        {
            using var pixels = new Typesetter(language).Label(character, TextStyle.Title, new Vector2(100, 100), 1).Pixels;
            return Convert.ToBase64String(pixels.Bytes);
        });
        Assert.Equal(languages.Length, drawn.Distinct().Count());
    }

    /// <summary>The size of the counters along the top of the main screen, and of those in the panels.</summary>
    [Theory]
    [InlineData(260, 55, "en")]
    [InlineData(260, 55, "ko")]
    [InlineData(260, 55, "zh-TW")]
    [InlineData(300, 56, "en")]
    [InlineData(400, 54, "ja")]
    public void ACounterShowsEveryDigitOfAnyBalanceAtAReadableSize(float width, float height, string language)
    {
        var (loop, typesetter) = (new Loop(), new Typesetter(language));
        loop.FitText = typesetter.FittedSize;
        foreach (var amount in (long[])[long.MaxValue, 9_000_000_000_000_000_000, 1_999_999_999_999, 1_234_567, 1_234])
        {
            var counter = loop.Scene.Ui.Add(new Counter(new Box(0, 0, width, height), "icons/gold", () => amount));
            loop.Tick();
            var shown = counter.Amount.Text;
            var size = typesetter.FittedSize(shown, counter.Amount.Style, counter.Amount.Size);
            Assert.Equal(amount.Grouped(), shown.Replace("\n", string.Empty, StringComparison.Ordinal));
            Assert.InRange(size, Counter.SmallestSize - 0.5f, counter.Amount.Style.Size);
            Assert.True(amount >= 1_000_000 || !shown.Contains('\n', StringComparison.Ordinal), $"{shown} is broken though it fits");
            counter.Active = false;
        }
    }

    /// <summary>
    /// In Arabic a step between values reads from the right, as the steps with words do: the value now at the right, the arrow
    /// turned towards the next, each figure's digits in their own order. It is drawn as the English one turned end for end.
    /// </summary>
    [Theory]
    [InlineData("409,500 -> 410,410", "410,410 <- 409,500")]
    [InlineData("18,300,000 -> 18,361,000", "18,361,000 <- 18,300,000")]
    [InlineData("0 -> 1", "1 <- 0")]
    public void AStepInArabicReadsFromTheRight(string step, string turned)
    {
        var box = new Vector2(600, 60);
        using var arabic = new Typesetter("ar").Label(step, TextStyle.Light, box, 1).Pixels;
        using var english = new Typesetter("en").Label(turned, TextStyle.Light, box, 1).Pixels;
        using var unturned = new Typesetter("en").Label(step, TextStyle.Light, box, 1).Pixels;
        Assert.Equal(Convert.ToBase64String(english.Bytes), Convert.ToBase64String(arabic.Bytes));
        Assert.NotEqual(Convert.ToBase64String(unturned.Bytes), Convert.ToBase64String(arabic.Bytes));
    }

    /// <summary>
    /// Among Arabic words a figure shows its sign and its percent where they are written, and a figure keeps the Latin unit or
    /// word it stands with in their written order: laid out, each of their characters stands to the right of the one before.
    /// </summary>
    [Theory]
    [InlineData("الهجوم 72,060,000 (+40220720%)", "+40220720%")]
    [InlineData("مكافأة الهجوم 700%", "700%")]
    [InlineData("الهجوم : -5", "-5")]
    [InlineData("الزمن +1s", "+1s")]
    [InlineData("الهجوم 5% -> 6% [Max 1578050%]", "Max 1578050%")]
    [InlineData("+5 ATK الهجوم", "+5 ATK")]
    [InlineData("شفاء : 2.3% ~ 5.0%", "2.3% ~ 5.0%")]
    public void AnArabicLineShowsAFigureInItsWrittenOrder(string line, string figure)
    {
        var placed = new Typesetter("ar").Placed(line, TextStyle.Light, new Vector2(2000, 60))
            .Where(point => point.CodePoint is not (>= 0x2066 and <= 0x2069 or 0x2060)).ToList();
        var start = line.IndexOf(figure, StringComparison.Ordinal);
        Assert.Equal(line, string.Concat(placed.Select(point => (char)point.CodePoint)));
        Assert.All(Enumerable.Range(start + 1, figure.Length - 1), i => Assert.True(
            placed[i].X > placed[i - 1].X, $"'{line[i - 1]}' stands right of '{line[i]}' in \"{line}\""));
    }

    /// <summary>
    /// The main screen's grid and the mine's: every count keeps all its digits on one line at a readable size, up to the longest an
    /// ore can reach, since a count in plain digits broken in two reads as two numbers; the roomier layout shows for long counts only,
    /// and the icons stay large enough to tell apart.
    /// </summary>
    [Theory]
    [InlineData("main", "en")]
    [InlineData("main", "ko")]
    [InlineData("main", "ar")]
    [InlineData("mine", "ja")]
    [InlineData("mine", "en")]
    public void EveryOreCountKeepsItsDigitsOnOneLineAtAReadableSize(string scene, string language)
    {
        const float LeastIcon = 34;
        var (usual, roomy) = scene == "main" ? (OreEnableManager.Usual, OreEnableManager.Roomy) : (MineStageManager.UsualOres, MineStageManager.RoomyOres);
        var (loop, typesetter, data) = (new Loop(), new Typesetter(language), new DataManager());
        loop.FitText = typesetter.FittedSize;
        var grid = loop.Scene.Ui.Add(new OreGrid(usual.Place, data, usual, roomy));
        foreach (var (counts, isLong) in ((int[], bool)[])[([7, 999, 12_345], false), ([int.MaxValue, 1_234_567, 999_999, 7], true)])
        {
            Array.Clear(data.ore);
            counts.CopyTo(data.ore, 0);
            loop.Tick();
            loop.Settle();
            Assert.Equal(isLong, grid.IsRoomy);
            foreach (var kind in Enumerable.Range(0, OreKinds.Count))
            {
                var label = grid.CountOf(kind);
                Assert.Equal(data.ore[kind].Plain(), label.Text);
                Assert.True(typesetter.FittedSize(label.Text, label.Style, label.Size) >= Typesetter.SmallestReadable - 0.5f, label.Text);
                Assert.InRange(grid.IconOf(kind).Size.Y, LeastIcon, float.MaxValue);
            }
        }

        // The longest count an ore can reach fits every cell of the roomy layout.
        Assert.All(Enumerable.Range(0, OreKinds.Count), kind => Assert.True(
            typesetter.FittedSize(OreGrid.LongestCount, grid.CountOf(kind).Style, grid.CountOf(kind).Size) >= Typesetter.SmallestReadable - 0.5f));
    }
}
