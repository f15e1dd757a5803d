using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// One of the knot captain's ropes: it hangs from above the sky and stands on the clouds below, with one gap where it is tied in
/// two, and sweeps across from right to left. A touch costs a hit and takes the rope away until its next sweep.
/// </summary>
public sealed class Rope : Node
{
    private const float Top = 11;
    private const float Bottom = -5;
    private const float Width = 0.22f;
    private const float Tile = 0.5f;
    private const float StartX = 5.51f;
    private const float EndX = -4.36f;

    /// <param name="gapLow">The gap's lower end.</param>
    /// <param name="gapHigh">The gap's upper end.</param>
    public Rope(float gapLow, float gapHigh)
    {
        Order = DrawOrder.Weapons - 2;
        Active = false;
        Add(new Strand(this, gapHigh, Top, knotBelow: true));
        Add(new Strand(this, Bottom, gapLow, knotBelow: false));
    }

    /// <summary>Comes in again at the right edge and crosses in so many seconds.</summary>
    public void Sweep(float seconds)
    {
        Restart();
        this.KillTweens();
        Position = new Vector2(StartX, 0);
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
