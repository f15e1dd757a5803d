using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;
using Whirlway.Game.Board;
using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;

namespace Whirlway.Playtest;

/// <summary>
/// Finds each text in sight whose letters something drawn after it covers, with opaque pixels: a button, a panel, an icon or
/// another text that is not part of the same widget (neither inside the text's node nor holding it). What stands in front on
/// purpose is declared once, by kind (<see cref="InFront"/>); a large sheet over the whole of a text, such as an open panel over
/// the board, hides it, and a hidden text is no fault. Looked at <paramref name="inPlay"/>, as lint looks, it holds what moves in
/// play to the same rule: a floating number over a text covers it, and so does the notice line's strip, which dims all it lies
/// over, and the board's level badges are texts too, over which nothing of play may lie but another boomerang's badge; what a
/// merge paid passes under them.
/// </summary>
public sealed class CoveredTexts(ArtLibrary art, Typesetter typesetter, bool inPlay = false)
{
    /// <summary>How far apart, in interface units, letters are looked at for a pixel of what lies over them.</summary>
    private const float Step = 4;

    /// <summary>Colour at least this opaque hides what is under it.</summary>
    private const float Opaque = 0.75f;

    /// <summary>The notice line's strip dims what lies under it until it has faded this far.</summary>
    private const float NoticeDims = 0.5f;

    /// <summary>A picture's pixels are looked up in a grid this many cells on its longer side.</summary>
    private const int GridCells = 32;

    /// <summary>How many of the nodes that hold a covered or covering item its description names.</summary>
    private const int NamesShown = 3;

    /// <summary>Below this a text is faded out, or not yet in.</summary>
    public const float Faded = 0.1f;

    /// <summary>A cover at least this large hides what lies wholly under it on purpose.</summary>
    private static readonly Vector2 SheetSize = new(500, 300);

    /// <summary>A floating text is set centred on its point, in a room this large, as the renderer sets it.</summary>
    private static readonly Box FloatingRoom = Box.Around(Vector2.Zero, 900, 300);

    private readonly Painter painter = new();
    private readonly Dictionary<string, Opacity?> opacities = [];

    /// <summary>One line for each covered text of the frame as it would be drawn now.</summary>
    public List<string> Find(Loop loop)
    {
        var items = painter.Paint(loop).ToArray();
        var shapes = new Shape?[items.Length];
        var inFront = new bool?[items.Length];
        var faults = new List<string>();
        for (var i = 0; i < items.Length; i++)
        {
            // A board's level badge is a text of glyphs too, and must not lie under what is not the board's; a floating number passes.
            if (items[i] is not { Kind: DrawKind.Label or DrawKind.Glyphs } text || (text.Kind == DrawKind.Glyphs && (!inPlay || text.Source is FloatingText)) || text.Tint.A < Faded || RichText.Plain(text.Content).Trim().Length == 0
                || Letters(text) is not { Width: > 0, Height: > 0 } letters)
            {
                continue;
            }

            string? fault = null;
            for (var j = i + 1; j < items.Length; j++)
            {
                var over = items[j];
                if (InFront.Dims(over))
                {
                    break;
                }

                if (over.Tint.A < (inPlay && InNotice(over.Source) ? NoticeDims : Opaque) || (inFront[j] ??= InFront.Holds(over, inPlay)) || Related(text.Source, over.Source)
                    || InFront.OverBoardFigure(text, over))
                {
                    continue;
                }

                var shape = shapes[j] ??= ShapeOf(over);
                if (shape is not { } drawn || !drawn.Area.Touches(letters))
                {
                    continue;
                }

                var (covered, whole) = Covered(drawn, letters);
                if (whole && drawn.Area.Width >= SheetSize.X && drawn.Area.Height >= SheetSize.Y)
                {
                    fault = null;
                    break;
                }

                if (covered && fault is null)
                {
                    // What moves is named without its place, so that one fault reads as one wherever the fight had it.
                    var where = Moves(over) ? string.Empty : $" ({Place(drawn.Area)})";
                    fault = Moves(text)
                        ? $"{(text.Kind == DrawKind.Glyphs ? "a text of glyphs" : $"\"{OneLine(text.Content)}\"")} ({Name(text.Source)}) is covered by {Describe(over, general: Moves(over))}"
                        : $"\"{OneLine(text.Content)}\" ({Place(letters)}, {Name(text.Source)}) is covered by {Describe(over)}{where}";
                }
            }

            if (fault is not null)
            {
                faults.Add(fault);
            }
        }

        return faults;
    }

    private static string OneLine(string text) => RichText.Plain(text).ReplaceLineEndings("\\n");

    private static string Place(Box box) => $"{box.X:0} {box.Y:0} {box.Width:0}x{box.Height:0}";

    /// <summary>The node's kind, and the kinds that hold it up to the first button or named kind of the game.</summary>
    public static string Name(Node node)
    {
        var names = new List<string>();
        for (Node? at = node; at is not null && names.Count < NamesShown; at = at.Parent)
        {
            names.Add(at is Button button ? $"button {button.Name}" : at.GetType().Name);
            if (at is Button)
            {
                break;
            }
        }

        return string.Join(" in ", names);
    }

    /// <summary>What is drawn; <paramref name="general"/>, by its kind alone, as the badges and pictures of a board come in many.</summary>
    private static string Describe(in DrawItem item, bool general = false) => item.Kind switch
    {
        DrawKind.Label when general => $"a text of {Name(item.Source)}",
        not DrawKind.Label and not DrawKind.Glyphs and not DrawKind.Solid when general => $"{item.Content.Split('/')[0]}/… of {Name(item.Source)}",
        DrawKind.Label => $"the text \"{OneLine(item.Content)}\" of {Name(item.Source)}",
        DrawKind.Glyphs => $"a floating text of {Name(item.Source)}",
        DrawKind.Solid => $"a sheet of {Name(item.Source)}",
        _ => $"{item.Content} of {Name(item.Source)}",
    };

    /// <summary>
    /// A floating text, something of the world that flies or walks, or an item of the board: where it stands, and which one of
    /// many it is, says nothing of the fault.
    /// </summary>
    private static bool Moves(in DrawItem item)
    {
        for (Node? node = item.Source; node is not null; node = node.Parent)
        {
            if (node is Projectile or BossShot or WorldPanel or MergeBoomerangCtrl)
            {
                return true;
            }
        }

        return item.Kind == DrawKind.Glyphs;
    }

    /// <summary>Whether one node lies inside the other, or is it: then both are parts of one widget.</summary>
    private static bool Related(Node text, Node over) => Holds(text, over) || Holds(over, text);

    private static bool Holds(Node outer, Node inner)
    {
        for (Node? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any looked-at point of the letters lies under an opaque pixel, and whether all of them do.</summary>
    private static (bool Any, bool All) Covered(Shape shape, Box letters)
    {
        var (any, all) = (false, true);
        for (var y = letters.Y + Step / 2; y < letters.Bottom; y += Step)
        {
            for (var x = letters.X + Step / 2; x < letters.Right; x += Step)
            {
                var hit = shape.Hides(new Vector2(x, y));
                (any, all) = (any || hit, all && hit);
            }
        }

        return (any, all);
    }

    /// <summary>The box of the letters in interface units, as far as the label's clip shows them.</summary>
    private Box Letters(in DrawItem label)
    {
        var room = label.Kind == DrawKind.Glyphs ? FloatingRoom : label.Box;
        var letters = typesetter.Letters(label.Content, label.Style!, room.Size).Shift(room.X, room.Y);
        return Bounds(letters, label.Matrix).Intersect(label.Clip);
    }

    private Shape? ShapeOf(in DrawItem item)
    {
        // The notice line's strip dims and blurs whatever lies under it, though little of it is opaque.
        if (inPlay && item.Kind == DrawKind.Stretched && InNotice(item.Source))
        {
            return new Shape(Bounds(item.Box, item.Matrix).Intersect(item.Clip), item.Clip, null);
        }

        switch (item.Kind)
        {
            case DrawKind.Solid:
                return new Shape(Bounds(item.Box, item.Matrix).Intersect(item.Clip), item.Clip, null);
            case DrawKind.Label or DrawKind.Glyphs when RichText.Plain(item.Content).Trim().Length > 0:
                return new Shape(Letters(item), item.Clip, null);
            case DrawKind.Sprite or DrawKind.Fitted or DrawKind.Stretched when OpacityOf(item.Content) is { } opacity:
                var drawn = item.Kind switch
                {
                    DrawKind.Sprite => Bounds(opacity.Box, item.Matrix),
                    DrawKind.Fitted => Bounds(Fit(opacity.Box, item.Box), item.Matrix),
                    _ => Bounds(item.Box, item.Matrix),
                };
                return new Shape(drawn, item.Clip, opacity, item.Kind == DrawKind.Stretched);
            default:
                return null;
        }
    }

    private static bool InNotice(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is NoticeLine)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a picture of that box stands when it is made as large as fits, centred, as the renderer fits it.</summary>
    private static Box Fit(Box picture, Box box)
    {
        var zoom = Math.Min(box.Width / picture.Width, box.Height / picture.Height);
        return Box.Around(box.Centre, picture.Width * zoom, picture.Height * zoom);
    }

    private static Box Bounds(Box box, Matrix3x2 matrix)
    {
        ReadOnlySpan<Vector2> corners =
        [
            Vector2.Transform(new Vector2(box.X, box.Y), matrix), Vector2.Transform(new Vector2(box.Right, box.Y), matrix),
            Vector2.Transform(new Vector2(box.X, box.Bottom), matrix), Vector2.Transform(new Vector2(box.Right, box.Bottom), matrix),
        ];
        Vector2 least = corners[0], most = corners[0];
        foreach (var corner in corners)
        {
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner));
        }

        return new Box(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }

    private Opacity? OpacityOf(string picture)
    {
        if (!opacities.TryGetValue(picture, out var opacity))
        {
            opacities[picture] = opacity = art.Has(picture) && art.Compose(picture) is { } source ? Opacity.Of(new Drawing(source)) : null;
        }

        return opacity;
    }

    /// <summary>Where something is drawn, as far as its clip shows it, and which of its pixels are opaque.</summary>
    /// <param name="KeepsBorder">Stretched as a frame is, keeping its border and stretching its middle.</param>
    private readonly record struct Shape(Box Area, Box Clip, Opacity? Pixels, bool KeepsBorder = false)
    {
        public bool Hides(Vector2 point)
        {
            if (!Area.Contains(point) || !Clip.Contains(point))
            {
                return false;
            }

            if (Pixels is null)
            {
                return true;
            }

            var inside = point - new Vector2(Area.X, Area.Y);
            return Pixels.Hides(KeepsBorder ? Pixels.FrameShare(inside, Area.Size) : inside / Area.Size);
        }
    }

    /// <summary>A picture's opaque pixels, on a coarse grid over its box.</summary>
    private sealed class Opacity(Box box, bool[,] cells, float border)
    {
        public Box Box => box;

        /// <summary>
        /// Where a point of a frame drawn at <paramref name="drawn"/> lies in the picture, as a share of its size, as the renderer
        /// stretches a frame: its border keeps its size (shrinking evenly in a box too small for it) and its middle stretches.
        /// </summary>
        public Vector2 FrameShare(Vector2 point, Vector2 drawn) =>
            new(Axis(point.X, drawn.X, box.Width, border), Axis(point.Y, drawn.Y, box.Height, border));

        /// <summary>Whether the pixel at that share of the picture's width and height is opaque.</summary>
        public bool Hides(Vector2 share) =>
            cells[Math.Clamp((int)(share.X * cells.GetLength(0)), 0, cells.GetLength(0) - 1), Math.Clamp((int)(share.Y * cells.GetLength(1)), 0, cells.GetLength(1) - 1)];

        private static float Axis(float at, float drawn, float picture, float border)
        {
            var edge = Math.Min(border, drawn / 2);
            if (edge <= 0 || drawn <= 2 * edge)
            {
                return at / drawn;
            }

            var inPicture = at < edge ? at * border / edge
                : drawn - at < edge ? picture - (drawn - at) * border / edge
                : border + (at - edge) * (picture - 2 * border) / (drawn - 2 * edge);
            return inPicture / picture;
        }

        public static Opacity Of(Drawing drawing)
        {
            using (drawing)
            {
                var box = drawing.Box;
                var scale = GridCells / Math.Max(box.Width, box.Height);
                int width = Math.Max(1, (int)Math.Ceiling(box.Width * scale)), height = Math.Max(1, (int)Math.Ceiling(box.Height * scale));
                using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    canvas.Scale(width / box.Width, height / box.Height);
                    canvas.Translate(-box.Left, -box.Top);
                    drawing.Draw(canvas);
                }

                var cells = new bool[width, height];
                for (var y = 0; y < height; y++)
                {
                    for (var x = 0; x < width; x++)
                    {
                        cells[x, y] = bitmap.GetPixel(x, y).Alpha >= Opaque * byte.MaxValue;
                    }
                }

                return new Opacity(new Box(box.Left, box.Top, box.Width, box.Height), cells, drawing.Border);
            }
        }
    }
}
