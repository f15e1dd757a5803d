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
        Add(Note("icons/lock", "EvolutionHint").ShowWhen(() => !row.IsTrained(data)));
        Add(Note("icons/crown", "EvolutionDone").ShowWhen(() => row.IsTrained(data) && row.Stages(data) == EvolutionPriceTable.Stages));
        foreach (var stage in Enumerable.Range(1, EvolutionPriceTable.Stages))
        {
            Add(Offer(rules, row, stage).ShowWhen(() => row.OfferedStage(data) == stage));
        }
    }

    private Widget Note(string icon, string term)
    {
        var note = new Widget(Area);
        var room = Area.Inset(18);
        note.Add(new Image(room.CutLeft(room.Height, 20).Inset(16), icon));
        note.Add(new Label(room, TextStyle.Detail.Sized(32).Wrapping(), () => scene.Text[term]));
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
