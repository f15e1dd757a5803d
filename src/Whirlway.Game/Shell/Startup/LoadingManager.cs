/*
 * Plays the intro as one coroutine and ends by handing over to the account manager. FitView lays
 * out the scenery, the dark and the title for the window's shape; Intro then moves the camera,
 * fades the dark to uncover the scenery and brings up loginCanvas. The account manager works
 * meanwhile, and the last step tells it that the intro is over, which puts a player not yet signed
 * in on the device's account.
 */
using Whirlway.Game.Player;

namespace Whirlway.Game.Shell.Startup;

/// <summary>The intro: the hero throws six boomerangs in the dark, the logo bursts out between them, and the poster appears.</summary>
internal sealed class LoadingManager : Node
{
    private const float LeastSize = 6;
    private const float HalfWidthNeeded = 2.868f;
    private const float RestingY = 2.35f;
    private const float LogoShareOfHeight = 0.72f;
    private const float LogoScale = 0.95f;
    private const float SignInSeconds = 4;

    private static readonly Vector2 HeroFeet = new(0, -4.6f);
    private static readonly Vector2 HeroHand = new(0.3f, -3.7f);

    /// <summary>The boomerangs in the order they are thrown: where each lands beside the logo, its flight and the wait after it.</summary>
    private static readonly (int Level, Vector2 Target, float Flight, float Wait)[] Throws =
    [
        (0, new(-2.1f, -1.5f), 0.5f, 0.1f), (3, new(0, 1.9f), 0.5f, 0.1f), (6, new(2.1f, -1.5f), 0.5f, 0.3f),
        (12, new(-2.1f, 1.5f), 0.3f, 0.1f), (20, new(2.1f, 1.5f), 0.3f, 0.1f), (30, new(0, -1.6f), 0.3f, 0.1f),
    ];

    private readonly SessionScene scene;
    private readonly AccountManager account;
    private readonly Widget loginCanvas;
    private readonly Node scenery;
    private readonly Sprite poster;
    private readonly Node darkness;
    private readonly Node title;
    private readonly HeroFigure hero;

    public LoadingManager(SessionScene scene, AccountManager account, Widget loginCanvas)
    {
        (this.scene, this.account, this.loginCanvas) = (scene, account, loginCanvas);
        scenery = Add(new Node());
        scenery.Add(new Solid(Palette.Blue, 40, 60));
        poster = scenery.Add(new Sprite("shell/poster"));
        darkness = Add(new Node());
        darkness.Add(new Solid(Rgba.Black, 40, 60));
        hero = darkness.Add(new HeroFigure(() => Outfit.Worn(scene.Data)) { Position = HeroFeet, Scale = new Vector2(1.5f) });
        title = Add(new Node());
        scene.Resized += FitView;
    }

    protected override void OnStart()
    {
        // The title's height comes from FitView, so the camera's start depends on the layout
        // having been fitted by now.
        scene.Camera.Y = title.Y - 1;
        this.Start(Intro());
    }

    private static void FadeIn(Node part, float alpha = 1)
    {
        part.Alpha = 0;
        part.FadeTo(alpha, 0.7f);
    }

    /// <summary>
    /// The size stays at 6 until the window is taller than about 2.09 times its width (6 / 2.868).
    /// At 2.5 times it is 7.17, and the poster is scaled by 1.195 to match.
    /// </summary>
    private void FitView()
    {
        var size = scene.Camera.Size = Math.Max(LeastSize, HalfWidthNeeded * Loop.ScreenHeight / Screen.Width);
        poster.Scale = new Vector2(size / LeastSize);
        poster.Position = new Vector2(-size * Screen.Width / Screen.Height, RestingY + size);
        // Throw targets are relative to the dark and the logo is relative to the title, so both
        // need the same height for the boomerangs to land around the logo. At size 6 that is 2.35
        // + 4.32 = 6.67.
        darkness.Y = title.Y = RestingY + size * LogoShareOfHeight;
    }

    private IEnumerator<Wait> Intro()
    {
        yield return 1f;
        hero.Animator.Play(Figure.Run);
        foreach (var (index, (level, target, flight, wait)) in Throws.Index())
        {
            if (index > 0)
            {
                // The flash marks the previous throw's target as the next one leaves, so the waits
                // pace it and the sixth throw has none.
                darkness.Add(new Sprite("effects/impact") { Position = Throws[index - 1].Target, Tint = Palette.Gold }).FadeTo(0, 1);
            }

            var boomerang = darkness.Add(new Sprite(Pictures.Boomerangs[level]) { Position = HeroHand, Scale = new Vector2(1.4f) });
            boomerang.MoveTo(target, flight);
            boomerang.RotateTo(-1_800, 2);
            scene.Audio.ThrowSoundPlay();
            // Each wait is shorter than its flight, so several boomerangs are in the air at once;
            // the six waits add up to 0.8 seconds.
            yield return wait;
        }

        ShowLogo();
        yield return 0.3f;
        scene.Camera.MoveYTo(RestingY, 1);
        yield return 0.5f;
        darkness.FadeTo(0, 0.5f);
        // The panels start inactive and at zero alpha, so they need both this and the fade.
        loginCanvas.Active = true;
        loginCanvas.FadeTo(1, 0.5f);
        yield return 0.5f;

        // The poster is the backdrop once the camera has stopped on it and the dark has gone.
        scene.Backdrop = scenery;
        // The four seconds count from the moment the panels begin to show, and their fade has
        // already used half a second.
        yield return SignInSeconds - 0.5f;
        account.GoogleError();
    }

    private void ShowLogo()
    {
        var glow = title.Add(new Sprite("effects/glow") { Scale = new Vector2(8, 4) });
        var logo = title.Add(new Sprite("shell/logo") { Scale = new Vector2(LogoScale) });
        var leftStar = title.Add(new Sprite("effects/sparkle") { Position = new Vector2(-2.45f, 0.85f) });
        var rightStar = title.Add(new Sprite("effects/sparkle") { Position = new Vector2(2.5f, -0.7f) });
        FadeIn(glow, 0.5f);
        FadeIn(logo);
        FadeIn(leftStar);
        FadeIn(rightStar);
        // Wobble takes the scale at the time of the call as the one to settle on, so each sprite's
        // scale is set first.
        Wobble.ShakeScale(logo, 1, 1);
        Wobble.ShakeScale(glow, 1, 0.5f);
        Wobble.ShakeRotation(rightStar, 90, 0.5f);
    }
}
