using Whirlway.Game.Modes.Views;
using Whirlway.Game.Shell.Ads;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The move boost as the Mine offers it. It is the main scene's boost, and runs down only there.</summary>
public sealed class OtherAdsManager : Node
{
    private readonly ModeScene scene;
    private readonly Popup moveDoubleUI;

    public OtherAdsManager(ModeScene scene)
    {
        this.scene = scene;
        moveDoubleUI = scene.AddPopup(BuildOffer());
    }

    /// <summary>What is left of the boost; endless for a player who needs no videos, and empty while there is none.</summary>
    public string TimeLeft => scene.Data.noAds ? Boost.Endless
        : IsBoosted ? Figures.MinutesAndSeconds(scene.Data.adsMoveDoubleTime)
        : string.Empty;

    private bool IsBoosted => Boost.Move.IsRunning(scene.Data);

    private string? Refusal => IsBoosted ? "MoveAdsActive" : null;

    /// <summary>Closes the offer if it is open; otherwise opens it alone, unless the boost is already running.</summary>
    public void MoveDoubleUISetActive()
    {
        if (moveDoubleUI.Active)
        {
            MoveDoubleUISetActiveFalse();
        }
        else if (!scene.Refuses(Refusal))
        {
            scene.AllClose();
            moveDoubleUI.Active = true;
        }
    }

    public void MoveDoubleUISetActiveFalse() => moveDoubleUI.Active = false;

    public void ShowRewardedMoveDoubleAd()
    {
        if (!scene.Refuses(Refusal) && scene.Game.Ads.Show(() => scene.Data.adsMoveDoubleTime = Boost.Seconds))
        {
            MoveDoubleUISetActiveFalse();
        }
    }

    private Popup BuildOffer()
    {
        var text = scene.Text;
        var popup = new Popup(820, 660, () => text["MoveBoostTitle"], nameof(MoveDoubleUISetActiveFalse), MoveDoubleUISetActiveFalse);
        var body = popup.Body;
        var watch = new ModeAction(nameof(ShowRewardedMoveDoubleAd), "icons/video", "MineBoostWatch", ShowRewardedMoveDoubleAd, Skin.Green);
        popup.Sheet.Add(watch.Build(body.CutBottom(120, 12).Centred(480, 120), text));
        var style = TextStyle.Body.Sized(40);
        popup.Sheet.Add(new Label(body.CutBottom(110), style, () => $"{text["Movement Speed"]} +30% {text["BoostLength", Boost.Seconds]}"));
        popup.Sheet.Add(new Image(body.Inset(16), Boost.Move.Icon));
        return popup;
    }
}
