namespace Whirlway.Game.Progression.Ores;

/// <summary>One way of laying out the ore grid: an icon and a count for every ore, in cells of one size.</summary>
internal sealed class OreCells : Frame
{
    /// <summary>A count's line under its icon; the icon reaches halfway into it, where the figures leave its picture's foot.</summary>
    private const float CountHeight = 26;

    /// <summary>How far a count's box reaches over its cell's edges, for the air above and below the letters.</summary>
    private const float LineAir = 4;

    private const float Padding = 10, IconGap = 4;

    /// <summary>
    /// An icon beside its count reaches this far past its cell all round, into the clear margin its picture leaves, as the rows of
    /// a roomy layout stand close.
    /// </summary>
    private const float IconOverhang = 4;

    public OreCells(OreLayout layout, Func<int, string> count)
        : base(layout.Place, Skin.Tile)
    {
        BlocksPointer = true;
        var rows = OreKinds.Count / layout.Columns;
        Icons = new Image[OreKinds.Count];
        Counts = new Label[OreKinds.Count];
        foreach (var kind in Enumerable.Range(0, OreKinds.Count))
        {
            var cell = Area.Inset(Padding).Cell(kind, layout.Columns, rows);
            var iconBox = layout.CountsBeside ? cell.CutLeft(cell.Height, IconGap).Inset(-IconOverhang) : cell.CutTop(cell.Height - CountHeight / 2, -CountHeight / 2);
            Icons[kind] = Add(new Image(iconBox, OreKinds.Icons[kind]));
            var style = layout.CountsBeside ? TextStyle.Light.Sized(28).Aligned(Align.Left) : TextStyle.Light.Sized(24);

            // A count is one number in plain digits: broken across two lines it would read as two, so it keeps to one line.
            Counts[kind] = Add(new Label(cell.Inset(0, -LineAir), style, () => count(kind)));
        }
    }

    public Image[] Icons { get; }

    public Label[] Counts { get; }

    /// <summary>Whether the count fits its cell on one line at a readable size.</summary>
    public bool HoldsOnOneLine(int kind, string count) => FigureLines.Fits(count, Counts[kind]);
}
