namespace Whirlway.Game.Missions.Views;

/// <summary>The missions entry of the quest panel: the four pages under their tabs, with the pointers that lead on to the next page.</summary>
internal sealed class MissionPanel : Widget
{
    private const float PointerSize = 64;

    /// <summary>Page 4 gets no pointer.</summary>
    private const int PointedPages = 3;

    private readonly MissionManager missions;
    private readonly Tabs tabs;
    private bool choosing;

    public MissionPanel(Box box, GameScene scene, MissionManager missions)
        : base(box)
    {
        this.missions = missions;
        Anchor = Anchor.Stretch;
        var room = Area;
        room.CutTop(10);
        Tab[] pages =
        [
            .. missions.Pages.Select(page => new Tab(
                $"QuestGiftUIChange:{MissionManager.FirstPageTab + page.Number - 1}",
                () => scene.Text["MissionPage", page.Number],
                area => new MissionPageView(area, scene, missions, page)) { RedDot = () => page.Effect }),
        ];
        tabs = Add(new Tabs(room, pages, withSheet: false));
        tabs.Changed += index =>
        {
            if (!choosing)
            {
                scene.Data.tempMissionUINum = MissionManager.FirstPageTab + index;
            }
        };

        // One pointer leads to the first page while it is unfinished, the other to the first unfinished of pages 2 and 3. Once
        // that page is open it stands at the mission to do there instead (see the rows); a page with none left keeps it here.
        for (var page = 0; page < PointedPages; page++)
        {
            var (index, pointed) = (page, missions.Pages[page]);
            AddPointer(index, () => missions.LeadsTo(pointed) && (tabs.Selected != index || pointed.Current(scene.Data) < 0));
        }

        missions.PageAsked += Show;
    }

    protected override void OnEnable() => Show(Math.Max(missions.ChosenTab(), MissionManager.FirstPageTab));

    private void Show(int tab)
    {
        choosing = true;
        tabs.Select(tab - MissionManager.FirstPageTab);
        choosing = false;
    }

    private void AddPointer(int index, Func<bool> shown)
    {
        var button = tabs.Buttons[index];
        var at = new Box(button.X + button.Size.X / 2 - PointerSize / 2, button.Y + button.Size.Y - 12, PointerSize, PointerSize);
        // It may come in with another page's first frame, so it is made ready with the panel.
        Add(new Image(at, "icons/pointer") { PreparedAhead = true }).ShowWhen(shown);
    }
}
