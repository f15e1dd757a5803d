using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Water;

/// <summary>A trap or a time item. It drifts left until it touches the player or leaves the field.</summary>
public sealed class WaterHazard : Actor, ITicking, ITracedState
{
    private const float Speed = 2;
    private const float GoneX = -7.5f;
    private const float AimSeconds = 3;
    private const float AimAbove = 0.1f;

    private readonly WaterStageManager scene;
    private readonly Sprite look;
    private Vector2 heading = new(-1, 0);

    public WaterHazard(WaterStageManager scene)
    {
        this.scene = scene;
        Order = DrawOrder.Enemies + 1;
        Collider = Collider.Circle(Layers.Hostile, 0.4f);
        look = Add(new Sprite());
    }

    public HazardKind Kind { get; private set; } = HazardKind.TimeItem;

    /// <summary>Which it is, how it drifts and what its touch does to the clock, so that a trace tells a mine from an anchor.</summary>
    public string TraceState =>
        $"{Path.GetFileName(Kind.Picture)}, velocity {TraceText.Figure(heading * Speed)}, a touch {(Kind.Seconds > 0 ? "gives" : "costs")} {Math.Abs(Kind.Seconds)} s";

    public void SetUp(HazardKind kind)
    {
        (Kind, Tag, look.Picture, heading) = (kind, kind.Tag, kind.Picture, new Vector2(-1, 0));
        if (kind == HazardKind.SeaMine)
        {
            // It aims at the player's height as it comes in, and again every few seconds, so it lags behind him.
            AimAtPlayer();
            this.Every(AimSeconds, AimAtPlayer);
        }
        else if (kind == HazardKind.Anchor)
        {
            this.Start(Bob(0.5f, 2));
        }
        else if (kind == HazardKind.Urchin)
        {
            heading = new Vector2(-1, scene.Dice.Between(-0.5f, -0.25f));
        }
        else
        {
            this.Start(Bob(0.1f, 1));
        }
    }

    public void Tick()
    {
        Position += heading * Speed * Loop.TickSeconds;
        Rotation = Kind == HazardKind.Urchin ? (Rotation + 2) % 360 : Rotation;
        if (X < GoneX)
        {
            scene.monsterSp.Despawn(this);
        }
    }

    private void AimAtPlayer() => this.MoveYTo(scene.Player.Y + AimAbove, AimSeconds);

    /// <summary>
    /// The hazard itself rises and sinks, so that what it touches is where it is drawn; each leg is a move of its own, easing
    /// out at its end, the sinking as much as the rising.
    /// </summary>
    private IEnumerator<Wait> Bob(float height, float seconds)
    {
        while (true)
        {
            this.MoveYTo(Y + height, seconds);
            yield return seconds;
            this.MoveYTo(Y - height, seconds);
            yield return seconds;
        }
    }
}
