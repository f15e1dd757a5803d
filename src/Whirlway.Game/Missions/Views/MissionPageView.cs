/*
 * Lists one MissionPage as scrolling rows. Enabling the view runs the reward check first, which
 * sets the lit row, effect and pointer that the rows read from the shared page, and then scrolls
 * to the current mission.
 */
namespace Whirlway.Game.Missions.Views;

/// <summary>A page of missions, opened at its current one. Showing it tests that mission at once.</summary>
internal sealed class MissionPageView : Widget
{
    private readonly GameScene scene;
    private readonly MissionManager missions;
    private readonly MissionPage page;
    private readonly ScrollList list;

    public MissionPageView(Box box, GameScene scene, MissionManager missions, MissionPage page)
        : base(box)
    {
        (this.scene, this.missions, this.page) = (scene, missions, page);
        Anchor = Anchor.Stretch;
        var room = Area.Inset(12, 10);
        list = Add(new ScrollList(room, page.Rows.Length, MissionRowView.Height, (index, at) => new MissionRowView(at, scene, missions, page, index)));
    }

    protected override void OnEnable()
    {
        missions.MissionRewardCheck(page);
        if (page.Number > 1)
        {
            missions.MissionEndCheck();
        }

        // Current is -1 once all flags are set, so a finished page opens at its top row.
        list.ScrollTo(Math.Max(0, page.Current(scene.Data)));
    }
}
