/*
 * Builds a two-column scrolling list with a row per milestone, where a press of the row's button
 * has the MilestoneList pay out and, if it did, starts a fly-in of the reward.
 */
namespace Whirlway.Game.Modes.Views;

/// <summary>A mode's milestone list in its scene: each row's stage, its reward and its claim button.</summary>
public sealed class MilestoneListView : Widget
{
    private const float RowHeight = 96;

    public MilestoneListView(Box box, ModeScene scene, MilestoneList list)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        Add(new ScrollList(Area, list.Count, RowHeight, (index, at) => Row(scene, list, index, at), columns: 2, gap: 10));
    }

    private static Widget Row(ModeScene scene, MilestoneList list, int index, Box box)
    {
        var (data, text) = (scene.Data, scene.Text);
        var (currency, amount) = list.Reward(index);
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(12, 8);
        row.Add(new Label(room.CutLeft(76, 6), TextStyle.Heading.Sized(34), () => (index + 1).Plain()));
        row.Add(new Image(room.CutLeft(60, 6), currency.Icon));
        // Each cut shrinks the room, so the amount's label gets what the number, the icon and this
        // button leave.
        var buttonBox = room.CutRight(150);
        row.Add(new Label(room, TextStyle.Heading.Sized(30).Aligned(Align.Left), () => amount.Grouped()));
        // Declared before it is built because Claim, handed to its constructor, uses it; by the
        // time of a press it is set.
        Button button = null!;
        button = row.Add(new Button($"{nameof(list.RewardGetButton)}:{index}", buttonBox, Skin.Green, Claim))
            .WithCaption(Caption, 26)
            .Bind(bound => (bound.Interactable, bound.Picture) = list.CanClaim(data, index) ? (true, Skin.Green) : (false, Skin.Grey));
        return row;

        // Claimed is asked first, so a row both claimed and open reads as received.
        string Caption() => list.Claimed(data)[index] ? text["Reward received"]
            : list.IsOpen(data, index) ? text["MilestoneClaim"] : text["MilestoneLocked"];

        void Claim()
        {
            if (list.RewardGetButton(data, index))
            {
                scene.FlyIns.Create(currency, button);
            }
        }
    }
}
