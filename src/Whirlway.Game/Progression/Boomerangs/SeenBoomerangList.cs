namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>A list with a row for each boomerang level that the player has seen. It grows as new levels are made.</summary>
public sealed class SeenBoomerangList : Widget
{
    private readonly DataManager data;
    private readonly float rowHeight;
    private readonly Func<int, Box, Widget> row;
    private int[] levels = [];
    private ScrollList? list;

    /// <summary><paramref name="row"/> gets a boomerang level and the box to build its row in.</summary>
    public SeenBoomerangList(Box box, DataManager data, float rowHeight, Func<int, Box, Widget> row)
        : base(box)
    {
        (this.data, this.rowHeight, this.row) = (data, rowHeight, row);
        Anchor = Anchor.Stretch;
    }

    private const float HintHeight = 220;
    private const float HintInset = 48;

    /// <summary>Builds a row that stands above those of the levels.</summary>
    public Func<Box, Widget>? FirstRow { get; init; }

    /// <summary>Shows a hint at the top of the list while the player has seen no boomerang yet.</summary>
    public SeenBoomerangList HintingWhileEmpty(Func<string> hint)
    {
        var room = Area;
        Add(new Label(room.CutTop(HintHeight).Inset(HintInset, 0), TextStyle.Body.Wrapping(), hint))
            .ShowWhen(() => !data.boomerangCheck.AsSpan().Contains(true));
        return this;
    }

    protected override void OnRefresh()
    {
        if (list is not null && data.boomerangCheck.AsSpan().Count(true) == levels.Length)
        {
            return;
        }

        var offset = list?.Offset ?? 0;
        list?.Destroy();
        levels = [.. Enumerable.Range(0, DataManager.BoomerangLevels).Where(level => data.boomerangCheck[level])];
        var extra = FirstRow is null ? 0 : 1;
        list = Add(new ScrollList(
            Area, levels.Length + extra, rowHeight, (i, box) => i < extra ? FirstRow!(box) : row(levels[i - extra], box)));
        list.Offset = offset;
    }
}
