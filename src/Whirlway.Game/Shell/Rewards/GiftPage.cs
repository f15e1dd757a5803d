/*
 * Lists the gifts in a scrolling list under a header that holds the introduction and the "claim
 * all" button. GiftManager decides what still waits and pays it out; the page only asks it and
 * tells it which widget the flying rubies start from. Gift rows come first, so a row's index is
 * also its gift's number.
 */
using Whirlway.Game.Shell.Options;

namespace Whirlway.Game.Shell.Rewards;

internal sealed class GiftPage : Widget
{
    private const float ButtonWidth = 260;

    private readonly GameScene scene;
    private readonly GiftManager gifts;

    public GiftPage(Box box, GameScene scene, GiftManager gifts)
        : base(box)
    {
        (this.scene, this.gifts) = (scene, gifts);
        Anchor = Anchor.Stretch;
        var room = Area;
        // The header stands a little below the tabs, and the list wholly below it, so that no row scrolls under its button.
        var header = room.CutTop(122).Inset(34, 0);
        header.CutTop(10);

        // The community board is written in Korean.
        var count = GiftManager.Rubies.Length;
        // The community row, if there is one, goes after the last gift; put anywhere else, it
        // would shift the gift numbers and break the cast in AllGet.
        var rows = count + (scene.Data.languageNum == Languages.Korean ? 1 : 0);
        var list = Add(new ScrollList(room, rows, 136, (index, row) => index < count ? GiftRow(index, row) : CommunityRow(row)));

        // Cut before the label is added, so that the introduction wraps beside the button and not
        // under it.
        var allBox = header.CutRight(ButtonWidth, 16).Inset(0, 6);
        Add(new ClaimButton(nameof(gifts.AllGet), allBox, scene.Text, () => gifts.AllGiftOn, AllGet, "GiftClaimAll"));
        Add(new Label(header, TextStyle.Detail.Sized(32).Wrapping(), () => scene.Text["GiftsIntro"]));

        void AllGet()
        {
            var items = list.AllItems().ToList();
            // Rubies fly from the gift's own tile while its row is active, and otherwise from the
            // list as a whole.
            gifts.AllGet(num => items[num].Active ? ((ListRow)items[num]).Tile : list);
        }
    }

    private ListRow GiftRow(int num, Box box)
    {
        var row = new ListRow(box, "icons/gift", ButtonWidth).Bind(bound => bound.Tile.Alpha = gifts.Waits(num) ? 1 : 0.45f);
        var amount = row.Lines;
        // Gifts count from 0 in code but from 1 in the text keys: gift 0 is named by GiftName1.
        row.Add(new Label(amount.CutTop(58), TextStyle.Heading.Sized(36), () => scene.Text[$"GiftName{num + 1}"]));
        row.Add(new Image(amount.CutLeft(44, 8), Currency.Ruby.Icon));
        row.Add(new Label(amount, TextStyle.Accent.Aligned(Align.Left)) { Text = GiftManager.Rubies[num].Grouped() });
        var name = $"{nameof(gifts.GiftGet)}:{num}";
        row.Add(new ClaimButton(name, row.Side, scene.Text, () => gifts.Waits(num), () => gifts.GiftGet(num, row.Tile)));
        return row;
    }

    private ListRow CommunityRow(Box box)
    {
        var row = new ListRow(box, "icons/chat", ButtonWidth);
        row.Add(new Label(row.Lines, TextStyle.Heading, () => scene.Text["CommunityPageButton"]));
        row.Add(new Button("CafeButton", row.Side, Skin.Blue, () => scene.Game.Links.Open(WebPage.Community)))
            .WithIconBeside("icons/link", () => scene.Text["PromotionVisit"]);
        return row;
    }
}
