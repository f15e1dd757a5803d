/*
 * Lays out a fixed set of icon and amount cells once, then lets a binding refill them from
 * whatever bundle the delegate returns at that moment.
 */
namespace Whirlway.Game.Shop;

/// <summary>The prizes of a bundle, each an icon with its amount, in reading order.</summary>
public sealed class PrizeGrid : Widget
{
    private const float LargestIcon = 64;

    public PrizeGrid(Box box, int columns, int rows, Func<Bundle> bundle, float textSize = 27)
        : base(box)
    {
        var style = TextStyle.Heading.Sized(textSize);
        var cells = Enumerable.Range(0, columns * rows).Select(index =>
        {
            var cell = Area.Cell(index, columns, rows);
            // The icon's side is the cell's height less 4, but at most 64: a height of 50 gives
            // 46.
            return (Icon: Add(new Image(cell.CutLeft(Math.Min(cell.Height - 4, LargestIcon), 4))), Amount: Add(new Label(cell, style)));
        }).ToList();
        this.Bind(_ =>
        {
            var prizes = bundle().Prizes;
            // Cells past the last prize are blanked, so a shorter bundle leaves nothing behind
            // from a longer one.
            foreach (var (index, cell) in cells.Index())
            {
                (cell.Icon.Picture, cell.Amount.Text) =
                    index < prizes.Count ? (prizes[index].Currency.Icon, prizes[index].Amount.Grouped()) : (null, string.Empty);
            }
        });
    }
}
