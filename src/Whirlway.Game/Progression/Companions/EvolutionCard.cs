namespace Whirlway.Game.Progression.Companions;

/// <summary>A companion's next evolution with its price; before that, what it takes, and after the last, the finished mark.</summary>
public sealed class EvolutionCard : Frame
{
    public const float Height = 156;

    private readonly GameScene scene;

    public EvolutionCard(Box box, GameScene scene, FriendUICtrl rules, CompanionRow row)
        : base(box, Skin.Row)
    {
        this.scene = scene;
        var data = scene.Data;
        // A companion not yet recruited has the page's lock and its reason here in place of the hint.
        Add(Note("icons/lock", "EvolutionHint").ShowWhen(() => row.IsOwned(data) && !row.IsTrained(data)));
        Add(Note("icons/crown", "EvolutionDone").ShowWhen(() => row.IsTrained(data) && row.Stages(data) == EvolutionPriceTable.Stages));
        foreach (var stage in Enumerable.Range(1, EvolutionPriceTable.Stages))
        {
            Add(Offer(rules, row, stage).ShowWhen(() => row.OfferedStage(data) == stage));
        }
    }

    /// <summary>Where a note's icon and its text stand, in the card's own units.</summary>
    public (Box Icon, Box Text) NotePlaces
    {
        get
        {
            var text = Area.Inset(18);
            var icon = text.CutLeft(text.Height, 20).Inset(16);
            return (icon, text);
        }
    }

    private Widget Note(string icon, string term)
    {
        var (note, (iconPlace, textPlace)) = (new Widget(Area), NotePlaces);
        note.Add(new Image(iconPlace, icon));
        note.Add(new Label(textPlace, TextStyle.Detail.Sized(32).Wrapping(), () => scene.Text[term]));
        return note;
    }

    private Widget Offer(FriendUICtrl rules, CompanionRow row, int stage)
    {
        var offer = new Widget(Area);
        var room = Area.Inset(18);
        var tile = offer.Add(new Frame(room.CutLeft(room.Height, 20), Skin.GoldTile));
        tile.Add(new Image(tile.Area.Inset(4), row.Companion.LookPictures[row.Skins.EvolutionSlots[stage - 1]]));
        offer.Add(new PriceButton(
            stage == 1 ? $"{row.Stem}EvolutionBuy" : $"{row.SecondStem}EvolutionBuy{stage}",
            room.CutRight(280, 16).Inset(0, 4),
            () => new PriceTag(null, scene.Text["Level", stage.Plain()], EvolutionPriceTable.CanPay(stage, scene.Data)),
            () => rules.EvolutionBuy(row, stage),
            () => scene.Text["Evolution"]));
        foreach (var (index, (currency, amount)) in EvolutionPriceTable.Of(stage).Index())
        {
            offer.Add(new Counter(room.Cell(index, 2, 2, 10), currency.Icon, () => amount))
                .Bind(price => price.Amount.Tint = currency.Balance(scene.Data) >= amount ? Rgba.White : Palette.Orange);
        }

        return offer;
    }
}
