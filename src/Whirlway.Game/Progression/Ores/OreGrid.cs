namespace Whirlway.Game.Progression.Ores;

/// <summary>
/// How much the player has of every ore, every figure of it. A count stands beside its icon where the cells are wide, else under
/// it; one too long for its cell takes two lines, and where the counts stand under their icons the grid then grows taller to
/// hold them, its icons smaller.
/// </summary>
public sealed class OreGrid : Widget
{
    /// <summary>How much taller the grid grows to give every row a count of two lines.</summary>
    private const float TallerByRow = 17;

    /// <summary>Ore already paid whose pickup has not landed yet; the counts leave it out until a pickup lands.</summary>
    private readonly int[] inFlight = new int[OreKinds.Count];

    private readonly DataManager data;
    private readonly OreCells oneLine;
    private readonly OreCells? twoLines;

    /// <summary>The longest count of each ore the last time the grid looked, and whether one of them needed two lines.</summary>
    private (string Longest, bool TwoLines) lastLook = (string.Empty, false);

    public OreGrid(Box box, DataManager data, int columns = 6)
        : base(box)
    {
        this.data = data;
        oneLine = Add(new OreCells(Area, columns, twoLines: false, Count));
        if (!oneLine.CountsBeside)
        {
            var tall = Area with { Height = Area.Height + TallerByRow * OreKinds.Count / columns };
            twoLines = Add(new OreCells(tall, columns, twoLines: true, Count));
            oneLine.ShowWhen(() => !TwoLines);
            twoLines.ShowWhen(() => TwoLines);
        }
    }

    /// <summary>The cells in sight, which the grid's own box does not always hold.</summary>
    public Widget Shown => TwoLines ? twoLines! : oneLine;

    /// <summary>Whether it has grown taller to hold counts of two lines.</summary>
    public bool IsTall => TwoLines;

    /// <summary>The taller grid shows while any count needs two lines; the figures are set in digits of one width, so the longest tells.</summary>
    private bool TwoLines
    {
        get
        {
            if (twoLines is null)
            {
                return false;
            }

            var longest = Enumerable.Range(0, OreKinds.Count).Select(kind => (Kind: kind, Count: Count(kind))).MaxBy(cell => cell.Count.Length);
            if (longest.Count != lastLook.Longest)
            {
                lastLook = (longest.Count, !oneLine.HoldsOnOneLine(longest.Kind, longest.Count));
            }

            return lastLook.TwoLines;
        }
    }

    public Image IconOf(int kind) => (TwoLines ? twoLines! : oneLine).Icons[kind];

    public Label CountOf(int kind) => (TwoLines ? twoLines! : oneLine).Counts[kind];

    /// <summary>Leaves ore just paid out of its count until a pickup lands.</summary>
    public void Hold(int kind, int pieces) => inFlight[kind] += pieces;

    /// <summary>Every count shows the whole of what the player has now.</summary>
    public void OreTextUpdate() => Array.Clear(inFlight);

    protected override void OnEnable()
    {
        base.OnEnable();
        OreTextUpdate();
    }

    private string Count(int kind) => Math.Max(0, data.ore[kind] - inFlight[kind]).Plain();
}
