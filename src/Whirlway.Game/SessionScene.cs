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
        FlyLayer = AddLayer();
        PopupLayer = AddLayer();
        BannerLayer = AddLayer();
        Dialog = Ui.Add(new ItemBuy(game));
        TopLayer = AddLayer();
        Notice = Ui.Add(new NoticeLine());
        Notice.Place = _ => NoticePlace.OverModals(Ui) ?? new NoticeSpot(NoticeLine.UsualMiddle);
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

    /// <summary>
    /// Over the panels and under the popups: rewards on their way to their counters, which wait behind a modal's dimming as the
    /// counters do, so that nothing flies over what a modal asks the player to read.
    /// </summary>
    public Widget FlyLayer { get; }

    public Widget PopupLayer { get; }

    /// <summary>
    /// Over the popups and under the dialog: a side mode's banner, which the result that opens with it must not dim, while the
    /// dialog's questions and notices, which may come at any moment, stand over it.
    /// </summary>
    public Widget BannerLayer { get; }

    /// <summary>In front of the dialog: the pointing hands, which make way for a modal themselves.</summary>
    public Widget TopLayer { get; }

    public ItemBuy Dialog { get; }

    public NoticeLine Notice { get; }

    /// <summary>The modal in front of everything else, if one is open: the dialog, or else the popup shown last.</summary>
    public Popup? FrontModal
    {
        get
        {
            if (Dialog.ActiveInTree)
            {
                return Dialog;
            }

            var shown = PopupLayer.Children;
            for (var i = shown.Count - 1; i >= 0; i--)
            {
                if (ModalIn(shown[i]) is { } modal)
                {
                    return modal;
                }
            }

            return null;
        }
    }

    internal void Leave() => Leaving?.Invoke();

    internal void PrepareSave() => Saving?.Invoke();

    internal void Resume() => Resumed?.Invoke();

    /// <summary>A popup stands in the layer itself, or in the view that builds it when first opened.</summary>
    private static Popup? ModalIn(Node shown)
    {
        if (!shown.ActiveInTree)
        {
            return null;
        }

        if (shown is Popup popup)
        {
            return popup;
        }

        var children = shown.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is Popup { ActiveInTree: true } inner)
            {
                return inner;
            }
        }

        return null;
    }

    private Widget AddLayer() => Ui.Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
}
