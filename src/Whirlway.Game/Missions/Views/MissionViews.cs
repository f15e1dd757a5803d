using Whirlway.Game.Hud;

namespace Whirlway.Game.Missions.Views;

/// <summary>Hands the main scene the quest and mission entries of the quest panel, the mission icon and the hidden eggs.</summary>
public static class MissionViews
{
    public const int QuestEntry = 0;
    public const int MissionIconRank = 9;

    /// <summary>The eggs under the counters come first, then those on the enemy's panel and the road; the rest hide in the quest rows.</summary>
    private const int FirstQuestEgg = 22;

    public static void AddTo(GameScene scene, MissionManager missions, QuestManager quests, EggManager eggs)
    {
        var text = scene.Text;
        var questTab = new Tab($"QuestGiftUIChange:{QuestEntry}", () => text["QuestsTab"], box => new QuestPage(box, scene, quests, QuestEgg))
        {
            RedDot = () => quests.AnyClaimable,
        };
        scene.Panels.AddPage(Panel.Quest, QuestEntry, questTab);
        var missionTab = new Tab($"QuestGiftUIChange:{MissionManager.MissionTab}", () => text["MissionsTab"], box => new MissionPanel(box, scene, missions))
        {
            RedDot = () => missions.Polled?.Effect == true,

            // The mission icon opens it.
            ShownAhead = true,
        };
        scene.Panels.AddPage(Panel.Quest, MissionManager.MissionTab, missionTab);

        // The mission icon glows while a mission can be claimed, and appears once the tutorial is over.
        scene.Hud.Right.Add(MissionIconRank, "MissionUISetActive", "icons/mission", () => text["MissionsTab"], () => Toggle(scene, missions))
            .WithRedDot(() => missions.Polled?.Effect == true)
            .Bind(button => button.Picture = missions.Polled?.Effect == true ? Skin.Gold : Skin.Cream)
            .ShowWhen(() => missions.IconsShown);

        EggSpots.AddTo(scene, eggs);

        Widget QuestEgg(int row, Box box) => EggSpots.Spot(Egg.All[FirstQuestEgg - 1 + row], box, eggs);
    }

    private static void Toggle(GameScene scene, MissionManager missions)
    {
        if (scene.Panels.IsOpen(Panel.Quest))
        {
            scene.Panels.AllUIClose();
        }
        else
        {
            missions.QuestGiftUIChange(MissionManager.MissionTab);
        }
    }
}
