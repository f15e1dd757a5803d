namespace Whirlway.Game.Hud.Tutorial;

/// <summary>
/// A bobbing hand that keeps pointing at something as it moves. It belongs in a scene's top layer, over the popups, and waits out
/// of sight while a popup or the dialog stands in front of what it points at, such as the question whether to quit: what a
/// modal asks is the player's to read and answer. It shows over a modal only to point at something of that modal.
/// </summary>
public sealed class GuideArrow : Node, ITicking
{
    [Pictures] public static readonly string[] Looks = [Hand, Marker];

    private const string Hand = "icons/pointer";
    private const string Marker = "icons/guide-arrow";
    private const float Side = 128;
    private const float BobHeight = 26;
    private const float BobsPerSecond = 1.6f;
    private const float WorldUnit = 160;

    // Turns the picture, which lies below its tip and points up, to lie right of its tip and point left.
    private const float PointingLeft = -90;

    /// <summary>How far the picture reaches to either side of its tip.</summary>
    private const float HalfWidth = 58;

    /// <summary>How often the place beside a widget is chosen again, as texts around it come and go.</summary>
    private const float ReconsiderSeconds = 0.25f;

    private readonly SessionScene scene;
    private readonly Camera camera;
    private readonly Widget ui;
    private readonly Image image;
    private readonly HandPlacement placement = new(Side + BobHeight, HalfWidth);
    private Func<Vector2?> target = () => null;
    private Widget? widget;
    private Box widgetBox;
    private HandPlacement.Place place;
    private float reconsider;
    private bool bobs;
    private bool fromAbove;

    public GuideArrow(SessionScene scene)
    {
        (this.scene, camera, ui) = (scene, scene.Camera, scene.Ui);
        image = Add(new Image(new Box(-Side / 2, 0, Side, Side)));
        Active = false;
    }

    /// <summary>The point of the interface that is being pointed at, if any.</summary>
    public Vector2? Tip => Active && !Overshadowed && !Resting() ? target() : null;

    /// <summary>Whether a screen that hides the whole scene stands in front, as the idle screen does: the hand waits out of sight.</summary>
    public Func<bool> Resting { get; set; } = () => false;

    /// <summary>Whether the hand points at something of that node, such as a popup's button.</summary>
    public bool PointsInto(Node node) => Active && widget is not null && Within(widget, node);

    /// <summary>A modal is open in front of what the hand points at: a thing of the world, or a widget that is not the modal's.</summary>
    private bool Overshadowed => scene.FrontModal is { } modal && (widget is null || !Within(widget, modal));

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

    /// <summary>
    /// An arrow that lies to the right of a thing in the world and points left at it, for a thing whose sky is taken by its own
    /// texts and the buttons and box above them.
    /// </summary>
    public void MarkFromTheRight(Node worldNode, Vector2 offset)
    {
        Aim(Marker, () => Above(worldNode, offset.Y) is { } point ? point + new Vector2(offset.X * WorldUnit, 0) : null);
        Rotation = PointingLeft;
    }

    public void Hide() => Active = false;

    public void Tick()
    {
        var tip = Overshadowed || Resting() ? null : target();
        image.Active = tip is not null;
        if (tip is not { } point)
        {
            return;
        }

        var flipped = fromAbove || (Rotation == 0 && point.Y + Side + BobHeight > Loop.ScreenHeight);
        var size = 1f;
        if (widget is not null)
        {
            (point, flipped, size) = Beside(widget);
        }

        Position = point;
        Scale = new Vector2(1, flipped ? -1 : 1);

        // A picture shrinks about its middle; it is raised so that its end still meets the tip.
        image.Scale = new Vector2(size);
        var bob = bobs ? BobHeight * size * (float)Math.Abs(Math.Sin(Loop.Seconds * Math.PI * BobsPerSecond)) : 0;
        image.Y = bob - Side / 2 * (1 - size);
    }

    private (Vector2 Tip, bool Flipped, float Size) Beside(Widget aimed)
    {
        var box = aimed.ScreenBounds;
        reconsider -= Loop.TickSeconds;
        if (box != widgetBox || reconsider <= 0)
        {
            (place, widgetBox, reconsider) = (placement.Best(aimed, ui, this), box, ReconsiderSeconds);
        }

        // A place chosen for the widget's old box may not exist for its new one until the next look; the first one always does.
        var shown = placement.Candidate(box, place) is null ? new HandPlacement.Place(0, 1) : place;
        var (tip, flipped) = placement.Candidate(box, shown)!.Value;
        return (tip, flipped, shown.Size);
    }

    private static bool Within(Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }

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
        (image.Picture, target, fromAbove, bobs, widget, Rotation) = (picture, at, above, true, aimed, 0);
        Active = true;
        Tick();
    }
}
