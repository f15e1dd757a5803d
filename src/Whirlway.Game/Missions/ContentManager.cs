using System.Collections.Immutable;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Missions;

/// <summary>Switches the battles panel to one of its eight tabs, refusing those the best stage has not opened yet.</summary>
public sealed class ContentManager(GameScene scene)
{
    public const int Tabs = 8;

    /// <summary>By tab: bosses, defences, air bosses, Dungeon, Dragon, Car, Time, Water.</summary>
    public static readonly ImmutableArray<long> OpensAtStage = [0, 0, 50, 20, 20, 50, 100, 100];

    /// <summary>Shows the tab and returns its page; null when refused. A tab whose page is not in the game yet leaves the panel as it is.</summary>
    public Widget? ContentUIChange(int tab)
    {
        if (tab is < 0 or >= Tabs)
        {
            return null;
        }

        if (scene.Data.bestStageCount < OpensAtStage[tab])
        {
            scene.Notice.NoticeMessageCoroutine(PageGates.UnlockText(scene.Text, OpensAtStage[tab]));
            return null;
        }

        return scene.Panels.HasPage(Panel.Content, tab) ? scene.Panels.OpenPage(Panel.Content, tab) : scene.Panels.View<Widget>(Panel.Content);
    }
}
