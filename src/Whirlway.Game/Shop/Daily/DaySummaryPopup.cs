/*
 * Lists the currencies of DailyManager's summary, a row for each, with the gain from the latest
 * reset. Amounts are looked up in dailyTemp through closures, so the rows follow a later reset
 * without being rebuilt.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Shop.Daily;

/// <summary>Everything that the daily reset paid, by currency.</summary>
internal sealed class DaySummaryPopup : PanelPopup
{
    public DaySummaryPopup(GameScene scene, DailyManager daily)
        : base(scene, Panel.DailyExit, 860, 1020, "DaySummaryTitle")
    {
        var body = Body;
        Sheet.Add(new Label(body.CutTop(136, 12), TextStyle.Body.Sized(32), () => scene.Text["DaySummaryText"]));
        foreach (var (index, currency) in DailyManager.SummaryCurrencies.Index())
        {
            var row = Sheet.Add(new Frame(body.Row(index, DailyManager.SummaryCurrencies.Length, 10), Skin.Row))
                .Bind(bound => bound.Picture = Paid() > 0 ? Skin.GoldRow : Skin.Row);
            var line = row.Area.Inset(20, 12);
            row.Add(new Image(line.CutLeft(line.Height, 16), currency.Icon));
            row.Add(new Label(line.CutLeft(300), TextStyle.Heading.Sized(34), () => scene.Text[currency.Term]));
            row.Add(new Label(line, TextStyle.Heading.Aligned(Align.Right), () => Paid().Grouped()));

            // Before the first reset of a session dailyTemp is empty, and the default of 0 leaves
            // the row plain; gold needs an amount above zero.
            long Paid() => daily.dailyTemp.GetValueOrDefault(currency);
        }
    }
}
