namespace Whirlway.Game.Progression.Ores;

/// <summary>
/// How much the player has of every ore, every figure of it. A count stands beside its icon where the cells are wide, else under
/// it, and a long one shrinks to its cell.
/// </summary>
public sealed class OreGrid : Frame
{
    private const float CountHeight = 26;

    private readonly Image[] icons = new Image[OreKinds.Count];

    /// <summary>Ore already paid whose pickup has not landed yet; the counts leave it out until a pickup lands.</summary>
    private readonly int[] inFlight = new int[OreKinds.Count];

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
            Add(new Label(cell.Inset(0, -4), style).Showing(() => Math.Max(0, data.ore[kind] - inFlight[kind]), count => count.Plain()));
        }
    }

    public Image IconOf(int kind) => icons[kind];

    /// <summary>Leaves ore just paid out of its count until a pickup lands.</summary>
    public void Hold(int kind, int pieces) => inFlight[kind] += pieces;

    /// <summary>Every count shows the whole of what the player has now.</summary>
    public void OreTextUpdate() => Array.Clear(inFlight);

    protected override void OnEnable()
    {
        base.OnEnable();
        OreTextUpdate();
    }
}
