using Whirlway.Game.Hud;
using Whirlway.Game.Skills.Upgrades;

namespace Whirlway.Game.Missions;

/// <summary>Takes the player from a mission's go-button to the panel, page and row where the mission is done.</summary>
public sealed class MissionNavigator(GameScene scene, MissionManager missions)
{
    private UIActiveCtrl Panels => scene.Panels;

    /// <summary>Opens the place and returns it, or null when nothing opened that holds the mission's row.</summary>
    public Widget? Go(Route route)
    {
        switch (route.Place)
        {
            case Place.Main:
                Panels.AllUIClose();
                return scene.Ui;
            case Place.Burning:
                Panels.AllUIClose();
                scene.Burning.BurningUISetActive();
                return ViewOf(Panel.Burning);
            case Place.Mine:
                scene.Mine.MineUISetActive();
                return ViewOf(Panel.Mine);
            case Place.Daily:
                Panels.Open(Panel.Daily);
                return null;
            case Place.Quest:
                missions.QuestGiftUIChange(route.Page);
                return ViewOf(Panel.Quest);
            case Place.Wardrobe:
                scene.Wardrobe.Show(route.Costume, route.SubPage);
                return ViewOf(Panel.Costume);
            case Place.Store:
                scene.Store.InappUIChange(route.Page);
                return Panels.View<Widget>(Panel.Inapp);
            case Place.Content:
                if (!Panels.IsOpen(Panel.Content))
                {
                    scene.Bosses.BossSetActive();
                }

                return Panels.IsOpen(Panel.Content) ? scene.ContentTabs.ContentUIChange(route.Page) : null;
            default:
                return OpenPage(route);
        }
    }

    /// <summary>The panel, if it opened: a panel may refuse on its own terms.</summary>
    private Widget? ViewOf(Panel panel) => Panels.IsOpen(panel) ? Panels.View<Widget>(panel) : null;

    private Widget? OpenPage(Route route)
    {
        var panel = route.Place switch
        {
            Place.War => Panel.War,
            Place.Item => Panel.Item,
            _ => Panel.Artifact,
        };
        var page = Panels.OpenPage(panel, route.Page);
        return (page, route.SubPage) switch
        {
            (_, < 0) => page,
            (SkillPages skills, var sub) => skills.Show(sub),
            (Tabs stats, var sub) => stats.Select(sub),
            _ => page,
        };
    }
}
