using System.Globalization;

namespace Whirlway.Game.Shell.Options;

/// <summary>A dark screen with a drifting clock, for leaving the game to itself. Play goes on beneath it.</summary>
internal sealed class IdleManager : Cover
{
    private const float Drift = 3 * Screen.UnitsPerWorldUnit;
    private const float DriftSeconds = 10;

    private static readonly Box Block = Box.Around(new Vector2(Screen.Width / 2, 1100), 900, 480);

    private readonly Platform platform;
    private readonly Scene scene;

    /// <summary>The dark alone, without the clock, for the bars beside the interface to show in place of the scenery.</summary>
    private readonly Widget night;

    /// <summary>The scenery the bars showed before the screen went dark, to give back as it lights again.</summary>
    private Node? scenery;
    private readonly Widget idleText;
    private readonly Label timeText;

    public IdleManager(SessionScene scene, Action close)
        : base(Screen.Area, Rgba.Black)
    {
        var game = scene.Game;
        this.scene = scene;
        platform = game.Platform;
        Anchor = Anchor.Stretch;
        night = Add(new Cover(Area, Rgba.Black) { Anchor = Anchor.Stretch });
        idleText = Add(new Widget(Block));
        var room = idleText.Area;
        idleText.Add(new Image(room.CutTop(150, 10), "icons/moon") { Alpha = 0.7f });
        idleText.Add(new Label(room.CutBottom(50), new TextStyle(32, Palette.Violet), () => game.Text["IdleScreenHint"]));
        timeText = idleText.Add(new Label(room, new TextStyle(92, Palette.Grey)));
        Add(new Button(nameof(SettingManager.IdleModeOff), Area, null, close) { Anchor = Anchor.Stretch });
    }

    /// <summary>A wide window's bars go dark with the screen, rather than go on showing the bright scenery beside it.</summary>
    protected override void OnEnable()
    {
        (scenery, scene.Backdrop) = (scene.Backdrop, night);
        idleText.Y = Block.Y;
        this.Start(IdleTextMoveCoroutine());
    }

    protected override void OnDisable()
    {
        idleText.KillTweens();
        if (scene.Backdrop == night)
        {
            scene.Backdrop = scenery;
        }
    }

    private IEnumerator<Wait> IdleTextMoveCoroutine()
    {
        while (true)
        {
            timeText.Text = platform.LocalNow().ToString("yyyy-MM-dd\nHH:mm", CultureInfo.InvariantCulture);
            idleText.MoveYTo(Block.Y - Drift, DriftSeconds);
            yield return DriftSeconds;
            idleText.MoveYTo(Block.Y, DriftSeconds);
            yield return DriftSeconds;
        }
    }
}
