using SkiaSharp;
using Topten.RichTextKit;
using Whirlway.Game.Shell.Options;

namespace Whirlway.Desktop.Rendering;

/// <summary>Shapes, wraps, shrinks and paints text with the game's own fonts, and the system's where those lack a character.</summary>
public sealed class Typesetter(string language)
{
    /// <summary>No text should have to be smaller than this.</summary>
    public const float SmallestReadable = 24;

    /// <summary>Lines of text stand this many times their letters' size apart, in a label as in a floating text.</summary>
    public const float LineSpacing = 0.9f;

    private const float Smallest = 9;

    /// <summary>A line is this many times its letters' size taller than its capitals and descenders, half above and half below.</summary>
    private const float LineAir = 0.16f;

    /// <summary>
    /// Han, kana and Hangul fill nearly the whole square of their size and sit lower than Latin capitals, so a line of them leaves
    /// less air above the letters and hardly any below. Digits and Latin letters keep their own air in those faces too.
    /// </summary>
    private const float SquareAirAbove = 0.1f;
    private const float SquareAirBelow = 0.03f;

    /// <summary>
    /// Arabic's tall letters and dots stop a tenth of its size below the top of the line, and its tails and lower dots, which tell
    /// one letter from another, reach about as far past the bottom: its lines are drawn raised by that much, so that the letters
    /// stand in the middle of their box as Latin ones do, and fill it from top to bottom, which the letters' box then is.
    /// </summary>
    private const float ArabicRise = 0.11f;
    private const float OutlineShare = 0.23f;
    private const int Bold = 700;

    /// <summary>Where the scripts begin whose lines may break anywhere: Han, kana and Hangul.</summary>
    private const int NoSpacesFrom = 0x2E80;

    private const string LatinFamily = "Noto Sans";

    /// <summary>Han characters have regional shapes, so these languages name their own face.</summary>
    private readonly string family = language switch
    {
        "ko" => "Noto Sans CJK KR",
        "ja" => "Noto Sans CJK JP",
        "zh-CN" => "Noto Sans CJK SC",
        "zh-TW" => "Noto Sans CJK TC",
        _ => LatinFamily,
    };

    private readonly FaceCache faces = new(Fonts);

    private readonly bool rightToLeftLanguage = Languages.RunsRightToLeft(language);

    /// <summary>The text library asks one matcher for every fallback, whoever lays the text out.</summary>
    static Typesetter() => FontFallback.CharacterMatcher = new FallbackCache(new GameFontsFirst(Fonts, FontFallback.CharacterMatcher));

    /// <summary>The faces that come with the game. They never change while it runs.</summary>
    public static GameFonts Fonts { get; } = GameFonts.Beside();

    public string Language => language;

    /// <summary>The size at which the text fits its box.</summary>
    public float FittedSize(string text, TextStyle style, Vector2 box) => Fit(text, style, box).Size;

    /// <summary>The size at which the text fits its box, and how many lines it takes there.</summary>
    public (float Size, int Lines) Fitted(string text, TextStyle style, Vector2 box)
    {
        var (block, size) = Fit(text, style, box);
        return (size, block.LineCount);
    }

    public Raster Label(string text, TextStyle style, Vector2 box, float scale)
    {
        var (block, size, place) = Place(text, style, box);
        return Raster.Paint(place.Inset(-size * 0.3f), scale, canvas =>
        {
            canvas.Translate(place.X - Left(block), place.Y - (ScriptRules.IsRightToLeft(text) ? size * ArabicRise : 0));
            Paint(canvas, block, style.Outlined, fill: true);
        });
    }

    /// <summary>
    /// Where a label's letters stand in its box: its lines as wide as they are set, less the air above the first and below the
    /// last, so that what touches only that air touches no letter.
    /// </summary>
    public Box Letters(string text, TextStyle style, Vector2 box)
    {
        var (_, size, place) = Place(text, style, box);
        if (ScriptRules.IsRightToLeft(text))
        {
            return place;
        }

        var (airAbove, airBelow) = family != LatinFamily && text.Any(character => character >= NoSpacesFrom) ? (SquareAirAbove, SquareAirBelow) : (LineAir, LineAir);
        var above = Math.Min(size * airAbove, place.Height / 2);
        var below = Math.Min(size * airBelow, place.Height / 2);
        return new Box(place.X, place.Y + above, place.Width, place.Height - above - below);
    }

    /// <summary>
    /// Each code point of the text as it is laid out, for a check of reading order: the text as shaped (with what the script's
    /// rules add), and for each point its line, where it stands from the left and whether its run goes right to left.
    /// </summary>
    public IReadOnlyList<(int CodePoint, int Line, float X, bool RightToLeft)> Placed(string text, TextStyle style, Vector2 box)
    {
        var (block, _, _) = Place(text, style, box);
        var codePoints = block.CodePoints;
        var placed = new (int CodePoint, int Line, float X, bool RightToLeft)[codePoints.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = (codePoints[i], -1, 0, false);
        }

        for (var line = 0; line < block.Lines.Count; line++)
        {
            foreach (var run in block.Lines[line].Runs.Where(run => run.RunKind == FontRunKind.Normal))
            {
                for (var k = 0; k < run.Length && run.Start + k < placed.Length; k++)
                {
                    placed[run.Start + k] = (codePoints[run.Start + k], line, run.XCoord + run.RelativeCodePointXCoords[k], run.Direction == TextDirection.RTL);
                }
            }
        }

        return placed;
    }

    /// <summary>One layer of one character, with its origin at the left end of its line's middle.</summary>
    public Raster Glyph(char character, TextStyle style, bool outline, float scale)
    {
        var block = Layout([new TextRun(character.ToString(), null, null)], style, style.Size, null);
        var view = new Box(0, -block.MeasuredHeight / 2, character == ' ' ? style.Size / 4 : block.MeasuredWidth, block.MeasuredHeight);
        var raster = Raster.Paint(view.Inset(-style.Size * OutlineShare * 0.7f, 0), scale, canvas =>
        {
            canvas.Translate(0, view.Y);
            Paint(canvas, block, outline, fill: !outline);
        });
        return raster with { View = view };
    }

    /// <summary>The characters of a text that none of the game's own faces has.</summary>
    public static IEnumerable<int> MissingGlyphs(string text) => text.EnumerateRunes()
        .Where(rune => rune.Value > '~' && !System.Text.Rune.IsWhiteSpace(rune))
        .Select(rune => rune.Value)
        .Distinct()
        .Where(character => Fonts.Covering(character) is null);

    private static void Paint(SKCanvas canvas, TextBlock block, bool outline, bool fill)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        // Every outline goes down before any fill, or one word's outline would bite into its neighbour.
        foreach (var stroking in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var run in block.FontRuns.Where(run => run.RunKind == FontRunKind.Normal && (stroking ? outline : fill)))
            {
                using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
                using var blob = builder.Build();
                paint.IsStroke = stroking;
                paint.StrokeWidth = run.Style.FontSize * OutlineShare;
                paint.Color = stroking ? ToSkia(Palette.Ink) : run.Style.TextColor;
                if (blob is not null)
                {
                    canvas.DrawText(blob, 0, 0, paint);
                }
            }
        }
    }

    private static SKColor ToSkia(Rgba colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);

    /// <summary>The laid-out text, its size, and the box its lines take within the label's box.</summary>
    private (TextBlock Block, float Size, Box Place) Place(string text, TextStyle style, Vector2 box)
    {
        var (block, size) = Fit(text, style, box);
        var width = block.MeasuredWidth;
        var x = (box.X - width) * Alignment(style, ScriptRules.RunsRightToLeft(text, rightToLeftLanguage)) switch { Align.Left => 0, Align.Centre => 0.5f, _ => 1 };
        var y = style.FromTop ? 0 : (box.Y - block.MeasuredHeight) / 2;
        return (block, size, new Box(x, y, width, block.MeasuredHeight));
    }

    /// <summary>
    /// Where the leftmost line's letters start. A broken line keeps the space it broke at, which in a right-to-left line stands
    /// at its left end, outside the measured width: counting it would push the lines right and cut off their first letters.
    /// </summary>
    private static float Left(TextBlock block)
    {
        var starts = block.Lines.SelectMany(line => line.Runs).Where(run => run.RunKind == FontRunKind.Normal).Select(run => run.XCoord);
        return starts.DefaultIfEmpty(0).Min();
    }

    private (TextBlock Block, float Size) Fit(string text, TextStyle style, Vector2 box)
    {
        var runs = RichText.Parse(text);
        var size = style.Size;
        var wraps = style.Wraps;
        while (true)
        {
            var room = box.X - (style.Outlined ? size * OutlineShare : 0);
            var block = Layout(runs, style, size, wraps ? room : null);

            // A line's box has air above and below its letters, which may stick out.
            var tooTall = block.LineCount > 1 ? (block.MeasuredHeight - size * 0.25f) / box.Y : size * 0.9f / box.Y;
            var excess = Math.Max(block.MeasuredWidth / room, tooTall);
            if (size <= Smallest || (excess <= 1.001f && !SplitsWord(block)))
            {
                return (block, size);
            }

            var next = wraps ? size - Math.Max(1, size * 0.06f) : Math.Min(size - 0.5f, size / excess);
            if (!wraps && next < SmallestReadable && box.Y >= 2 * SmallestReadable && text.Contains(' '))
            {
                (wraps, next) = (true, Math.Min(size, SmallestReadable + 4));
            }

            size = Math.Max(Smallest, next);
        }
    }

    /// <summary>Whether a line ends inside a word, as it must when the word is wider than the box; a smaller size is better.</summary>
    private static bool SplitsWord(TextBlock block)
    {
        var text = block.CodePoints;
        return block.Lines.Take(block.LineCount - 1).Any(line => line.End < text.Length && Splits(text[line.End - 1], text[line.End]));

        static bool Splits(int before, int after) => (InWord(before) && InWord(after)) || ScriptRules.KeptTogether(before, after);

        // Scripts written without spaces may break between any two characters, but for the words that their rules keep whole.
        static bool InWord(int character) => character < NoSpacesFrom && System.Text.Rune.IsLetterOrDigit(new System.Text.Rune(character));
    }

    private TextBlock Layout(List<TextRun> runs, TextStyle style, float size, float? width)
    {
        var rightToLeft = ScriptRules.RunsRightToLeft(string.Concat(runs.Select(run => run.Text)), rightToLeftLanguage);
        var block = new TextBlock
        {
            FontMapper = faces,
            MaxWidth = width,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = Alignment(style, rightToLeft) switch { Align.Left => TextAlignment.Left, Align.Centre => TextAlignment.Center, _ => TextAlignment.Right },
        };
        var atLineStart = true;
        foreach (var run in runs)
        {
            var prepared = ScriptRules.Prepare(run.Text, language, rightToLeft, atLineStart);
            atLineStart = run.Text.Length == 0 ? atLineStart : run.Text[^1] == '\n';
            block.AddText(prepared, new Style
            {
                FontFamily = family,
                FontWeight = Bold,
                FontSize = (run.Size ?? style.Size) * size / style.Size,
                LineHeight = LineSpacing,
                TextColor = ToSkia(run.Colour is { } colour ? Legible(colour, style) : style.Colour),
            });
        }

        LineOrder.Apply(block);
        return block;
    }

    /// <summary>
    /// A paragraph that runs right to left starts at the right, where a left-to-right one would start at the left. A one-line
    /// label keeps its side, as the layout around it is not mirrored.
    /// </summary>
    private static Align Alignment(TextStyle style, bool rightToLeft) =>
        rightToLeft && style.Wraps && style.Align == Align.Left ? Align.Right : style.Align;

    /// <summary>A bright tag colour would vanish in dark text on cream, so there it is deepened.</summary>
    private static Rgba Legible(Rgba colour, TextStyle style)
    {
        const float Brightest = 0.42f;
        var shade = Brightest / Brightness(colour);
        return style.Outlined || Brightness(style.Colour) > 0.6f || shade >= 1 ? colour : colour * new Rgba(shade, shade, shade);

        static float Brightness(Rgba of) => 0.3f * of.R + 0.59f * of.G + 0.11f * of.B;
    }
}
