using Whirlway.Game.Combat;

namespace Whirlway.Game.Board;

/// <summary>A boomerang lying on the board. Its lock mark and its halo follow the state.</summary>
public sealed class MergeBoomerangCtrl : Node
{
    /// <summary>Small enough that neighbours in a tidy row are out of each other's merging reach.</summary>
    private const float Radius = 0.28f;
    private const float PictureScale = 0.82f;

    /// <summary>How quickly the marks come back once a flight has landed.</summary>
    private const float MarksInSeconds = 0.15f;

    private static readonly Vector2 Badge = new(0.21f, -0.19f);
    private static readonly TextStyle BadgeStyle = new(24, Rgba.White);

    private readonly DataManager data;
    private readonly GlyphText number;
    private readonly Node marks;

    public MergeBoomerangCtrl(DataManager data)
    {
        this.data = data;
        Collider = Collider.Circle(Layers.Board, Radius);
        Body = Add(new Sprite { Scale = new Vector2(PictureScale) });

        // The marks lie in a layer of their own over every boomerang's picture, so that no neighbour hides them.
        marks = Add(new Node { Order = DrawOrder.Badges });
        marks.Add(new Sprite("ui/circle") { Position = Badge, Scale = new Vector2(BadgeSize), Tint = Palette.Ink });
        number = marks.Add(new GlyphText(BadgeStyle) { Position = Badge });
        marks.Add(new LockMark(this));
    }

    public int boomerangNum
    {
        get;
        set
        {
            field = value;
            Body.Picture = Pictures.Boomerangs[value];
            number.Text = (value + 1).Plain();
        }
    }

    /// <summary>How wide its picture lies, in world units.</summary>
    public const float PictureSize = PictureScale;

    /// <summary>How wide its level badge is, in world units.</summary>
    public const float BadgeSize = 0.4f;

    /// <summary>How wide its level badge's disc is drawn, in world units: the circle picture is 96 units across at full size.</summary>
    public const float BadgeDisc = BadgeSize * 96 / Screen.UnitsPerWorldUnit;

    /// <summary>Where its level badge stands, in world units.</summary>
    public Vector2 BadgeCentre => WorldPosition + Badge;

    /// <summary>Where its level badge stands on the board.</summary>
    public Vector2 BadgeOnBoard => Position + Badge;

    /// <summary>The magnet holds it, so it can be neither dragged nor merged by hand.</summary>
    public bool isMargnet { get; set; }

    /// <summary>Glows, because the boomerang being dragged could merge with it.</summary>
    public bool Beckons { get; set; }

    /// <summary>The picture alone, which can spin while the badge stays upright.</summary>
    public Sprite Body { get; }

    /// <summary>
    /// Drawn over every other boomerang, its badge over every other badge, as the one the hand last held; every badge still lies
    /// over every picture.
    /// </summary>
    public bool OnTop
    {
        get => Order is not null;
        set => (Order, marks.Order) = value ? (DrawOrder.Board + 1, DrawOrder.Badges + 1) : ((int?)null, DrawOrder.Badges);
    }

    /// <summary>Flies to a place, dropping whatever move it was making.</summary>
    public void FlyTo(Vector2 place, float seconds)
    {
        this.KillTweens(Tweened.Motion);
        Fly(place, seconds);
    }

    /// <summary>Stops whatever it was doing, stands it upright at once and sends it to its place in a tidy row.</summary>
    public void LineUp(Vector2 place, float seconds)
    {
        this.KillTweens();
        Body.KillTweens();
        Body.Rotation = 0;
        Fly(place, seconds);
    }

    /// <summary>Stops where it is, as the hand picks it up, its marks in sight at once.</summary>
    public void Halt()
    {
        this.KillTweens();
        ShowMarks();
    }

    protected override void OnEnable()
    {
        (isMargnet, Beckons, OnTop, Body.Rotation, Collider!.Enabled) = (false, false, false, 0, true);
        ShowMarks();
    }

    /// <summary>
    /// What flies passes under the badges of those lying still, and shows its own marks only once it has landed: in flight they
    /// would lie over a neighbour's, or under it.
    /// </summary>
    private void Fly(Vector2 place, float seconds)
    {
        this.MoveTo(place, seconds);
        marks.KillTweens();
        marks.Alpha = 0;
        marks.FadeTo(1, MarksInSeconds).Delayed(seconds);
    }

    private void ShowMarks()
    {
        marks.KillTweens();
        marks.Alpha = 1;
    }

    protected override void Draw(Painter painter)
    {
        painter.Sprite("ui/shadow", new Vector2(0, -0.24f), scale: 0.6f);
        if (Beckons)
        {
            painter.Sprite("effects/ring", Vector2.Zero, scale: 1.1f + 0.08f * MathF.Sin((float)(Loop.Seconds % 1) * MathF.Tau), colour: Palette.Green);
        }

        if (Armoury.HaloOf(data, boomerangNum) is { } halo)
        {
            painter.Sprite(halo, Vector2.Zero, (float)(Loop.Seconds * 40 % 360), PictureScale);
        }
    }

    private sealed class LockMark(MergeBoomerangCtrl piece) : Node
    {
        protected override void Draw(Painter painter)
        {
            if (piece.data.boomerangLock[piece.boomerangNum])
            {
                painter.Sprite("icons/lock", Badge with { X = -Badge.X }, scale: 0.45f);
            }
        }
    }
}
