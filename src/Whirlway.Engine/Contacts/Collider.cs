namespace Whirlway.Engine.Contacts;

/// <summary>A trigger area that moves, turns and scales with its node. The node hears of each new touch in <c>OnContact</c>.</summary>
public sealed class Collider
{
    private const int MostSweepSteps = 32;

    private readonly Vector2 half;
    private readonly float radius;
    private Shape shape;
    private Vector2 travelled;
    private bool placed;

    private Collider(Layer layer, Vector2 half, float radius, Vector2 offset, bool swept) =>
        (Layer, this.half, this.radius, Offset, Swept) = (layer, half, radius, offset, swept);

    public Node Node { get; private set; } = null!;

    public Layer Layer { get; }

    public Vector2 Offset { get; set; }

    /// <summary>Also tests the way travelled since the last tick, so that a fast projectile cannot jump over a target.</summary>
    public bool Swept { get; }

    /// <summary>Switching a collider on over an overlap is a new contact.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value && Node?.Trace is { } trace)
            {
                trace.Note(Node, value ? "collider on" : "collider off");
            }

            field = value;
            Update();
        }
    } = true;

    /// <summary>Tells one spell of being switched on from all others; 0 while off.</summary>
    internal int Spell { get; private set; }

    internal Vector2 Min { get; private set; }

    internal Vector2 Max { get; private set; }

    public static Collider Box(Layer layer, float width, float height, Vector2 offset = default, bool swept = false) =>
        new(layer, new Vector2(width, height) / 2, 0, offset, swept);

    public static Collider Circle(Layer layer, float radius, Vector2 offset = default, bool swept = false) =>
        new(layer, Vector2.Zero, radius, offset, swept);

    /// <summary>Its node has been put somewhere else rather than moved there: the way between touches nothing.</summary>
    public void Jumped() => placed = false;

    internal void Bind(Node node) => Node = node;

    internal void Update()
    {
        var on = Enabled && Node is { ActiveInTree: true };
        if (on != (Spell != 0))
        {
            Spell = on ? Node.Loop.Contacts.Enlist(this) : 0;
            placed = false;
        }
    }

    internal Shape CurrentShape()
    {
        var matrix = Node.WorldMatrix;
        var axis = new Vector2(matrix.M11, matrix.M12);
        var scale = new Vector2(axis.Length(), new Vector2(matrix.M21, matrix.M22).Length());
        return new Shape(
            Vector2.Transform(Offset, matrix), scale.X > 0 ? axis / scale.X : Vector2.UnitX, half * scale, radius * Math.Max(scale.X, scale.Y));
    }

    internal void Place()
    {
        var before = shape.Centre;
        shape = CurrentShape();
        travelled = Swept && placed ? shape.Centre - before : Vector2.Zero;
        placed = true;
        var reach = shape.Reach;
        Min = Vector2.Min(shape.Centre, shape.Centre - travelled) - reach;
        Max = Vector2.Max(shape.Centre, shape.Centre - travelled) + reach;
    }

    internal bool Touches(Collider other)
    {
        var way = travelled - other.travelled;
        var stride = Math.Max(shape.Thinnest + other.shape.Thinnest, 0.01f);
        var steps = Math.Clamp((int)MathF.Ceiling(way.Length() / stride), 1, MostSweepSteps);
        for (var step = 0; step < steps; step++)
        {
            if ((shape with { Centre = shape.Centre - way * step / steps }).Overlaps(other.shape))
            {
                return true;
            }
        }

        return false;
    }
}
