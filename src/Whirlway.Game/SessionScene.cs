using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shell;

namespace Whirlway.Game;

/// <summary>What every scene has: the running game, its music, the layers of the interface, the dialog and the notice line.</summary>
public abstract class SessionScene : Scene
{
    /// <summary>With no <paramref name="music"/> of its own, the scene lets the last one's play on.</summary>
    protected SessionScene(string name, GameSession game, string? music)
        : base(name)
    {
        Game = game;
        HudLayer = AddLayer();
        PanelLayer = AddLayer();
        PopupLayer = AddLayer();
        Dialog = Ui.Add(new ItemBuy(game));
        TopLayer = AddLayer();
        Notice = Ui.Add(new NoticeLine());
        Notice.Place = () => NoticePlace.OverModals(Ui) ?? (NoticeLine.UsualMiddle, false);
        Notice.Layout = () => NoticePlace.ModalsOpen(Ui);
        if (music is not null)
        {
            game.Audio.PlayMusic(music);
        }
    }

    /// <summary>The scene is about to end, or the game to quit. Whatever is still owed to the player must be paid now.</summary>
    public event Action? Leaving;

    /// <summary>The state is about to be saved, by whoever asks; whatever else is written to the store, or is owed, now goes with it.</summary>
    public event Action? Saving;

    /// <summary>The window has been restored, or the computer has woken.</summary>
    public event Action? Resumed;

    public GameSession Game { get; }

    public DataManager Data => Game.Data;

    public StatManager Stats => Game.Stats;

    public PriceManager Prices => Game.Prices;

    public Localizer Text => Game.Text;

    public Dice Dice => Game.Dice;

    public AudioPool Audio => Game.Audio;

    public Widget HudLayer { get; }

    public Widget PanelLayer { get; }

    public Widget PopupLayer { get; }

    /// <summary>In front of the dialog: flying coins and pointers.</summary>
    public Widget TopLayer { get; }

    public ItemBuy Dialog { get; }

    public NoticeLine Notice { get; }

    internal void Leave() => Leaving?.Invoke();

    internal void PrepareSave() => Saving?.Invoke();

    internal void Resume() => Resumed?.Invoke();

    private Widget AddLayer() => Ui.Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
}
