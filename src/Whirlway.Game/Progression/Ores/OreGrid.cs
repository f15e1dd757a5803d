namespace Whirlway.Game.Progression.Ores;

/// <summary>
/// How much the player has of every ore, every figure of it on one line. The grid keeps its usual layout while every count fits its
/// cell there, and else shows a roomier one, whose cells hold the longest count an ore can reach.
/// </summary>
public sealed class OreGrid : Widget
{
    /// <summary>Ore already paid whose pickup has not landed yet; the counts leave it out until a pickup lands.</summary>
    private readonly int[] inFlight = new int[OreKinds.Count];

    private readonly DataManager data;
    private readonly OreCells usual;
    private readonly OreCells roomy;

    /// <summary>The longest count the last time the grid looked, and whether it needed the roomy layout.</summary>
    private (string Longest, bool Roomy) lastLook = (string.Empty, false);

    /// <param name="box">The grid's own box, in which <paramref name="usualLayout"/> and <paramref name="roomyLayout"/> are placed.</param>
    public OreGrid(Box box, DataManager data, OreLayout usualLayout, OreLayout roomyLayout)
        : base(box)
    {
        this.data = data;
        usual = Add(new OreCells(usualLayout, Count));
        roomy = Add(new OreCells(roomyLayout, Count));
        usual.ShowWhen(() => !IsRoomy && !GivesWay());
        roomy.ShowWhen(() => IsRoomy && !GivesWay());
    }

    /// <summary>
    /// While this holds, the cells hide for a notice that stands in their place, the screen having left it no other; the grid stays
    /// open, and all that keeps clear of it stays where it is.
    /// </summary>
    public Func<bool> GivesWay { get; set; } = () => false;

    /// <summary>The longest count an ore can reach, which the roomy layout holds on one line.</summary>
    public static string LongestCount => int.MaxValue.Plain();

    /// <summary>The cells in sight, which the grid's own box does not always hold.</summary>
    public Widget Shown => IsRoomy ? roomy : usual;

    /// <summary>
    /// Whether a count too long for the usual cells has it show its roomy layout. The figures are set in digits of one width, so
    /// the longest tells.
    /// </summary>
    public bool IsRoomy
    {
        get
        {
            var longest = Enumerable.Range(0, OreKinds.Count).Select(kind => (Kind: kind, Count: Count(kind))).MaxBy(cell => cell.Count.Length);
            if (longest.Count != lastLook.Longest)
            {
                lastLook = (longest.Count, !usual.HoldsOnOneLine(longest.Kind, longest.Count));
            }

            return lastLook.Roomy;
        }
    }

    public Image IconOf(int kind) => (IsRoomy ? roomy : usual).Icons[kind];

    public Label CountOf(int kind) => (IsRoomy ? roomy : usual).Counts[kind];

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
