namespace Whirlway.Game.Stage;

/// <summary>The ribbon that celebrates a cleared stage.</summary>
public sealed class StageClearBanner : Widget
{
    /// <summary>Just under the band of the enemy's bar and the tutorial's tip, so that it hides neither.</summary>
    private const float RibbonY = 505;

    /// <summary>How far it keeps from what it must not stand on.</summary>
    private const float Gap = 8;

    /// <summary>How far the stars at its ends reach out past the ribbon.</summary>
    private const float StarOverhang = 26;

    /// <summary>Shrunk to fit a narrow band, the ribbon keeps its title at least this size.</summary>
    private const float ReadableSize = 24;

    /// <summary>How far it swells past its size as it comes in.</summary>
    private const float Swell = 1.2f;

    private readonly Image rays;
    private readonly GameScene scene;
    private readonly Box usual;
    private readonly Widget body;
    private Routine showing;

    // Whether the ribbon has room to be read where it stands now.
    private bool roomy = true;

    public StageClearBanner(GameScene scene)
        : base(Box.Around(new Vector2(Screen.Width / 2, RibbonY), 460, 96))
    {
        (this.scene, usual) = (scene, new Box(X, Y, Area.Width, Area.Height));
        var text = scene.Text;
        Alpha = 0;
        // The body swells in on its own, so that the ribbon can follow its room as a menu opens or closes while it shows.
        body = Add(new Widget(Area));
        rays = body.Add(new Image(Area.Centred(330, 330), "effects/rays") { Tint = Palette.Cream.WithAlpha(0.7f) });
        body.Add(new Frame(Area, Skin.Gold));
        body.Add(new Image(new Box(-26, 6, 76, 76), "icons/star"));
        body.Add(new Image(new Box(Area.Right - 50, 6, 76, 76), "icons/star"));
        body.Add(new Label(Area.Inset(56, 8).Shift(0, -4), TextStyle.Title, () => text["Stage Clear"]));

        // The hero's hit points move as a menu opens or closes, and the ribbon keeps clear of them while it shows. The buttons
        // that a player unfolds under "More" are what he wants to read and press now: the ribbon gives way to them while they
        // are out, rather than stand over their captions, and comes back if it still has time once they fold.
        this.Bind(ribbon =>
        {
            if (ribbon.Alpha > 0)
            {
                Follow();
            }

            body.Active = !scene.Hud.Right.Unfolded && roomy;
        });
    }

    public void Show()
    {
        Follow();
        body.Active = !scene.Hud.Right.Unfolded && roomy;
        BringToFront();
        showing.Stop();
        showing = this.Start(StageClearCoroutine());
    }

    /// <summary>
    /// Where the ribbon stands clear of what a player reads around it: left of the corner buttons on the right, which reach in
    /// further as they grow columns, and off the hero's name and hit points, a tip or the tutorial's box, and a notice, where these
    /// reach into its band: below or above them where there is room above the attack's line, or else shrunk into the room under
    /// the tip (the expanded view, a menu open under a tip). The open ore grid fills that band with its counts, so then the ribbon
    /// shrinks into the room left under the grid and above the attack's line. Where even shrunk it would reach below the attack's
    /// line (a notice and the hero's words over an open menu), it has no room, and gives way.
    /// </summary>
    private (Vector2 At, float Fit, bool Room) Place()
    {
        var place = usual;
        var room = Screen.Width - scene.Hud.Right.Reach - Gap - StarOverhang;
        place.X = Math.Min(place.X, room - place.Width);
        var gauge = scene.Player.Gauge.OnScreen;
        var floor = scene.Hud.Roadside.ScreenBounds.Y + scene.Hud.AttackLine.Y - Gap;
        Box? tip = scene.Shell.Tip.Showing ? scene.Shell.Tip.ScreenBounds : null;
        if (scene.Ore.Bottom is { } underGrid)
        {
            // A tip stands under the grid too, and the hero's words under it.
            return UnderGrid(place, gauge, Math.Max(underGrid, tip is { } below ? below.Bottom + Gap : underGrid), floor);
        }

        Box? tutorial = scene.Tutorial.Showing ? scene.Tutorial.Place : null;
        Box? notice = scene.Notice.Alpha > 0 ? scene.Notice.Shown : null;
        Box[] over = [.. new[] { tutorial, tip, notice }.OfType<Box>()];
        Box[] reading = [gauge, .. over];

        // Above the notice too where the road stands high; what stands above keeps it off the enemy's panel and the buttons.
        float[] tops =
        [
            place.Y, gauge.Bottom + Gap, gauge.Y - Gap - place.Height, .. over.Select(box => box.Bottom + Gap),
            .. notice is { } told ? [told.Y - Gap - place.Height] : Array.Empty<float>(),
        ];
        var above = Above();
        foreach (var top in tops)
        {
            var tried = place with { Y = top };
            var starred = new Box(tried.X - StarOverhang, tried.Y, tried.Width + 2 * StarOverhang, tried.Height);
            if (tried.Bottom <= floor && !reading.Any(tried.Touches) && !above.Any(starred.Touches))
            {
                return (new Vector2(place.X, top), 1, true);
            }
        }

        // No room for it whole: it shrinks into what is left under the tip or the notice, or under the top of the road, and above
        // what follows. Where that leaves too little to read, as between a notice in the sky and the hero's words below it, it
        // goes on below what follows.
        var from = over.Append(place with { Height = 0 }).Max(box => box.Bottom) + Gap;
        Box band;
        while (true)
        {
            // Words that begin above that line and reach below it are kept clear too.
            from = reading.Where(box => box.Y < from).Select(box => box.Bottom + Gap).Append(from).Max();
            var next = reading.Where(box => box.Y > from).Select(box => box.Y - Gap).Append(floor).Min();
            band = new Box(place.X - StarOverhang, from, place.Width + 2 * StarOverhang, Math.Max(next - from, 0));
            if (next >= floor || Fit(band, place) >= Smallest)
            {
                break;
            }

            from = next + 2 * Gap;
        }

        var fit = Math.Clamp(Fit(band, place), Smallest, 1);
        var centre = new Vector2(place.Centre.X, from + place.Height * fit * Swell / 2);
        return (centre - place.Size / 2, fit, from + place.Height * fit * Swell <= floor);
    }

    /// <summary>
    /// Under the hero's words where there is room above the attack's line; where his words stand on the road beside him (the
    /// expanded view), beside them on the right, where the skills below keep to the attack's line too.
    /// </summary>
    private static (Vector2 At, float Fit, bool Room) UnderGrid(Box place, Box gauge, float underGrid, float floor)
    {
        var band = new Box(0, gauge.Bottom + Gap, Screen.Width, floor - gauge.Bottom - Gap);
        var centreX = place.Centre.X;
        if (Fit(band, place) < Smallest)
        {
            band = new Box(gauge.Right + Gap, underGrid, Screen.Width - Gap - gauge.Right - Gap, floor - underGrid);
            centreX = band.Centre.X;
        }

        var fit = Math.Clamp(Fit(band, place), Smallest, 1);
        var centreY = band.Y + Math.Min(band.Height, place.Height * fit * Swell) / 2;
        return (new Vector2(centreX, centreY) - place.Size / 2, fit, centreY + (place.Height * fit * Swell / 2) <= floor);
    }

    /// <summary>
    /// What stands above its usual place and it must not rise onto as it makes way below: the enemy's panel and the corner buttons
    /// on either side, stars and all.
    /// </summary>
    private Box[] Above()
    {
        var hud = scene.Hud;
        var corners = new[] { hud.Left, hud.Right }.Where(side => side.ActiveInTree)
            .SelectMany(side => side.Children.OfType<Button>().Where(button => button.ActiveInTree));
        var panel = hud.Monster.ActiveInTree ? [hud.Monster.ScreenBounds] : Array.Empty<Box>();
        return [.. panel, .. corners.Select(button => button.ScreenBounds)];
    }

    private static float Smallest => ReadableSize / TextStyle.Title.Size;

    /// <summary>The largest share of its size at which the ribbon, stars and all, fits the band even as it swells in.</summary>
    private static float Fit(Box band, Box ribbon) =>
        Math.Min(band.Width / (ribbon.Width + 2 * StarOverhang), band.Height / ribbon.Height) / Swell;

    private void Follow()
    {
        (var at, var fit, roomy) = Place();
        (Position, Scale) = (at, new Vector2(fit));
    }

    private IEnumerator<Wait> StageClearCoroutine()
    {
        this.KillTweens();
        body.KillTweens();
        (body.Scale, rays.Rotation) = (Vector2.Zero, 0);
        rays.RotateTo(90, 2.1f).Linear();
        this.FadeTo(1, 0.1f);
        body.ScaleTo(Swell, 0.4f).Then(body.ScaleTo(1, 0.2f));
        yield return 1.6f;
        this.FadeTo(0, 0.5f);
    }
}
