namespace Whirlway.Game.Progression.Companions;

/// <summary>
/// The item panel's companion page: a portrait tab for each companion. It opens at the one last looked at, unless a page of
/// pieces was looked at since, and then at the first.
/// </summary>
public sealed class CompanionTabs : Widget
{
    private readonly DataManager data;
    private readonly FriendUICtrl rules;
    private readonly Tabs tabs;
    private bool shown;

    public CompanionTabs(Box box, GameScene scene, FriendUICtrl rules)
        : base(box)
    {
        (data, this.rules) = (scene.Data, rules);
        Anchor = Anchor.Stretch;
        var room = Area;
        room.CutTop(8);
        Tab[] pages =
        [
            .. CompanionTable.All.Select(row =>
                new Tab($"ItemUIChange:{row.Page}", () => string.Empty, area => new CompanionPage(area, scene, rules, row))),
        ];
        tabs = Add(new Tabs(room, pages, pages.Length, withSheet: false));
        foreach (var (button, row) in tabs.Buttons.Zip(CompanionTable.All))
        {
            button.Face.Add(new Image(button.Top.Inset(0, -2), () => row.Companion.Picture(data)));
            button.Face.Add(new Image(new Box(6, 6, 36, 36), "icons/lock").ShowWhen(() => !row.IsOwned(data)));
            button.Pressed += () => data.tempFriendUINum = row.Page;
        }
    }

    protected override void OnEnable()
    {
        if (!shown)
        {
            shown = true;
            rules.PanelStart();
        }

        tabs.Select(PageLookedAtLast());
    }

    /// <summary>
    /// The tab of the companion last looked at, else the first. A plain search: a query of the pages' numbers is compiled as it first
    /// runs, a millisecond of the panel's first frame.
    /// </summary>
    private int PageLookedAtLast()
    {
        for (var index = 0; index < CompanionTable.All.Length; index++)
        {
            if (CompanionTable.All[index].Page == data.tempFriendUINum)
            {
                return index;
            }
        }

        return 0;
    }
}
