namespace Whirlway.Game.Missions;

/// <summary>The quest tab: six counters exchanged for rubies, and three milestones whose target rises with each claim.</summary>
public sealed class QuestManager(GameScene scene)
{
    public const long ArtifactStep = 10;
    public const long ArtifactRubies = 50;
    public const long StageRubies = 5;
    public const long ArtifactCap = ArtifactTable.MaxLevel * DataManager.Artifacts;

    private DataManager Data => scene.Data;

    public bool AnyClaimable =>
        CounterQuest.All.Any(quest => quest.Units(Data) > 0) || ArtifactCountQuestCheck() || BestStageCountQuestCheck() || BoomerangBestLevelQuestCheck();

    public bool ArtifactDone => Data.artifactCountQuest > ArtifactCap;

    public bool BoomerangDone => Data.boomerangBestLevelQuest >= DataManager.BoomerangLevels;

    /// <summary>The artifact target as the player reads it; the last one reached once all are done.</summary>
    public long ArtifactTarget => ArtifactDone ? Data.artifactCountQuest - ArtifactStep : Data.artifactCountQuest;

    public long BoomerangRubies => Data.boomerangBestLevelQuest.Plus(1).Times(10);

    /// <summary>
    /// The stages the best-stage quest would pay for now: up to the target after the claim, one past the best. At the top there is
    /// no stage past it, so the top stage is never paid, rather than paid again at every claim.
    /// </summary>
    public long StagesDue => Math.Max(0, Data.bestStageCount.Plus(1).Minus(Data.bestStageCountQuest));

    public bool ArtifactCountQuestCheck() => Data.artifactCount >= Data.artifactCountQuest;

    public bool BestStageCountQuestCheck() => StagesDue > 0;

    public bool BoomerangBestLevelQuestCheck() =>
        Data.boomerangBestLevelQuest <= DataManager.BoomerangLevels && Data.boomerangBestLevel >= Data.boomerangBestLevelQuest;

    /// <summary>Pays every whole unit at once.</summary>
    public void CounterQuestButton(CounterQuest quest, Widget from)
    {
        var units = quest.Units(Data);
        if (Online() && units > 0)
        {
            quest.Counter(Data) -= units * quest.Unit;
            Counts.Add(ref Data.questCount, units);
            Pay(units.Times(CounterQuest.RubiesPerUnit), from);
        }
    }

    public void ArtifactCountQuestButton(Widget from)
    {
        if (Online() && ArtifactCountQuestCheck())
        {
            Counts.Add(ref Data.artifactCountQuest, ArtifactStep);
            Pay(ArtifactRubies, from);
        }
    }

    public void BestStageCountQuestButton(Widget from)
    {
        var stages = StagesDue;
        if (Online() && stages > 0)
        {
            Counts.Add(ref Data.bestStageCountQuest, stages);
            Pay(StageRubies.Times(stages), from);
        }
    }

    public void BoomerangBestLevelQuestButton(Widget from)
    {
        if (Online() && BoomerangBestLevelQuestCheck())
        {
            var rubies = BoomerangRubies;
            Counts.Add(ref Data.boomerangBestLevelQuest);
            Pay(rubies, from);
        }
    }

    private bool Online() => scene.Game.Cloud.InternetCheck(showDialog: true);

    private void Pay(long rubies, Widget from)
    {
        Currency.Ruby.Add(Data, rubies);
        scene.FlyIns.Create(Currency.Ruby, from);
        scene.Notices.Check();
    }
}
