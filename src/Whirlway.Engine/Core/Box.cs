using System.Runtime.CompilerServices;

namespace Whirlway.Engine.Core;

/// <summary>A rectangle in interface units, y down, with the few cuts that laying out a panel takes.</summary>
public record struct Box(float X, float Y, float Width, float Height)
{
    public readonly float Right => X + Width;

    public readonly float Bottom => Y + Height;

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public static Box Around(Vector2 centre, float width, float height) => new(centre.X - width / 2, centre.Y - height / 2, width, height);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public readonly Box Inset(float all) => Inset(all, all);

    public readonly Box Inset(float sides, float topAndBottom) =>
        new(X + sides, Y + topAndBottom, Width - 2 * sides, Height - 2 * topAndBottom);

    public readonly Box Shift(float x, float y) => this with { X = X + x, Y = Y + y };

    public readonly Box Centred(float width, float height) => Around(Centre, width, height);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Box Intersect(Box other)
    {
        float left = float.MaxNative(X, other.X), top = float.MaxNative(Y, other.Y);
        return new Box(
            left,
            top,
            float.MaxNative(0, float.MinNative(Right, other.Right) - left),
            float.MaxNative(0, float.MinNative(Bottom, other.Bottom) - top));
    }

    /// <summary>The smallest box that holds both.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Box Union(Box other)
    {
        float left = float.MinNative(X, other.X), top = float.MinNative(Y, other.Y);
        return new Box(left, top, float.MaxNative(Right, other.Right) - left, float.MaxNative(Bottom, other.Bottom) - top);
    }

    /// <summary>Whether the two share any point; boxes that only touch at an edge do.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Touches(Box other) => X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    /// <summary>Takes a strip off this box and returns it; the gap is lost too.</summary>
    public Box CutTop(float height, float gap = 0)
    {
        var strip = this with { Height = height };
        Y += height + gap;
        Height -= height + gap;
        return strip;
    }

    /// <inheritdoc cref="CutTop"/>
    public Box CutBottom(float height, float gap = 0)
    {
        var strip = this with { Y = Bottom - height, Height = height };
        Height -= height + gap;
        return strip;
    }

    /// <inheritdoc cref="CutTop"/>
    public Box CutLeft(float width, float gap = 0)
    {
        var strip = this with { Width = width };
        X += width + gap;
        Width -= width + gap;
        return strip;
    }

    /// <inheritdoc cref="CutTop"/>
    public Box CutRight(float width, float gap = 0)
    {
        var strip = this with { X = Right - width, Width = width };
        Width -= width + gap;
        return strip;
    }

    /// <summary>One of <paramref name="count"/> equal columns.</summary>
    public readonly Box Column(int index, int count, float gap = 0)
    {
        var width = (Width - gap * (count - 1)) / count;
        return this with { X = X + index * (width + gap), Width = width };
    }

    /// <summary>One of <paramref name="count"/> equal rows.</summary>
    public readonly Box Row(int index, int count, float gap = 0)
    {
        var height = (Height - gap * (count - 1)) / count;
        return this with { Y = Y + index * (height + gap), Height = height };
    }

    /// <summary>One cell of a grid, counted row by row.</summary>
    public readonly Box Cell(int index, int columns, int rows, float gap = 0) =>
        Row(index / columns, rows, gap).Column(index % columns, columns, gap);
}
