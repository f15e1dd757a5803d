/*
 * Shows the ladder of video rewards as a grid of cards, one for each step of
 * InappTimeManager.Ladder. The cards are built once in the constructor, and what changes is read
 * through delegates: NextStep picks the step that can be watched, and adsCheck swaps a step's
 * button for a check mark. Steps count from 0 in the code and from 1 on the card.
 */
namespace Whirlway.Game.Shop.Offers.Views;

/// <summary>The day's six videos, to be watched in order.</summary>
internal sealed class AdLadderPage : Widget
{
    private const int Columns = 3;

    public AdLadderPage(Box box, GameScene scene, InappTimeManager free)
        : base(box)
    {
        var room = Area.Inset(16, 12);
        Add(new Label(room.CutTop(56, 6), TextStyle.Heading.Sized(34).Aligned(Align.Centre), () => scene.Text["OneDayAds"]));
        foreach (var (step, prize) in InappTimeManager.Ladder.Index())
        {
            // Integer division gives the number of rows, so the ladder's length must be a multiple
            // of Columns: six steps make two rows, but seven would still make two.
            var card = Add(new Frame(room.Cell(step, Columns, InappTimeManager.Ladder.Length / Columns, 14), Skin.Row))
                .Bind(bound => bound.Picture = step == free.NextStep ? Skin.GoldRow : Skin.Row);
            var inner = card.Area.Inset(20, 14);
            var button = inner.CutBottom(88, 4);
            var centred = TextStyle.Heading.Aligned(Align.Centre);
            var quiet = TextStyle.Detail.Aligned(Align.Centre);
            card.Add(new Label(inner.CutTop(40, 4), quiet, () => $"{step + 1}{scene.Text["adsLevel"]}"));
            card.Add(new Label(inner.CutBottom(50), centred) { Text = prize.Amount.Grouped() });
            var icon = card.Add(new Image(inner, prize.Currency.Icon));
            card.Add(new Button($"{nameof(free.ShowRewardedOneAd)}:{step}", button, Skin.Green, () => free.ShowRewardedOneAd(step, icon)))
                .AsVideoButton(scene)
                .WithRedDot(() => step == free.NextStep)
                .InteractableWhen(() => step == free.NextStep)
                .ShowWhen(() => !scene.Data.adsCheck[step]);
            card.Add(new Image(button.Inset(6), "icons/check").ShowWhen(() => scene.Data.adsCheck[step]));
            card.Add(new Image(new Box(14, 12, 52, 52), "icons/lock").ShowWhen(() => free.IsAdsCheck && step > free.NextStep));
        }
    }
}
