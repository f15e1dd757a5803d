namespace Whirlway.Game.Progression.Ores;

/// <summary>
/// How much the player has of every ore, every figure of it. A count stands beside its icon where the cells are wide, else under
/// it, and a long one shrinks to its cell.
/// </summary>
public sealed class OreGrid : Frame
{
    private const float CountHeight = 26;

    private readonly Image[] icons = new Image[OreKinds.Count];

    public OreGrid(Box box, DataManager data, int columns = 6)
        : base(box, Skin.Tile)
    {
        BlocksPointer = true;
        foreach (var kind in Enumerable.Range(0, OreKinds.Count))
        {
            var cell = Area.Inset(10).Cell(kind, columns, OreKinds.Count / columns);
            var wide = cell.Width > 2.5f * cell.Height;
            var iconBox = wide ? cell.CutLeft(cell.Height, 4) : cell.CutTop(cell.Height - CountHeight / 2, -CountHeight / 2);
            icons[kind] = Add(new Image(iconBox, OreKinds.Icons[kind]));
            var style = wide ? TextStyle.Light.Sized(28).Aligned(Align.Left) : TextStyle.Light.Sized(24);
            Add(new Label(cell.Inset(0, -4), style).Showing(() => data.ore[kind], count => count.Plain()));
        }
    }

    public Image IconOf(int kind) => icons[kind];
}
