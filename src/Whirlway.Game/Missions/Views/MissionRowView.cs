using Whirlway.Game.Shell;

namespace Whirlway.Game.Missions.Views;

/// <summary>One mission: its reward, name and hint, its go and claim buttons, and over it the cover of a cleared or locked row.</summary>
internal sealed class MissionRowView : Widget
{
    public const float Height = 250;

    private const float SideWidth = 220;
    private const float PointerSize = 72;
    private const float AmountHeight = 38;
    private const float ClearedAlpha = 0.85f;
    private const string OreKindIcon = "icons/pickaxe";

    public MissionRowView(Box box, GameScene scene, MissionManager missions, MissionPage page, int index)
        : base(box)
    {
        var (data, text, row) = (scene.Data, scene.Text, page.Rows[index]);
        var frame = Add(new ListRow(Area, RewardIcon(row.Reward), SideWidth));
        var lines = frame.Lines;

        // The amount takes a line of its own under the texts, where the longest of them keeps a readable size.
        var amount = lines.CutBottom(AmountHeight);
        frame.Add(new Image(amount.CutLeft(AmountHeight, 8), RewardIcon(row.Reward)));
        frame.Add(new Label(amount, TextStyle.Accent.Sized(28).Aligned(Align.Left), () => RewardAmount(row.Reward, text)));

        // The hand stands below the name's line, which often fills its width; beside it the hint, which wraps, is narrower.
        frame.Add(new Label(lines.CutTop(52, 4), TextStyle.Heading.Sized(34).Aligned(Align.Left), () => MissionText.Name(row, text)));
        var hint = lines;
        frame.Add(Hint(hint)).ShowWhen(() => !Pointed());
        hint.CutRight(PointerSize);
        frame.Add(Hint(hint)).ShowWhen(Pointed);

        var side = frame.Side;
        // A first row still waiting for the page before keeps its buttons unseen under the lock's reason, which stands in their place.
        var content = Add(new Widget(Area).ShowWhen(() => page.ShowsContent(data, index) && !Locked()));
        var go = side.CutTop(side.Height / 2, 10);
        content.Add(new Button($"MissionMove:{index}", go, Skin.Blue, () => missions.MissionMove(page, index)))
            .WithCaption(() => text["MissionGo"]);
        var claim = side;
        // A cleared last row keeps its content in sight, but without a claim button of either kind.
        content.Add(new Button($"RewardButtonClick:{index}", claim, Skin.Green, () => missions.RewardButtonClick(page, index)))
            .WithCaption(() => text["MissionClaim"])
            .ShowWhen(() => page.LitRow == index && page.ShowsClaim(data, index));
        content.Add(new Button($"MissionWaits:{index}", claim, Skin.Grey) { Interactable = false })
            .WithCaption(() => text["MissionClaim"])
            .ShowWhen(() => page.LitRow != index && page.ShowsClaim(data, index));
        content.Add(PointerAt(go.X, hint.Y)).ShowWhen(PointsAtGo);
        content.Add(PointerAt(claim.X, claim.Y)).ShowWhen(PointsAtClaim);

        // A cleared or locked row is darkened and takes no clicks; so is a first row still waiting for the page before.
        Add(new Cover(Area, Palette.Ink.WithAlpha(ClearedAlpha)).ShowWhen(Cleared));
        var done = Add(new Widget(Area.Centred(360, 72)).ShowWhen(Cleared));
        var mark = done.Area;
        done.Add(new Image(mark.CutLeft(72, 12), "icons/check"));
        done.Add(new Label(mark, TextStyle.Light.Sized(40).Aligned(Align.Left), () => text["MissionCleared"]));
        // The lock stands on the reward's icon and the reason beside the texts: both stay readable beneath.
        Add(new LockCover(Area, frame.Tile.Area.Shift(frame.Tile.X, frame.Tile.Y), frame.Side, () => index == 0 && page.IsGated(data) ? text["MissionPageLocked"] : string.Empty))
            .ShowWhen(Locked);

        // The row's own hint hand, and the page pointer once its page is open: both lead to what is pressed next, as one hand.
        bool Pointed() => page.ShowsContent(data, index) && page.Current(data) == index && (page.Pointer || missions.LeadsTo(page));

        // The hand leads to the go button until the claim lights up, and then to the claim.
        bool PointsAtGo() => Pointed() && page.LitRow != index;

        bool PointsAtClaim() => Pointed() && page.LitRow == index;

        bool Cleared() => page.StateOf(data, index) == RowState.Cleared;

        Label Hint(Box box) => new(box, TextStyle.Detail.Sized(26).Aligned(Align.Left).Wrapping(), () => MissionText.Hint(row, text));

        bool Locked() => page.StateOf(data, index) == RowState.Locked;
    }

    /// <summary>A hand whose finger points at a button that begins at <paramref name="buttonX"/>.</summary>
    private static Image PointerAt(float buttonX, float top) =>
        new(new Box(buttonX - PointerSize, top, PointerSize, PointerSize), "icons/pointer") { Rotation = -90 };

    private static string RewardIcon(Reward reward) =>
        reward.IsGift ? Pictures.Boomerangs[reward.GiftLevel] : reward.Currency?.Icon ?? OreKindIcon;

    /// <summary>A gift's level, or the whole amount.</summary>
    private static string RewardAmount(Reward reward, Localizer text) =>
        reward.IsGift ? text["Level", (reward.GiftLevel + 1).Plain()] : reward.Amount.Grouped();
}
