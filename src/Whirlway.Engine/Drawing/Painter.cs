using System.Runtime.InteropServices;

namespace Whirlway.Engine.Drawing;

/// <summary>Turns the node tree into a flat list of things to draw, back to front. It changes nothing in the tree.</summary>
public sealed class Painter
{
    /// <summary>A move of this many world units in one tick is a leap, and is not smoothed.</summary>
    private const float WorldLeap = 0.9f;

    private static readonly Matrix3x2 ArtToWorld = Matrix3x2.CreateScale(1 / Screen.UnitsPerWorldUnit, -1 / Screen.UnitsPerWorldUnit);

    private readonly List<long> sortKeys = [];
    private List<DrawItem> items = [];

    /// <summary>The world's items, put in order here: sorting the keys alone and moving each item once is quicker than sorting both.</summary>
    private List<DrawItem> sorted = [];
    private readonly List<DrawItem> backdrop = [];
    private readonly List<long> backdropSortKeys = [];
    private Pen pen;
    private float blend;
    private float leap;

    /// <summary>While hidden views are listed, the one being listed: it and whatever below it is active by its own flag shows.</summary>
    private Node? hiddenView;

    /// <summary>The node whose items are being listed.</summary>
    private Node source = null!;

    /// <summary>While a frame is listed, the scene's backdrop, and whether what is listed now lies below it.</summary>
    private Node? backdropNode;
    private bool inBackdrop;

    /// <summary>What the last frame listed of the scene's backdrop, back to front, each where the frame drew it.</summary>
    public ReadOnlySpan<DrawItem> Backdrop => CollectionsMarshal.AsSpan(backdrop);

    /// <summary>Lists a frame. <paramref name="tickShare"/> is how much of the last tick's movement to show, from 0 to 1.</summary>
    public ReadOnlySpan<DrawItem> Paint(Loop loop, float tickShare = 1)
    {
        items.Clear();
        sortKeys.Clear();
        backdrop.Clear();
        backdropSortKeys.Clear();
        var scene = loop.Scene;
        var screen = Screen.Area with { Height = loop.ScreenHeight };
        (blend, leap, backdropNode) = (tickShare, WorldLeap, scene.Backdrop);
        Visit(scene.World, new Pen(scene.Camera.View(scene.Camera.Position + scene.Camera.Jolt), Rgba.White, screen, 0));
        SortByKey();
        CollectionsMarshal.AsSpan(backdropSortKeys).Sort(CollectionsMarshal.AsSpan(backdrop));

        leap = WorldLeap * Screen.UnitsPerWorldUnit;
        Visit(scene.Ui, new Pen(Matrix3x2.Identity, Rgba.White, screen, 0));
        Visit(loop.Overlay, new Pen(Matrix3x2.Identity, Rgba.White, screen, 0));
        backdropNode = null;
        return CollectionsMarshal.AsSpan(items);
    }

    /// <summary>
    /// Lists what hidden interface views would draw if they were shown now, each where it stands, so that their pictures can be
    /// made ahead. Whatever is see-through now is listed too, since it may fade in.
    /// </summary>
    public ReadOnlySpan<DrawItem> PaintHidden(Loop loop, IEnumerable<Widget> views)
    {
        items.Clear();
        sortKeys.Clear();
        var screen = Screen.Area with { Height = loop.ScreenHeight };
        (blend, leap) = (1, WorldLeap * Screen.UnitsPerWorldUnit);
        foreach (var view in views)
        {
            hiddenView = view;
            Visit(view, new Pen(view.Parent?.WorldMatrix ?? Matrix3x2.Identity, Rgba.White, screen, 0));
        }

        hiddenView = null;
        return CollectionsMarshal.AsSpan(items);
    }

    /// <summary>A picture in the world, with its pivot at the node's origin.</summary>
    public void Sprite(string picture) => Add(DrawKind.Sprite, picture, default, Rgba.White, ArtToWorld * pen.Matrix);

    /// <summary>The same, moved, turned and tinted, for nodes that pose several pictures themselves.</summary>
    public void Sprite(string picture, Vector2 offset, float degrees = 0, float scale = 1, Rgba? colour = null)
    {
        var pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        pose.Translation = offset;
        Add(DrawKind.Sprite, picture, default, colour ?? Rgba.White, ArtToWorld * pose * pen.Matrix);
    }

    public void Glyphs(string text, TextStyle style) => Add(DrawKind.Glyphs, text, default, Rgba.White, ArtToWorld * pen.Matrix, style);

    public void Fitted(string picture, Box box, float fill = 1, FillMode mode = FillMode.LeftToRight) =>
        Add(DrawKind.Fitted, picture, box, Rgba.White, pen.Matrix, null, fill, mode);

    public void Stretched(string picture, Box box) => Stretched(picture, box, Rgba.White);

    public void Stretched(string picture, Box box, Rgba colour) => Add(DrawKind.Stretched, picture, box, colour, pen.Matrix);

    public void Solid(Box box, Rgba colour) => Add(DrawKind.Solid, string.Empty, box, colour, pen.Matrix);

    public void Label(string text, TextStyle style, Box box) => Add(DrawKind.Label, text, box, Rgba.White, pen.Matrix, style);

    /// <summary>Puts the items listed so far in the order of their keys, whose low half is each item's place in the list.</summary>
    private void SortByKey()
    {
        var keys = CollectionsMarshal.AsSpan(sortKeys);
        keys.Sort();
        var listed = CollectionsMarshal.AsSpan(items);
        sorted.Clear();
        foreach (var key in keys)
        {
            sorted.Add(listed[(int)key]);
        }

        (items, sorted) = (sorted, items);
    }

    private void Visit(Node node, in Pen above)
    {
        if (hiddenView is null ? !node.ActiveInTree || node.Alpha <= 0 : !node.Active && node != hiddenView)
        {
            return;
        }

        var wasInBackdrop = inBackdrop;
        inBackdrop |= node == backdropNode;
        var tint = above.Tint * node.Tint;
        var own = new Pen(
            node.LocalMatrix(node.DrawnPosition(blend, leap)) * above.Matrix,
            tint.WithAlpha(tint.A * Math.Min(node.Alpha, 1)),
            above.Clip,
            node.Order ?? above.Order);
        pen = own;
        source = node;
        node.Draw(this);
        if (node is Widget { ClipsChildren: true } clipper)
        {
            Vector2 corner = own.Matrix.Translation, size = Vector2.TransformNormal(clipper.Size, own.Matrix);
            own = own with { Clip = own.Clip.Intersect(new Box(corner.X, corner.Y, size.X, size.Y)) };
        }

        foreach (var child in node.ChildSpan)
        {
            Visit(child, own);
        }

        inBackdrop = wasInBackdrop;
    }

    private void Add(
        DrawKind kind, string content, Box box, Rgba colour, Matrix3x2 matrix, TextStyle? style = null, float fill = 1, FillMode mode = default)
    {
        var sortKey = ((long)pen.Order << 32) + items.Count;
        var item = new DrawItem
        {
            Kind = kind,
            Content = content,
            Style = style,
            Matrix = matrix,
            Box = box,
            Clip = pen.Clip,
            Tint = pen.Tint * colour,
            Fill = fill,
            FillMode = mode,
            Source = source,
            InBackdrop = inBackdrop,
        };
        sortKeys.Add(sortKey);
        items.Add(item);
        if (inBackdrop)
        {
            backdropSortKeys.Add(sortKey);
            backdrop.Add(item);
        }
    }

    private readonly record struct Pen(Matrix3x2 Matrix, Rgba Tint, Box Clip, int Order);
}
