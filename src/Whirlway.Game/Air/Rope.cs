using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>
/// One of the knot captain's ropes: a line hung with ten coconuts one above the other, each of one of two kinds, with three in a row
/// left out where the player can slip through. Every time it is switched on it ties a new gap and starts to bob up and down; the
/// boss sweeps it across from the right edge. The line itself stings like a bullet: its touch costs the boss's damage and takes the
/// whole rope away until its next sweep. The line is broken over the gap, knotted at both ends, so that the gap is a way through.
/// </summary>
public sealed class Rope : Node, ITraced
{
    public const int Slots = 10;

    /// <summary>How many slots in a row the gap leaves empty.</summary>
    public const int GapSlots = 3;

    /// <summary>The gap begins at a slot below this, so that all of it lies on the rope.</summary>
    private const int GapStarts = Slots - GapSlots + 1;

    /// <summary>
    /// Slot 0 is the lowest. The coconuts reach past where the player can fly at either end of the bob, and lie close enough that he
    /// cannot pass between two of them, but far enough apart that he mostly meets only one, which a shield can take.
    /// </summary>
    private const float LowestSlot = -7.1f;

    private const float SlotPitch = 1.4f;

    private const float BobLow = 3;
    private const float BobHigh = 4;
    private const float BobSeconds = 0.4f;
    private const float BobStepSeconds = 0.5f;

    /// <summary>The line runs past the top and bottom of the view at every height of the bob.</summary>
    private const float LineTop = 7.5f;

    private const float LineBottom = -8;
    private const float LineTile = 0.5f;

    /// <summary>As wide as the drawn line.</summary>
    private const float LineWidth = 0.2f;

    private const string LineArt = "air-shots/rope";

    private static readonly Vector2 Start = new(5.51f, 3.46f);
    private const float EndX = -4.36f;

    private readonly Dice dice;
    private readonly Line[] line = new Line[Slots];
    private readonly Coconut[] coconut1 = new Coconut[Slots];
    private readonly Coconut[] coconut2 = new Coconut[Slots];

    /// <summary>The knots that end the line below the gap and above it.</summary>
    private readonly Sprite lowerKnot = new("air-shots/rope-end-up");

    private readonly Sprite upperKnot = new("air-shots/rope-end-down");

    public Rope(string name, Dice dice)
    {
        (TraceName, this.dice) = (name, dice);
        (Order, Position, Active) = (DrawOrder.Weapons - 2, Start, false);

        // The line's pieces come first, so that where a piece and a coconut reach the player in the same tick the piece does.
        for (var slot = 0; slot < Slots; slot++)
        {
            line[slot] = Add(new Line(this, PieceBottom(slot), PieceBottom(slot + 1)));
        }

        for (var slot = 0; slot < Slots; slot++)
        {
            var at = new Vector2(0, LowestSlot + slot * SlotPitch);
            coconut1[slot] = Add(new Coconut(this, slot, 0) { Position = at });
            coconut2[slot] = Add(new Coconut(this, slot, 1) { Position = at });
        }

        Add(lowerKnot);
        Add(upperKnot);
    }

    public string TraceName { get; }

    /// <summary>The coconuts of both kinds, slot by slot, whether they show or not.</summary>
    public IEnumerable<Coconut> Coconuts => coconut1.Concat(coconut2);

    /// <summary>Comes in again at the right edge and crosses in so many seconds, at a steady pace.</summary>
    public void Sweep(float seconds)
    {
        // Placed before it is switched on again, so that the bob that the switching starts rises or sinks from the start height
        // rather than from wherever the last sweep left the rope.
        Position = Start;
        Restart();
        Trace?.Note(this, $"restart at {TraceText.Figure(Position)}");
        this.MoveXTo(EndX, seconds).Linear();
    }

    protected override void OnEnable()
    {
        CoconutCreate(dice.Below(GapStarts));
        this.Start(RopeMoveCoroutine());
    }

    /// <summary>
    /// Every piece of the line is tied again while the rope is away, so that when it comes back they all take their turn at touching
    /// before its coconuts, whichever of them the last gap left out.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var piece in line)
        {
            piece.Active = true;
        }
    }

    /// <summary>Hangs one coconut of a kind drawn afresh on every slot, then leaves the gap's three empty, line and all.</summary>
    private void CoconutCreate(int num)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var second = dice.Below(2) == 1;
            coconut1[slot].Active = !second;
            coconut2[slot].Active = second;
        }

        for (var slot = num; slot < num + GapSlots; slot++)
        {
            line[slot].Active = coconut1[slot].Active = coconut2[slot].Active = false;
        }

        // A gap at an end of the rope leaves no line on that side to knot.
        (lowerKnot.Position, lowerKnot.Active) = (new Vector2(0, PieceBottom(num)), num > 0);
        (upperKnot.Position, upperKnot.Active) = (new Vector2(0, PieceBottom(num + GapSlots)), num + GapSlots < Slots);

        Trace?.Note(this, $"gap at slots {num} to {num + GapSlots - 1}");
    }

    /// <summary>Up then down, or down then up, in an order drawn afresh every second.</summary>
    private IEnumerator<Wait> RopeMoveCoroutine()
    {
        while (true)
        {
            var (first, second) = dice.Below(2) == 0 ? (BobHigh, BobLow) : (BobLow, BobHigh);
            this.MoveYTo(first, BobSeconds);
            yield return BobStepSeconds;
            this.MoveYTo(second, BobSeconds);
            yield return BobStepSeconds;
        }
    }

    /// <summary>
    /// The line below the gap and above it, each tiled from its knot so that the knot sits on a whole tile; the far ends lie out of
    /// sight, however a tile falls there.
    /// </summary>
    protected override void Draw(Painter painter)
    {
        if (lowerKnot.Active)
        {
            for (var y = lowerKnot.Y - LineTile / 2; y > LineBottom - LineTile / 2; y -= LineTile)
            {
                painter.Sprite(LineArt, new Vector2(0, y));
            }
        }

        if (upperKnot.Active)
        {
            for (var y = upperKnot.Y + LineTile / 2; y < LineTop + LineTile / 2; y += LineTile)
            {
                painter.Sprite(LineArt, new Vector2(0, y));
            }
        }
    }

    /// <summary>Where the piece of a slot begins, halfway from the slot below; the ends of the line lie beyond the end slots.</summary>
    private static float PieceBottom(int slot) => slot switch
    {
        0 => LineBottom,
        Slots => LineTop,
        _ => LowestSlot + (slot - 0.5f) * SlotPitch,
    };

    /// <summary>
    /// The piece of the rope that holds one slot's coconut and hurts as a bullet does; weapons fly through it. It goes with its
    /// slot's coconuts where the gap is tied.
    /// </summary>
    private sealed class Line : Actor, IAirHazard
    {
        private readonly Rope rope;

        public Line(Rope rope, float bottom, float top)
        {
            this.rope = rope;
            Collider = Collider.Box(Layers.Hostile, LineWidth, top - bottom, new Vector2(0, (top + bottom) / 2));
        }

        public override string TraceName => rope.TraceName;

        public AirHurt Hurt => AirHurt.Bullet;

        /// <summary>Blocked or not, the rope is gone, coconuts and all, until the boss sweeps it again.</summary>
        public void AfterTouch()
        {
            rope.Active = false;
            Trace?.Note(rope, "switched off");
        }
    }
}
