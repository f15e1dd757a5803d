namespace Whirlway.Game.Modes.Dungeon;

/// <summary>The daily quest on the Dungeon's floor: every ten floors beyond the first pay a few diamonds.</summary>
public sealed class DungeonQuestManager(DataManager data)
{
    public const int Reward = 3;

    private const int FloorsPerClaim = 10;

    public long Target => data.dungeonBestStageCountQuest;

    public long Progress => data.dungeonStage.Minus(DungeonRules.FirstFloor);

    public bool IsFinished => Target == DungeonRules.bestDungeonStageCount;

    public bool CanClaim => Progress >= Target;

    /// <summary>True if there was something to claim.</summary>
    public bool BestStageCountQuestButton()
    {
        if (!CanClaim)
        {
            return false;
        }

        Currency.Diamond.Add(data, Reward);
        Counts.Add(ref data.dungeonBestStageCountQuest, FloorsPerClaim);
        return true;
    }
}
