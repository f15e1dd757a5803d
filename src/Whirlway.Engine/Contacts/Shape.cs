namespace Whirlway.Engine.Contacts;

/// <summary>A collider as it lies in the world: a turned box, or a circle (a box of no size with a radius).</summary>
internal readonly record struct Shape(Vector2 Centre, Vector2 Axis, Vector2 Half, float Radius)
{
    /// <summary>Half the size of the upright box around the shape.</summary>
    public Vector2 Reach => Vector2.Abs(Axis) * Half.X + Vector2.Abs(Across) * Half.Y + new Vector2(Radius);

    public float Thinnest => Radius > 0 ? Radius : Math.Min(Half.X, Half.Y);

    private Vector2 Across => new(-Axis.Y, Axis.X);

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.UnitX, Vector2.Zero, radius);

    public bool Overlaps(in Shape other)
    {
        if (other.Half == Vector2.Zero)
        {
            return DistanceTo(other.Centre) <= Radius + other.Radius;
        }

        if (Half == Vector2.Zero)
        {
            return other.DistanceTo(Centre) <= Radius;
        }

        return !Apart(other, Axis) && !Apart(other, Across) && !Apart(other, other.Axis) && !Apart(other, other.Across);
    }

    private float DistanceTo(Vector2 point)
    {
        var offset = point - Centre;
        var local = Vector2.Abs(new Vector2(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Across)));
        return Vector2.Max(local - Half, Vector2.Zero).Length();
    }

    private bool Apart(in Shape other, Vector2 direction) =>
        Math.Abs(Vector2.Dot(other.Centre - Centre, direction)) > Extent(direction) + other.Extent(direction);

    private float Extent(Vector2 direction) =>
        Math.Abs(Vector2.Dot(Axis, direction)) * Half.X + Math.Abs(Vector2.Dot(Across, direction)) * Half.Y;
}
