/*
 * Draws a parsed SVG tree onto a recording canvas in two passes. The first holds each element and
 * attribute against the tables of what is read here and gathers the elements by id; the second, in
 * Reader, walks down the tree, handing each child its parent's immutable Style and saving and
 * restoring the canvas around each element. What cannot be read comes back up as false or null, or
 * as a FormatException from the number and keyword parsers, and both end in TryRecord returning
 * null, never a half-drawn picture. The static helpers below Reader turn attributes into shapes,
 * matrices, colours and numbers.
 */
using System.Buffers;
using System.Collections.Frozen;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Records the shapes, groups, references, clips and gradients that the game's pictures are drawn with straight into a
/// picture. A general SVG reader builds two object models on the way, some 400 KB of garbage a picture, where pictures are
/// read on the painting threads by the hundred as menus are first leafed through, and the collections that brought on were
/// the longest pauses of those frames. Anything else, an attribute or a value not read here, is left to the general reader.
/// </summary>
public static class SvgPicture
{
    /// <summary>The limit at which a sharp corner of a stroke is cut off, as a multiple of its width; nothing sets another.</summary>
    private const float MiterLimit = 4;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Only the href of a use is accepted from this namespace; Known refuses any other attribute in
    /// it.
    /// </summary>
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";
    private static readonly SKColorSpace Srgb = SKColorSpace.CreateSrgb();
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>The properties that children take from their parents, and that any drawn element may set.</summary>
    private static readonly FrozenSet<string> Inherited = FrozenSet.Create(
        StringComparer.Ordinal,
        "fill", "stroke", "stroke-width", "fill-opacity", "stroke-opacity", "stroke-linecap", "stroke-linejoin", "fill-rule", "stroke-dasharray");

    /// <summary>What else each element may carry, beyond its id and data of the game's own.</summary>
    private static readonly FrozenDictionary<string, FrozenSet<string>> Own = new Dictionary<string, FrozenSet<string>>
    {
        ["svg"] = FrozenSet.Create(StringComparer.Ordinal, "viewBox", "width", "height"),
        ["g"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity"),
        ["use"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity", "href"),
        ["path"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity", "d"),
        ["circle"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity", "cx", "cy", "r"),
        ["ellipse"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity", "cx", "cy", "rx", "ry"),
        ["rect"] = FrozenSet.Create(StringComparer.Ordinal, "transform", "clip-path", "opacity", "x", "y", "width", "height", "rx", "ry"),
        ["defs"] = FrozenSet<string>.Empty,
        ["clipPath"] = FrozenSet<string>.Empty,
        ["linearGradient"] = FrozenSet.Create(StringComparer.Ordinal, "x1", "y1", "x2", "y2", "gradientUnits"),
        ["radialGradient"] = FrozenSet.Create(StringComparer.Ordinal, "cx", "cy", "r", "gradientUnits"),
        ["stop"] = FrozenSet.Create(StringComparer.Ordinal, "offset", "stop-color", "stop-opacity"),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// The words for each property are looked up by Keyword, which throws on a word that is
    /// missing, so adding a row here is enough to have it read.
    /// </summary>
    private static readonly FrozenDictionary<string, SKStrokeCap> Caps = new Dictionary<string, SKStrokeCap>
    {
        ["butt"] = SKStrokeCap.Butt,
        ["round"] = SKStrokeCap.Round,
        ["square"] = SKStrokeCap.Square,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, SKStrokeJoin> Joins = new Dictionary<string, SKStrokeJoin>
    {
        ["miter"] = SKStrokeJoin.Miter,
        ["round"] = SKStrokeJoin.Round,
        ["bevel"] = SKStrokeJoin.Bevel,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, SKPathFillType> FillRules = new Dictionary<string, SKPathFillType>
    {
        ["nonzero"] = SKPathFillType.Winding,
        ["evenodd"] = SKPathFillType.EvenOdd,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>A picture of the drawing whose viewport is <paramref name="box"/>, or null if it uses what is not known here.</summary>
    public static SKPicture? TryRecord(XElement svg, SKRect box)
    {
        // Filled for the whole tree before anything is drawn, so that a use, a clip or a gradient
        // may refer to an element that stands later in the document.
        var ids = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var element in svg.DescendantsAndSelf())
        {
            // Elements inside defs are checked too, even if nothing refers to them, and one
            // unknown attribute anywhere refuses the picture before any recording starts.
            if (!Known(element))
            {
                return null;
            }

            if (element.Attribute("id") is { } id)
            {
                // Of two elements with the same id the first keeps it, and the second causes no
                // failure.
                ids.TryAdd(id.Value, element);
            }
        }

        using var recorder = new SKPictureRecorder();
        // The recording starts at the origin, so the translation below moves the viewport's corner
        // there: with a box from (10, 20) to (110, 70) the picture is 100 by 50, and the point
        // (10, 20) lands on (0, 0).
        var canvas = recorder.BeginRecording(SKRect.Create(box.Width, box.Height));
        var reader = new Reader(ids, canvas);
        canvas.Translate(-box.Left, -box.Top);
        try
        {
            // Known lets any listed element pass as the root, so the root's name is checked here.
            // Properties set on the root itself are folded into the initial style before its
            // children see them.
            if (svg.Name == Svg + "svg" && reader.Children(svg, Style.Initial.Inherit(svg)))
            {
                return recorder.EndRecording();
            }
        }
        catch (FormatException)
        {
            // A number or a keyword written in a way not read here.
        }

        // Reached both after a plain false and after the exception: the recording is ended all the
        // same and what was drawn so far is thrown away.
        using var _ = recorder.EndRecording();
        return null;
    }

    /// <summary>Whether everything the element carries is read here: anything else may change how it looks.</summary>
    private static bool Known(XElement element)
    {
        if (element.Name.Namespace != Svg || !Own.TryGetValue(element.Name.LocalName, out var own))
        {
            return false;
        }

        // The svg element counts as drawn, since its children inherit from it. On the others named
        // here an inherited property, such as a fill on a clipPath, is unknown and refuses the
        // picture.
        var drawn = element.Name.LocalName is not ("defs" or "clipPath" or "linearGradient" or "radialGradient" or "stop");
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name;
            // An attribute passes if it declares a namespace, is the xlink:href of a use, or has
            // no namespace and is an id, a data- attribute, one of the element's own or an
            // inherited property on a drawn element. Something like xml:space therefore fails.
            var known = attribute.IsNamespaceDeclaration
                || (name == XLink + "href" && element.Name.LocalName == "use")
                || (name.Namespace == XNamespace.None
                    && (name.LocalName == "id" || name.LocalName.StartsWith("data-", StringComparison.Ordinal) || own.Contains(name.LocalName)
                        || (drawn && Inherited.Contains(name.LocalName))));
            if (!known)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The properties that children take from their parents.</summary>
    private sealed record Style(
        string Fill, string Stroke, float StrokeWidth, float FillOpacity, float StrokeOpacity, SKStrokeCap Cap, SKStrokeJoin Join,
        SKPathFillType FillRule, float[]? Dashes)
    {
        /// <summary>
        /// What holds where no ancestor sets a property: a black fill, no stroke, a stroke width of
        /// 1, full opacity and no dashes.
        /// </summary>
        public static readonly Style Initial = new("#000", "none", 1, 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, SKPathFillType.Winding, null);

        /// <summary>
        /// Gives the style for an element by laying its attributes over its parent's style. Each
        /// change makes a copy, so siblings start from the same parent style again. The opacity
        /// attribute is not among them: it applies to the element as a whole, and Element handles
        /// it with a layer.
        /// </summary>
        public Style Inherit(XElement element)
        {
            var style = this;
            foreach (var attribute in element.Attributes())
            {
                var value = attribute.Value.Trim();
                // Opacities are clamped, so 1.5 counts as 1, while a stroke width is taken as it
                // is and Paint skips one that is not above zero. A malformed number or an unknown
                // keyword throws, which gives up the whole picture.
                style = attribute.Name.LocalName switch
                {
                    "fill" => style with { Fill = value },
                    "stroke" => style with { Stroke = value },
                    "stroke-width" => style with { StrokeWidth = Number(value) },
                    "fill-opacity" => style with { FillOpacity = Math.Clamp(Number(value), 0, 1) },
                    "stroke-opacity" => style with { StrokeOpacity = Math.Clamp(Number(value), 0, 1) },
                    "stroke-linecap" => style with { Cap = Keyword(Caps, value) },
                    "stroke-linejoin" => style with { Join = Keyword(Joins, value) },
                    "fill-rule" => style with { FillRule = Keyword(FillRules, value) },
                    "stroke-dasharray" => style with { Dashes = value == "none" ? null : Numbers(value) },
                    _ => style,
                };
            }

            return style;
        }
    }

    private sealed class Reader(Dictionary<string, XElement> ids, SKCanvas canvas)
    {
        /// <summary>References within references deeper than this are taken for one that refers to itself.</summary>
        private const int MostUsesDeep = 16;

        /// <summary>
        /// How many use elements are open on the way down to the current one, not how many were met
        /// in all.
        /// </summary>
        private int usesDeep;

        /// <summary>
        /// Draws in document order, so later children lie over earlier ones, and stops at the first
        /// that cannot be read.
        /// </summary>
        public bool Children(XElement parent, Style style)
        {
            foreach (var child in parent.Elements())
            {
                if (!Element(child, style))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>
        /// Draws one element and what is below it, applying its transform, then its clip, then its
        /// opacity, then its content. False means that something in it is not read here, and the
        /// callers pass that straight up.
        /// </summary>
        private bool Element(XElement element, Style inherited)
        {
            switch (element.Name.LocalName)
            {
                // Definitions draw nothing where they stand; they take effect only when a
                // reference finds them through the ids. That is a success, not a failure.
                case "defs" or "clipPath" or "linearGradient" or "radialGradient":
                    return true;
                case "g" or "use" or "path" or "circle" or "ellipse" or "rect":
                    break;
                // An svg inside another or a stop outside a gradient gets past Known but ends
                // here.
                default:
                    return false;
            }

            var style = inherited.Inherit(element);
            // The count from before this element lets the finally block undo its matrix, its clip
            // and its opacity layer in one call, on an early return or an exception as well.
            var saved = canvas.Save();
            try
            {
                if (element.Attribute("transform") is { } transform)
                {
                    if (Transform(transform.Value) is not { } matrix)
                    {
                        return false;
                    }

                    // This comes before the clip, so that the clip path is measured in the
                    // element's own transformed space.
                    canvas.Concat(in matrix);
                }

                if (element.Attribute("clip-path") is { } clip)
                {
                    if (Reference(clip.Value) is not { } clipPath || Clip(clipPath) is not { } path)
                    {
                        return false;
                    }

                    using (path)
                    {
                        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
                    }
                }

                // The content is drawn into a layer that is blended once as a whole, so two
                // overlapping shapes in a group at 0.5 do not show through each other. The layer
                // is closed by the restore in the finally block, which is why nothing closes it
                // here.
                if (element.Attribute("opacity") is { } opacity)
                {
                    using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(Number(opacity.Value))) };
                    _ = canvas.SaveLayer(layer);
                }

                switch (element.Name.LocalName)
                {
                    case "g":
                        return Children(element, style);
                    case "use":
                        // A plain href wins over xlink:href if both are given.
                        var href = element.Attribute("href") ?? element.Attribute(XLink + "href");
                        // The target must be an id in the same document. With 16 uses already open
                        // the next one is refused, which ends the recursion of an element that
                        // refers to itself and gives up the picture.
                        if (href is null || !href.Value.StartsWith('#') || !ids.TryGetValue(href.Value[1..], out var used) || usesDeep == MostUsesDeep)
                        {
                            return false;
                        }

                        usesDeep++;
                        // The target inherits from the use, not from the place where it is
                        // defined, and its own attributes still override that. Going through
                        // Element again also applies its own transform, clip and opacity on top of
                        // those of the use.
                        var drawn = Element(used, style);
                        usesDeep--;
                        return drawn;
                    default:
                        // A shape with no size gives null as well, so it refuses the picture
                        // instead of being skipped.
                        if (Primitive(element) is not { } shape)
                        {
                            return false;
                        }

                        using (shape)
                        {
                            return Paint(shape, style);
                        }
                }
            }
            finally
            {
                canvas.RestoreToCount(saved);
            }
        }

        /// <summary>
        /// Fills first and strokes after, so that the stroke lies over the edge of the fill.
        /// </summary>
        private bool Paint(Geometry shape, Style style)
        {
            // The rule matters only to shapes drawn as paths; the canvas calls for rectangles,
            // ovals and circles do not look at it.
            shape.Path.FillType = style.FillRule;
            if (style.Fill != "none")
            {
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                if (!Colour(fill, style.Fill, style.FillOpacity, shape.Path))
                {
                    return false;
                }

                shape.Draw(canvas, fill);
            }

            // The width is tested because Skia draws a stroke of width zero as a hairline, where
            // SVG draws none.
            if (style.Stroke != "none" && style.StrokeWidth > 0)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeCap = style.Cap,
                    StrokeJoin = style.Join,
                    StrokeMiter = MiterLimit,
                };
                if (!Colour(stroke, style.Stroke, style.StrokeOpacity, shape.Path))
                {
                    return false;
                }

                // Skia wants dashes and gaps in pairs, so an odd list is repeated once: 3, 1, 2
                // becomes 3, 1, 2, 3, 1, 2. An empty list leaves the line solid.
                using var dash = style.Dashes is { Length: > 0 } dashes
                    ? SKPathEffect.CreateDash(dashes.Length % 2 == 0 ? dashes : [.. dashes, .. dashes], 0)
                    : null;
                stroke.PathEffect = dash;
                shape.Draw(canvas, stroke);
            }

            return true;
        }

        /// <summary>
        /// Sets the paint to a gradient or a plain colour. A reference to a missing id also falls
        /// through to Plain, which refuses it because it does not start with #. The shape is needed
        /// only for the bounds a gradient may be measured by.
        /// </summary>
        private bool Colour(SKPaint paint, string value, float opacity, SKPath shape)
        {
            if (Reference(value) is { } gradient)
            {
                return Gradient(paint, gradient, opacity, shape);
            }

            if (Plain(value) is not { } colour)
            {
                return false;
            }

            paint.Color = colour.WithAlpha(Alpha(opacity));
            return true;
        }

        private static bool Gradient(SKPaint paint, XElement gradient, float opacity, SKPath shape)
        {
            var stops = gradient.Elements().ToList();
            // A reference can name any element, so what it holds is checked: there must be at
            // least one child, and nothing but stops.
            if (stops.Count == 0 || stops.Any(stop => stop.Name != Svg + "stop"))
            {
                return false;
            }

            var colours = new SKColorF[stops.Count];
            var offsets = new float[stops.Count];
            var last = 0f;
            for (var i = 0; i < stops.Count; i++)
            {
                if (Plain(stops[i].Attribute("stop-color")?.Value ?? "#000") is not { } colour)
                {
                    return false;
                }

                var stopOpacity = stops[i].Attribute("stop-opacity") is { } given ? Math.Clamp(Number(given.Value), 0, 1) : 1;
                // The stop's opacity is multiplied by that of the fill or stroke, so 0.5 and 0.5
                // give 0.25, and stays a float instead of being rounded to a byte.
                colours[i] = ((SKColorF)colour).WithAlpha(stopOpacity * opacity);
                // Offsets may not go backwards, so each is raised to at least the one before: 0,
                // 0.6, 0.4 becomes 0, 0.6, 0.6.
                last = offsets[i] = Math.Max(last, Math.Clamp(Fraction(stops[i].Attribute("offset")?.Value ?? "0"), 0, 1));
            }

            var units = gradient.Attribute("gradientUnits")?.Value ?? "objectBoundingBox";
            if (units is not ("objectBoundingBox" or "userSpaceOnUse"))
            {
                return false;
            }

            // In the shape's own space a share of the viewport would be wanted, which nothing here needs: such a gradient is left.
            var inUserSpace = units == "userSpaceOnUse";
            var bounds = shape.TightBounds;
            // Stretches the unit square over the shape's bounds. For a shape at (10, 20) that is
            // 40 wide and 30 high, the point (0.5, 0.5) lands on (30, 35).
            var matrix = inUserSpace ? SKMatrix.Identity : new SKMatrix(bounds.Width, 0, bounds.Left, 0, bounds.Height, bounds.Top, 0, 0, 1);
            // Null refuses the gradient. In user space that covers a missing coordinate too, since
            // the fallbacks are percentages. In the shape's box 50% and 0.5 mean the same.
            float? Coordinate(string name, string fallback)
            {
                var text = gradient.Attribute(name)?.Value;
                return inUserSpace && (text is null || text.EndsWith('%')) ? null : Fraction(text ?? fallback);
            }

            SKShader? shader;
            if (gradient.Name.LocalName == "linearGradient")
            {
                if (Coordinate("x1", "0%") is not { } x1 || Coordinate("y1", "0%") is not { } y1 || Coordinate("x2", "100%") is not { } x2
                    || Coordinate("y2", "0%") is not { } y2)
                {
                    return false;
                }

                shader = SKShader.CreateLinearGradient(new SKPoint(x1, y1), new SKPoint(x2, y2), colours, Srgb, offsets, SKShaderTileMode.Clamp, matrix);
            }
            else
            {
                if (Coordinate("cx", "50%") is not { } cx || Coordinate("cy", "50%") is not { } cy || Coordinate("r", "50%") is not { } r)
                {
                    return false;
                }

                // Under the bounding-box matrix the circle becomes an ellipse on a shape that is
                // not square.
                shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colours, Srgb, offsets, SKShaderTileMode.Clamp, matrix);
            }

            // The paint holds the shader of its own.
            using (shader)
            {
                paint.Shader = shader;
            }

            return true;
        }

        /// <summary>The union of a clip's shapes.</summary>
        private SKPath? Clip(XElement clipPath)
        {
            // The id in a clip-path may belong to any element, so the kind is checked here.
            if (clipPath.Name != Svg + "clipPath")
            {
                return null;
            }

            // Starts as an empty path, so a clipPath without children clips everything away.
            SKPath? union = new SKPath();
            try
            {
                foreach (var child in clipPath.Elements())
                {
                    // Known accepts these attributes on a shape, but the union is built from bare
                    // outlines, so a child that carries one is refused rather than clipped
                    // wrongly.
                    if (child.Name.LocalName is not ("path" or "circle" or "ellipse" or "rect") || child.Attribute("transform") is not null
                        || child.Attribute("clip-path") is not null || child.Attribute("opacity") is not null || Shape(child) is not { } shape)
                    {
                        return null;
                    }

                    using (shape)
                    {
                        using var joined = union.Op(shape, SKPathOp.Union);
                        if (joined is null)
                        {
                            return null;
                        }

                        union.Dispose();
                        // A copy is kept because the joined path is disposed at the end of this
                        // block.
                        union = new SKPath(joined);
                    }
                }

                // Hands the path to the caller: with the variable cleared, the finally block
                // disposes the union only on a refusal or an exception.
                var whole = union;
                union = null;
                return whole;
            }
            finally
            {
                union?.Dispose();
            }
        }

        /// <summary>
        /// Cuts the id out of the brackets, so url(#sky) looks up sky. Null means either that the
        /// value is no reference or that the id is missing; callers cannot tell which.
        /// </summary>
        private XElement? Reference(string value) =>
            value.StartsWith("url(#", StringComparison.Ordinal) && value.EndsWith(')') && ids.TryGetValue(value[5..^1], out var found) ? found : null;
    }

    /// <summary>A shape as the canvas draws it best: rectangles, ovals and circles by their own calls, the rest as paths.</summary>
    private sealed class Geometry(SKPath path, Action<SKCanvas, SKPaint>? draw) : IDisposable
    {
        /// <summary>
        /// Kept even when the shape has a drawing call of its own, since gradients take their
        /// bounds from it. This object owns it and disposes it.
        /// </summary>
        public SKPath Path { get; } = path;

        public void Draw(SKCanvas canvas, SKPaint paint)
        {
            if (draw is null)
            {
                canvas.DrawPath(Path, paint);
            }
            else
            {
                draw(canvas, paint);
            }
        }

        public void Dispose() => Path.Dispose();
    }

    /// <summary>The centre and radii of a circle or an ellipse, or the box and corner radii of a rectangle; null if it has no size.</summary>
    private static (SKRect Box, float RadiusX, float RadiusY)? Extent(XElement element)
    {
        // A missing attribute counts as zero, which then fails the size tests below if it is a
        // radius, a width or a height.
        float Get(string name) => element.Attribute(name) is { } value ? Number(value.Value) : 0;
        switch (element.Name.LocalName)
        {
            case "circle":
                var (x, y, r) = (Get("cx"), Get("cy"), Get("r"));
                return r > 0 ? (new SKRect(x - r, y - r, x + r, y + r), r, r) : null;
            case "ellipse":
                var (cx, cy, rx, ry) = (Get("cx"), Get("cy"), Get("rx"), Get("ry"));
                return rx > 0 && ry > 0 ? (new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), rx, ry) : null;
            default:
                var box = SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height"));
                // A corner radius that is not given takes the other's value, and neither may
                // exceed half its side: rx 5 alone on a rectangle 8 wide and 20 high gives 4 and
                // 5.
                var cornerX = element.Attribute("rx") is not null ? Get("rx") : Get("ry");
                var cornerY = element.Attribute("ry") is not null ? Get("ry") : Get("rx");
                return box.Width > 0 && box.Height > 0 && cornerX >= 0 && cornerY >= 0
                    ? (box, Math.Min(cornerX, box.Width / 2), Math.Min(cornerY, box.Height / 2))
                    : null;
        }
    }

    private static Geometry? Primitive(XElement element)
    {
        if (element.Name.LocalName == "path")
        {
            return Shape(element) is { } path ? new Geometry(path, null) : null;
        }

        // The pattern matches only an extent that is not null, so this line both tests for a size
        // and unpacks it.
        if (Extent(element) is not var (box, radiusX, radiusY) || Shape(element) is not { } shape)
        {
            return null;
        }

        return element.Name.LocalName switch
        {
            "circle" => new Geometry(shape, (canvas, paint) => canvas.DrawCircle(box.MidX, box.MidY, radiusX, paint)),
            "ellipse" => new Geometry(shape, (canvas, paint) => canvas.DrawOval(box, paint)),
            _ when radiusX > 0 || radiusY > 0 => new Geometry(shape, (canvas, paint) => canvas.DrawRoundRect(box, radiusX, radiusY, paint)),
            _ => new Geometry(shape, (canvas, paint) => canvas.DrawRect(box, paint)),
        };
    }

    /// <summary>
    /// The outline of an element as a path that the caller must dispose, used for clips and for
    /// gradient bounds. Null means path data that is missing or cannot be parsed, or a shape
    /// without size.
    /// </summary>
    private static SKPath? Shape(XElement element)
    {
        if (element.Name.LocalName == "path")
        {
            return element.Attribute("d") is { } d ? SKPath.ParseSvgPathData(d.Value) : null;
        }

        if (Extent(element) is not var (box, radiusX, radiusY))
        {
            return null;
        }

        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "circle":
                builder.AddCircle(box.MidX, box.MidY, radiusX, SKPathDirection.Clockwise);
                break;
            case "ellipse":
                builder.AddOval(box, SKPathDirection.Clockwise);
                break;
            case "rect" when radiusX > 0 || radiusY > 0:
                builder.AddRoundRect(box, radiusX, radiusY, SKPathDirection.Clockwise);
                break;
            case "rect":
                builder.AddRect(box, SKPathDirection.Clockwise);
                break;
            default:
                // Extent measures any name it does not know as a rectangle, so other elements have
                // to be turned away here.
                return null;
        }

        return builder.Detach();
    }

    /// <summary>
    /// Reads a list of transforms into one matrix. Empty text gives the identity; an unknown name
    /// or a wrong number of values gives null.
    /// </summary>
    private static SKMatrix? Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            // The second test also catches a missing closing bracket, whose index is -1.
            if (open < 0 || close < open)
            {
                return null;
            }

            var name = rest[..open].Trim().ToString();
            var values = Numbers(rest[(open + 1)..close].ToString());
            // A single translate value moves along x only, while a single scale value applies to
            // both axes. SVG lists a matrix by columns and SKMatrix takes rows, hence the order 0,
            // 2, 4, 1, 3, 5: matrix(1 0 0 1 5 6) moves by (5, 6).
            SKMatrix? step = (name, values.Length) switch
            {
                ("translate", 1) => SKMatrix.CreateTranslation(values[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(values[0], values[1]),
                ("scale", 1) => SKMatrix.CreateScale(values[0], values[0]),
                ("scale", 2) => SKMatrix.CreateScale(values[0], values[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(values[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(values[0], values[1], values[2]),
                ("matrix", 6) => new SKMatrix(values[0], values[2], values[4], values[1], values[3], values[5], 0, 0, 1),
                _ => null,
            };
            if (step is not { } known)
            {
                return null;
            }

            // The transform written last must reach the points first: with translate(10) scale(2),
            // x = 3 is doubled to 6 and then moved to 16.
            matrix = matrix.PreConcat(known);
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
        }

        return matrix;
    }

    /// <summary>A colour written as #rgb or #rrggbb, the only ways the pictures write one.</summary>
    private static SKColor? Plain(string value) =>
        value.Length is 4 or 7 && value[0] == '#' && value.AsSpan(1).ContainsAnyExcept(HexDigits) is false && SKColor.TryParse(value, out var colour)
            ? colour
            : null;

    /// <summary>One of the words a property may take; any other is not read here.</summary>
    private static T Keyword<T>(FrozenDictionary<string, T> words, string value) =>
        words.TryGetValue(value, out var word) ? word : throw new FormatException(value);

    /// <summary>An opacity as the general reader rounds it, halves up.</summary>
    private static byte Alpha(float opacity) => (byte)Math.Round(Math.Clamp(opacity, 0, 1) * 255, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Percentages become shares, so 25% and 0.25 give the same result.
    /// </summary>
    private static float Fraction(string value) =>
        value.EndsWith('%') ? Number(value[..^1]) / 100 : Number(value);

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign whatever the system's language.
    /// Text that is no number throws the FormatException that TryRecord catches.
    /// </summary>
    private static float Number(string value) => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Repeated separators are skipped, but numbers run together without one, as in 1-2, fail to
    /// parse and give up the picture.
    /// </summary>
    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(Number)];
}
