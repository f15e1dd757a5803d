namespace Whirlway.Game.Hud.Tutorial;

/// <summary>A bobbing hand that keeps pointing at something as it moves. It belongs in a scene's top layer.</summary>
public sealed class GuideArrow : Node, ITicking
{
    [Pictures] public static readonly string[] Looks = [Hand, Marker];

    private const string Hand = "icons/pointer";
    private const string Marker = "icons/arrow-up";
    private const float Side = 128;
    private const float BobHeight = 26;
    private const float BobsPerSecond = 1.6f;

    /// <summary>The hand stops short of a button's centre, to leave its caption readable.</summary>
    private const float ButtonMargin = 18;

    private readonly Camera camera;
    private readonly Image image;
    private Func<Vector2?> target = () => null;
    private bool bobs;
    private bool fromAbove;
    private float margin;

    public GuideArrow(Scene scene)
    {
        camera = scene.Camera;
        image = Add(new Image(new Box(-Side / 2, 0, Side, Side)));
        Active = false;
    }

    /// <summary>The point of the interface that is being pointed at, if any.</summary>
    public Vector2? Tip => Active ? target() : null;

    /// <summary>Points at a widget. The hand waits out of sight while the widget is hidden, or while a button is covered.</summary>
    public void PointAt(Widget widget) => Aim(Hand, () => CentreOf(widget), ButtonMargin);

    public void PointAt(Node worldNode) => Aim(Hand, () => Above(worldNode, 0));

    /// <summary>Shows a drag: glides from one thing in the world to another.</summary>
    public void Glide(Node from, Node to, float seconds)
    {
        var start = Loop.Seconds;
        Aim(Hand, () => Above(from, 0) is { } first && Above(to, 0) is { } second
            ? Vector2.Lerp(first, second, Ease.OutQuad.At(Math.Min((float)(Loop.Seconds - start) / seconds, 1)))
            : null);
        bobs = false;
    }

    /// <summary>An arrow in place of the hand, for something to look at rather than press.</summary>
    public void Mark(Widget widget) => Aim(Marker, () => CentreOf(widget), widget.Size.Y / 2);

    /// <inheritdoc cref="Mark(Widget)"/>
    public void Mark(Node worldNode, float height) => Aim(Marker, () => Above(worldNode, height), above: true);

    public void Hide() => Active = false;

    public void Tick()
    {
        var tip = target();
        image.Active = tip is not null;
        if (tip is { } point)
        {
            Position = point;
            var flipped = fromAbove || point.Y + margin + Side + BobHeight > Loop.ScreenHeight;
            Scale = new Vector2(1, flipped ? -1 : 1);
            image.Y = margin + (bobs ? BobHeight * (float)Math.Abs(Math.Sin(Loop.Seconds * Math.PI * BobsPerSecond)) : 0);
        }
    }

    private static Vector2? CentreOf(Widget widget) =>
        (widget is Button button ? button.IsInReach() : widget.ActiveInTree) ? widget.ScreenCentre : null;

    private Vector2? Above(Node node, float height) =>
        node.ActiveInTree ? camera.ToInterface(node.WorldPosition + new Vector2(0, height)) : null;

    private void Aim(string picture, Func<Vector2?> at, float gap = 0, bool above = false)
    {
        (image.Picture, target, margin, fromAbove, bobs) = (picture, at, gap, above, true);
        image.Tint = picture == Marker ? Palette.Gold : Rgba.White;
        Active = true;
    }
}
