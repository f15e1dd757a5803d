using Whirlway.Game.Shell;

namespace Whirlway.Game.Modes.Battle;

/// <summary>The arena, entered from the main scene without the loading screen. It holds no fight yet, and says so: the player reads why and goes back.</summary>
public sealed class BattleScene : SessionScene
{
    public const string Picture = "backgrounds/arena";

    private static readonly Box TitleBox = new(310, 150, 460, 120);
    private static readonly Box BackBox = new(330, 1716, 420, 132);
    private static readonly Box NoticeBox = new(120, 760, 840, 400);

    public BattleScene(GameSession game)
        : base(Scenes.Battle, game, music: null)
    {
        Backdrop = HudLayer.Add(new Poster(Picture));
        var title = HudLayer.Add(new Frame(TitleBox, Skin.Pill) { Anchor = Anchor.Top });
        var room = title.Area.Inset(24, 12);
        title.Add(new Image(room.CutLeft(room.Height, 12), PvpManager.Icon));
        title.Add(new Label(room, TextStyle.Title.Sized(64), () => Text["Arena"]));
        // No fight is held here yet: the scene says so, so that the empty room does not read as one that failed to load.
        var notice = HudLayer.Add(new Frame(NoticeBox, Skin.Tile));
        notice.Add(new Label(notice.Area.Inset(40, 32), TextStyle.Light.Sized(44).Wrapping(), () => Text["ArenaEmpty"]));
        HudLayer.Add(new Button(nameof(ExitButtonClick), BackBox, Skin.Violet, ExitButtonClick) { Anchor = Anchor.Bottom })
            .WithIconBeside("icons/arrow-left", () => Text["GoBackButton"], 44);
        EscapePressed += OnEscape;
    }

    /// <summary>Back to the road, by way of the loading screen as from every side scene.</summary>
    public void ExitButtonClick() => Game.GoTo(Scenes.Main);

    private void OnEscape()
    {
        if (Dialog.IsOpen)
        {
            Dialog.Close();
        }
        else
        {
            ExitButtonClick();
        }
    }
}
