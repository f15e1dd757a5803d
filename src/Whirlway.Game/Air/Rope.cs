using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// One of the knot captain's ropes: it hangs from above the sky and stands on the clouds below, with one gap where it is tied in
/// two, and sweeps across from right to left. A touch costs a hit and takes the rope away until its next sweep.
/// </summary>
public sealed class Rope : Node, ITraced
{
    private const float Top = 11;
    private const float Bottom = -5;
    private const float Width = 0.22f;
    private const float Tile = 0.5f;

    private static readonly Vector2 Start = new(5.51f, 3.46f);
    private const float EndX = -4.36f;

    /// <param name="gapLow">The height of the gap's lower end in the sky.</param>
    /// <param name="gapHigh">The height of its upper end.</param>
    public Rope(string name, float gapLow, float gapHigh)
    {
        TraceName = name;
        (Order, Position, Active) = (DrawOrder.Weapons - 2, Start, false);
        Add(new Strand(this, gapHigh - Start.Y, Top - Start.Y, knotBelow: true));
        Add(new Strand(this, Bottom - Start.Y, gapLow - Start.Y, knotBelow: false));
    }

    public string TraceName { get; }

    /// <summary>Comes in again at the right edge and crosses in so many seconds, at a steady pace.</summary>
    public void Sweep(float seconds)
    {
        Restart();
        Position = Start;
        Trace?.Note(this, $"restart at {TraceText.Figure(Position)}");
        this.MoveXTo(EndX, seconds).Linear();
    }

    private sealed class Strand : Actor, IAirHazard
    {
        private readonly Rope rope;
        private readonly float low;
        private readonly float high;
        private readonly bool knotBelow;

        public Strand(Rope rope, float low, float high, bool knotBelow)
        {
            (this.rope, this.low, this.high, this.knotBelow) = (rope, low, high, knotBelow);
            Collider = Collider.Box(Layers.Hostile, Width, high - low, new Vector2(0, (low + high) / 2));
        }

        public override string TraceName => rope.TraceName;

        public AirHurt Hurt => AirHurt.Bullet;

        public void AfterTouch() => rope.Active = false;

        protected override void Draw(Painter painter)
        {
            for (var y = low + Tile / 2; y < high; y += Tile)
            {
                painter.Sprite("air-shots/rope", new Vector2(0, y));
            }

            painter.Sprite("air-shots/rope-end", new Vector2(0, knotBelow ? low : high), knotBelow ? 0 : 180);
        }
    }
}
