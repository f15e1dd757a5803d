/*
 * Shows the emblem over slowly turning rays, then moves on to the account scene. The constructor
 * builds the picture under a black cover on the top layer, and OnStart runs the whole sequence
 * through tweens on that cover and the rays. A player who asks to sign in again from the account
 * scene passes through here once more.
 */
namespace Whirlway.Game.Shell.Startup;

/// <summary>The first scene: the game's emblem comes out of the black and goes back into it.</summary>
public sealed class TitleManager : SessionScene
{
    private const float FadeSeconds = 2;
    private const float FadeOutAt = 5;
    private const float RayTurnSeconds = 40;

    private readonly Image rays;
    private readonly Cover black;

    public TitleManager(GameSession game)
        : base(Scenes.Title, game, "music-title")
    {
        game.FrameRate = GameSession.UsualFrameRate;
        var centre = new Vector2(Screen.Width / 2, 740);
        var backdrop = HudLayer.Add(new Cover(Screen.Area, Palette.Night) { Anchor = Anchor.Stretch });
        var glow = backdrop.Add(new Widget(Screen.Area) { Anchor = Anchor.Middle });
        rays = glow.Add(new Image(Box.Around(centre, 1000, 1000), "effects/rays") { Alpha = 0.25f, Tint = Palette.Gold });
        Backdrop = backdrop;
        var emblem = HudLayer.Add(new Widget(Screen.Area) { Anchor = Anchor.Middle });
        emblem.Add(new Image(Box.Around(centre, 400, 400), "shell/app-icon"));
        emblem.Add(new Image(Box.Around(new Vector2(centre.X, 1130), 760, 280), "shell/logo"));
        emblem.Add(new Label(Box.Around(new Vector2(centre.X, 1320), 900, 64), TextStyle.Title, () => Text["TitleMotto"]));
        black = TopLayer.Add(new Cover(Screen.Area, Rgba.Black) { Anchor = Anchor.Stretch });
    }

    protected override void OnStart()
    {
        rays.RotateTo(360, RayTurnSeconds).Linear();
        // The cover clears by second 2 and starts to close at second 5, so the two fades never
        // pull at its alpha together. The next scene loads at about second 7, when the screen is
        // fully black.
        black.FadeTo(0, FadeSeconds).Linear();
        black.FadeTo(1, FadeSeconds).Linear().Delayed(FadeOutAt).OnDone(() => Game.LoadScene(Scenes.Account));
    }
}
