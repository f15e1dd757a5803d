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

    /// <summary>The arrow is smaller than the hand, so that it fits the gap under a row's icon rather than stand on the next one.</summary>
    private const float MarkerSide = 64;
    private const float MarkerBob = 12;

    /// <summary>How far either picture's drawing falls short of its box's sides.</summary>
    private const float SideMargin = 6f / 128;

    /// <summary>How often the place beside a widget is chosen again, as texts around it come and go.</summary>
    private const float ReconsiderSeconds = 0.25f;

    private readonly Camera camera;
    private readonly Widget ui;
    private readonly Image image;
    private readonly HandPlacement handPlacement = new(Side + BobHeight, Side * (0.5f - SideMargin));
    private readonly HandPlacement markerPlacement = new(MarkerSide + MarkerBob, MarkerSide * (0.5f - SideMargin));
    private Func<Vector2?> target = () => null;
    private Widget? widget;
    private Box widgetBox;
    private int place;
    private float reconsider;
    private bool bobs;
    private bool fromAbove;

    public GuideArrow(Scene scene)
    {
        (camera, ui) = (scene.Camera, scene.Ui);
        image = Add(new Image(new Box(-Side / 2, 0, Side, Side)));
        Active = false;
    }

    /// <summary>The point of the interface that is being pointed at, if any.</summary>
    public Vector2? Tip => Active ? target() : null;

    /// <summary>
    /// Points at a widget, from beside it where no text lies. The hand waits out of sight while the widget is hidden, or
    /// while a button is covered.
    /// </summary>
    public void PointAt(Widget widget) => Aim(Hand, widget);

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
    public void Mark(Widget widget) => Aim(Marker, widget);

    /// <inheritdoc cref="Mark(Widget)"/>
    public void Mark(Node worldNode, float height) => Aim(Marker, () => Above(worldNode, height), above: true);

    public void Hide() => Active = false;

    public void Tick()
    {
        var tip = target();
        image.Active = tip is not null;
        if (tip is not { } point)
        {
            return;
        }

        var flipped = fromAbove || point.Y + Side * image.Scale.Y + BobOf(image.Picture) > Loop.ScreenHeight;
        if (widget is not null)
        {
            (point, flipped) = Beside(widget);
        }

        Position = point;
        Scale = new Vector2(1, flipped ? -1 : 1);
        // A picture shrinks about its middle; it is raised so that its end still meets the tip.
        var bob = bobs ? BobOf(image.Picture) * (float)Math.Abs(Math.Sin(Loop.Seconds * Math.PI * BobsPerSecond)) : 0;
        image.Y = bob - Side / 2 * (1 - image.Scale.Y);
    }

    private (Vector2 Tip, bool Flipped) Beside(Widget aimed)
    {
        var box = aimed.ScreenBounds;
        reconsider -= Loop.TickSeconds;
        if (box != widgetBox || reconsider <= 0)
        {
            (place, widgetBox, reconsider) = (Placement.Best(aimed, ui, this), box, ReconsiderSeconds);
        }

        return Placement.Candidate(box, place) ?? Placement.Candidate(box, 0)!.Value;
    }

    private HandPlacement Placement => image.Picture == Marker ? markerPlacement : handPlacement;

    private static float BobOf(string? picture) => picture == Marker ? MarkerBob : BobHeight;

    private static Vector2? CentreOf(Widget widget) =>
        (widget is Button button ? button.IsInReach() : widget.ActiveInTree) ? widget.ScreenCentre : null;

    private Vector2? Above(Node node, float height) =>
        node.ActiveInTree ? camera.ToInterface(node.WorldPosition + new Vector2(0, height)) : null;

    private void Aim(string picture, Widget aimed) => Aim(picture, () => CentreOf(aimed), aimed: aimed);

    /// <summary>Takes its place at once, so that it is never drawn where it pointed before.</summary>
    private void Aim(string picture, Func<Vector2?> at, bool above = false, Widget? aimed = null)
    {
        // Pointed at again and again while a step waits, the same widget keeps its place.
        widgetBox = aimed == widget ? widgetBox : default;
        (image.Picture, target, fromAbove, bobs, widget) = (picture, at, above, true, aimed);
        image.Scale = new Vector2((picture == Marker ? MarkerSide : Side) / Side);
        image.Tint = picture == Marker ? Palette.Gold : Rgba.White;
        Active = true;
        Tick();
    }
}
