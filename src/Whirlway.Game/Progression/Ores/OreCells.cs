namespace Whirlway.Game.Progression.Ores;

/// <summary>One way of laying out the ore grid: an icon and a count for every ore, in cells of one size.</summary>
internal sealed class OreCells : Frame
{
    /// <summary>A count's line under its icon; the icon reaches halfway into it, where the figures leave its picture's foot.</summary>
    private const float CountHeight = 26;

    /// <summary>Two lines of a count at the smallest readable size, less the air above and below their letters.</summary>
    private const float TwoLinesHeight = 48;

    /// <summary>How far a count's box reaches over its cell's edges, for the air above and below the letters.</summary>
    private const float LineAir = 4;

    /// <summary>The icon and the count side by side where a cell is this many times wider than it is tall.</summary>
    private const float WideShape = 2.5f;

    private const float Padding = 10, IconGap = 4;

    public OreCells(Box box, int columns, bool twoLines, Func<int, string> count)
        : base(box, Skin.Tile)
    {
        BlocksPointer = true;
        var rows = OreKinds.Count / columns;
        CountsBeside = Area.Inset(Padding).Cell(0, columns, rows) is var first && first.Width > WideShape * first.Height;
        Icons = new Image[OreKinds.Count];
        Counts = new Label[OreKinds.Count];
        foreach (var kind in Enumerable.Range(0, OreKinds.Count))
        {
            var cell = Area.Inset(Padding).Cell(kind, columns, rows);
            var countHeight = twoLines ? TwoLinesHeight : CountHeight;
            var iconBox = CountsBeside ? cell.CutLeft(cell.Height, IconGap)
                : twoLines ? cell.CutTop(cell.Height - countHeight) : cell.CutTop(cell.Height - countHeight / 2, -countHeight / 2);
            Icons[kind] = Add(new Image(iconBox, OreKinds.Icons[kind]));
            var style = CountsBeside ? TextStyle.Light.Sized(28).Aligned(Align.Left) : TextStyle.Light.Sized(24);
            string? figure = null;
            Counts[kind] = Add(new Label(cell.Inset(0, -LineAir), style)).Bind(label =>
            {
                if (count(kind) is var now && now != figure)
                {
                    (figure, label.Text) = (now, FigureLines.For(now, label));
                }
            });
        }
    }

    /// <summary>Whether the counts stand beside their icons, which leaves them room for two lines in the same cells.</summary>
    public bool CountsBeside { get; }

    public Image[] Icons { get; }

    public Label[] Counts { get; }

    /// <summary>Whether the count fits its cell on one line at a readable size.</summary>
    public bool HoldsOnOneLine(int kind, string count) => FigureLines.Fits(count, Counts[kind]);
}
