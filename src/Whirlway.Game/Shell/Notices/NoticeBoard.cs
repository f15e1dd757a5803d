/*
 * Builds the notice board as three tabs: the updates, the ruby gift and the other games. A tab's
 * page comes from a factory that takes the box it is to fill, and the gift and games tabs read
 * their red dots from NoticeManager and its OtherGames. The gift page pays nothing itself, but
 * hands the claim to NoticeManager.GiftGet.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Rewards;

namespace Whirlway.Game.Shell.Notices;

internal sealed class NoticeBoard : PanelPopup
{
    public NoticeBoard(GameScene scene, NoticeManager notices)
        : base(scene, Panel.Notice, 1000, 1240, "NoticeBoardTitle")
    {
        var text = scene.Text;
        Tab[] tabs =
        [
            new("NoticeUIChange:0", () => text["NoticeUpdatesTab"], box => new UpdatesPage(box, text)),
            new("NoticeUIChange:1", () => text["NoticeGiftTab"], box => GiftPage(box, text, notices)) { RedDot = () => notices.GiftWaits },
            new("NoticeUIChange:2", () => text["MoreGamesTitle"], box => new OtherGamesList(box, scene, notices.OtherGames))
            {
                RedDot = () => notices.OtherGames.RewardWaits,
            },
        ];
        Sheet.Add(new Tabs(Body.Inset(-12), tabs, withSheet: false));
    }

    private static Frame GiftPage(Box box, Localizer text, NoticeManager notices)
    {
        var card = new Frame(box.Inset(16), Skin.Row);
        var room = card.Area.Inset(48, 40);
        var picture = room.CutTop(440, 10);
        card.Add(new Image(picture, "effects/rays") { Tint = Palette.Gold });
        var gift = card.Add(new Image(picture.Inset(90), "icons/gift"));
        card.Add(new Label(room.CutTop(150), TextStyle.Body, () => text["NoticeGiftText"]));
        var amount = $"<size=40><color=#FF3E3EFF>{text["ruby"]} {NoticeManager.GiftRubies.Grouped()}</color></size>";
        card.Add(new Label(room.CutTop(90), TextStyle.Body) { Text = amount });
        // The button and the tab's dot read the same GiftWaits, so both change once the gift is
        // taken. The gift's picture goes along as the place the rubies fly from.
        card.Add(new ClaimButton("GiftGet:0", room.Centred(420, 130), text, () => notices.GiftWaits, () => notices.GiftGet(gift)));
        return card;
    }
}
