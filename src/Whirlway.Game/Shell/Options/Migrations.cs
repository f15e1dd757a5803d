/*
 * Applies two changes to a save, each behind its own flag in the data, which is set as the change
 * begins so that later calls skip it. A save with neither flag gets both, the refund first.
 */
namespace Whirlway.Game.Shell.Options;

/// <summary>One-time changes to older saves. They run on a fresh install too, and give it its first dungeon record.</summary>
public static class Migrations
{
    private const int FullKeys = 5;
    private const int FirstDungeonStage = 10;
    private const int EarlyAirBosses = 28;

    public static void FirstCheck(DataManager data, PriceManager prices)
    {
        if (!data.isFirstCheck_Friend_HighArtifact)
        {
            data.isFirstCheck_Friend_HighArtifact = true;
            RefundHighArtifacts(data, prices);
        }

        if (!data.isUpdate201905060149FirstCheck)
        {
            data.isUpdate201905060149FirstCheck = true;
            RestartModes(data);
        }
    }

    private static void RefundHighArtifacts(DataManager data, PriceManager prices)
    {
        data.dungeonKey = data.dragonKey = FullKeys;
        // Sets dungeonBestStageCountQuest, where RestartModes sets dungeonBestStageCount; both
        // stand at 10 only after both changes.
        data.dungeonStage = data.dungeonBestStageCountQuest = FirstDungeonStage;
        // Pays back the prices of the levels bought: level 3 adds the first three prices, and
        // level 0 adds nothing.
        Currency.Diamond.Add(data, prices.highArtifactNextStage2PriceArr.Take(data.HighArtifactNextStage2Level).Sum());
        Currency.Diamond.Add(data, prices.highArtifactMoreDiamondPriceArr.Take(data.HighArtifactMoreDiamondLevel).Sum());
    }

    private static void RestartModes(DataManager data)
    {
        data.dungeonKey = data.dragonKey = data.carKey = data.mineKey = FullKeys;
        data.dungeonStage = data.dungeonBestStageCount = FirstDungeonStage;
        data.carStage = data.dungeonEnterCount = data.dungeonKillCount = 0;
        data.dungeonTodayDiamond = data.dragonTodayDragonball = data.airTodayFeather = 0;
        data.carSkipCount = data.dungeonSkipCount = data.dragonRefillCount = data.dungeonRefillCount = data.airRefillCount = 1;
        // Clears the first 28 entries and leaves later ones as they are; an array shorter than
        // that would throw. carReward is cleared whole.
        Array.Clear(data.airBossClear.Items, 0, EarlyAirBosses);
        Array.Clear(data.carReward);
    }
}
