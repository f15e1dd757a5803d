namespace Whirlway.Game.Air.Views;

/// <summary>The seventy bosses as a grid: one line a kind, easiest first, as the chain of wins climbs them. It checks them as it opens.</summary>
public sealed class AirBossList : Widget
{
    public const int Columns = 5;
    public const float TileHeight = 170;

    /// <summary>Each kind's five bosses in turn, in the order the kinds first appear.</summary>
    public static readonly IReadOnlyList<AirBossRow> Lines =
        [.. AirBossTable.All.GroupBy(row => row.Kind).SelectMany(kind => kind.OrderBy(row => row.Number))];

    /// <param name="name">The name of the tiles' buttons, which their boss number follows.</param>
    public AirBossList(Box box, string name, AirBossChecks checks, Localizer text, Action<int> press)
        : base(box)
    {
        Anchor = Anchor.Stretch;
        this.BindOnAppear(_ => checks.AirBossCheckFunction());
        List = Add(new ScrollList(Area, Lines.Count, TileHeight, (index, at) => new AirBossTile(at, name, checks, text, Lines[index], press), Columns, gap: 10));
    }

    public ScrollList List { get; }
}
