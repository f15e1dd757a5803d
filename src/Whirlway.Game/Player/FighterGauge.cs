using Whirlway.Game.Combat;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Player;

/// <summary>The name and hit points over the player's head, with the marks of a stun and of danger.</summary>
public sealed class FighterGauge : Node
{
    private const float SlideSeconds = 0.5f;

    /// <summary>Over the head the words' top stands this far above the fighter's position, in interface units at the usual zoom.</summary>
    private const float OverHeadTop = 239;

    /// <summary>
    /// Beside the fighter the gauge's left edge stands this far to his right, just past his head, with its words and bar drawn
    /// from there like a name tag, so that they read as his and not as the bar of a monster further along the road; and its
    /// words' top this far above his position, at the height of his head, over the boomerangs he throws.
    /// </summary>
    private static readonly Vector2 Beside = new(84, 150);

    private const float HalfWidth = 210;

    /// <summary>
    /// The gauge hangs from the foot of its bar, this far over the fighter's position in world units, so that a camera that shows
    /// more of the world, which enlarges the gauge about that point, lifts its words away from his head rather than onto it.
    /// </summary>
    private const float Foot = 0.92f;

    private const float Height = 92;

    private readonly Widget panel;

    /// <summary>
    /// While the words over the head would stand higher on the screen than <paramref name="keepBelow"/>'s first line (in interface
    /// units), among what the interface shows at the top, the gauge stands beside the fighter instead, at the height of his face
    /// but no higher than its second line, its hit points ending before the fourth; over the head or beside, it ends above the
    /// third, what the interface shows below. The lines are asked for at
    /// each refresh, as what shows at the top may grow.
    /// </summary>
    public FighterGauge(Fighter fighter, DataManager data, Func<(float OverHead, float Beside, float Floor, float Right)>? keepBelow = null)
    {
        Order = DrawOrder.Gauges;
        Y = Foot;
        var world = Add(new WorldPanel());
        var panel = this.panel = world.Add(new Widget(new Box(-HalfWidth, -Height, 2 * HalfWidth, Height)));
        var room = panel.Area;
        // The bar stays over the head; the words move in from the edge of the screen where the fighter stands close to it.
        var name = panel.Add(new Label(room.CutTop(30), TextStyle.Light.Sized(24).Coloured(Palette.Cream), () => Profile.Labelled(data.user_nickname)))
            .KeptWithinWidth();
        var pointsRoom = room.Width;
        var points = panel.Add(new Label(room.CutTop(34), TextStyle.Light.Sized(26)) { WidthNow = () => pointsRoom })
            .Showing(() => (Math.Max(fighter.hp, 0), fighter.fullHp), Describe)
            .KeptWithinWidth();
        var barBox = room.Centred(150, 26);
        var bar = panel.Add(new Bar(barBox, Palette.Green)).Bind(bar => bar.Colour = fighter.hpNotice ? Palette.Red : Palette.Green);
        if (keepBelow is not null)
        {
            panel.Bind(_ =>
            {
                var (overHeadLine, besideLine, floor, right) = keepBelow();
                pointsRoom = panel.Area.Width;
                var camera = fighter.Loop.Scene.Camera;
                var standing = camera.ToInterface(fighter.WorldPosition).Y;
                var zoom = (camera.ToInterface(Vector2.Zero).Y - camera.ToInterface(Vector2.UnitY).Y) / Screen.UnitsPerWorldUnit;

                // A camera that shows more of the world enlarges the words about the foot of the bar, so they reach higher.
                var lift = ReadableInWorld.Lift(world);
                var reach = OverHeadTop + panel.Area.Height * (lift - 1);
                var (overHeadTop, height) = (standing - reach * zoom, panel.Area.Height * zoom * lift);
                var overHead = overHeadTop >= overHeadLine && overHeadTop + height <= floor;
                var align = overHead ? Align.Centre : Align.Left;
                (name.Style, points.Style) = (name.Style.Aligned(align), points.Style.Aligned(align));
                bar.X = overHead ? barBox.X : panel.Area.X;
                if (overHead)
                {
                    world.Position = Vector2.Zero;
                    return;
                }

                var top = Math.Max(Math.Min(standing - Beside.Y * zoom, floor - height), besideLine);
                var besideX = Beside.X + HalfWidth * lift;
                world.Position = new Vector2(besideX, reach - (standing - top) / zoom) / Screen.UnitsPerWorldUnit * new Vector2(1, -1);
                pointsRoom = Math.Clamp((right - OnScreen.X) / (zoom * lift), 0, panel.Area.Width);
            });
        }

        var shown = 1f;

        // The bar slides from the moment the hit points change, not from the next refresh of the views, which may be a fifth of a
        // second later: a refill at the end of a run shows as the fade lifts.
        fighter.HitPointsChanged += () =>
        {
            var share = Math.Max((float)fighter.hp / fighter.fullHp, 0);
            if (share != shown)
            {
                bar.KillTweens();
                bar.FillTo(shown = share, SlideSeconds);
            }
        };
        panel.Add(new Image(room.Centred(44, 44).Shift(102, 0), "icons/warning").ShowWhen(() => fighter.hpNotice));
        panel.Add(new Image(room.Centred(64, 64).Shift(0, 44), "effects/stun-star").ShowWhen(() => fighter.isStun));
    }

    /// <summary>The box of the name, the hit points and the bar, in interface units, for what must keep clear of them.</summary>
    public Box OnScreen
    {
        get
        {
            var (world, camera) = (panel.ScreenBounds, Loop.Scene.Camera);
            var (corner, far) = (camera.ToInterface(new Vector2(world.X, world.Y)), camera.ToInterface(new Vector2(world.Right, world.Bottom)));
            var (low, high) = (Vector2.Min(corner, far), Vector2.Max(corner, far));
            return new Box(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }
    }

    private static string Describe((long Now, long Full) hp) => $"{hp.Now.Grouped()} [{((float)hp.Now / hp.Full * 100).Grouped()}%]";
}
