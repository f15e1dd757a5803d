using Whirlway.Game.Hud;

namespace Whirlway.Game.Shell.Rewards;

/// <summary>It has no close button: the plain claim is the way out.</summary>
internal sealed class LogoutGoldPopup : Popup
{
    // Said beside the time paid for, so that a long absence paid for less reads as the rule and not as time lost.
    private static readonly string LongestHours = (OfflineGold.LongestSeconds / 3600).Plain();

    public LogoutGoldPopup(GameScene scene, LogoutGold gold)
        : base(920, 900, () => scene.Text["OfflineGoldTitle"])
    {
        var (text, body) = (scene.Text, Body);
        var buttons = body.CutBottom(124, 24);
        Sheet.Add(new Button(Panel.LogoutGold.Closer, buttons.Column(0, 2, 32), Skin.Violet, gold.LogOutGoldUISetActiveFalse))
            .WithCaption(() => text["GiftClaim"], 40);
        Sheet.Add(new Button(nameof(gold.ShowRewardedLogoutGoldAd), buttons.Column(1, 2, 32), Skin.Green, gold.ShowRewardedLogoutGoldAd))
            .WithIconBeside("icons/video", () => text["OfflineGoldDouble"], 40);

        var picture = body.CutTop(340);
        Sheet.Add(new Image(picture, "effects/rays") { Tint = Palette.Gold });
        Sheet.Add(new Image(picture.Inset(60), "icons/coins"));
        var amount = Sheet.Add(new Frame(body.CutBottom(110, 10), Skin.Tile));
        var golden = TextStyle.Title.Sized(58).Coloured(Palette.Gold);
        amount.Add(new Label(amount.Area.Inset(24, 8), golden, () => gold.goldRewardCount.Grouped()));
        Sheet.Add(new Label(body, TextStyle.Body, () => text["OfflineGoldText", Figures.HoursMinutesAndSeconds(gold.SecondsPaid), LongestHours]));
    }
}
