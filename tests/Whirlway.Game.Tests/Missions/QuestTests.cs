/*
 * Covers the two kinds of quest: counters that pay by whole units and keep the remainder, and
 * milestones that raise their target with each claim. The tests set the progress in the save data,
 * claim by button or through the quest manager, and compare rubies and counters. They also cover
 * the offline refusal and the red dot on the quest button.
 */
using Whirlway.Engine.Widgets;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Missions;

namespace Whirlway.Game.Tests.Missions;

public sealed class QuestTests
{
    [Fact]
    public void ACounterQuestPaysEveryWholeUnitAndKeepsTheRest()
    {
        // 4,600 kills hold three units of 1,500, paid at 5 rubies each, and the 100 left over are
        // too few for another claim.
        var game = TestGame.Start(data => data.killCountQuest = 4_600);
        game.Press("QuestSetActive");
        Assert.Contains("X 3", game.Labels());

        game.Press("KillCountQuestButton");
        Assert.Equal((15L, 3L, 100L), (game.Data.ruby, game.Data.questCount, game.Data.killCountQuest));
        Assert.Contains("100/1500", game.Labels());
        Assert.False(game.CanPress("KillCountQuestButton"));
    }

    [Theory]
    [InlineData("best stage", 45, 11)]
    [InlineData("boomerang", 10, 1)]
    [InlineData("artifact", 50, 20)]
    public void AMilestoneQuestPaysAndRaisesItsTarget(string quest, long rubies, long target)
    {
        var game = TestGame.Start(data => data.bestStageCount = 10);
        game.Data.artifactCount = 25;
        var quests = game.Main.Quests;
        var from = game.Main.Hud;
        switch (quest)
        {
            case "best stage":
                quests.BestStageCountQuestButton(from);
                Assert.Equal(target, game.Data.bestStageCountQuest);
                break;
            case "boomerang":
                quests.BoomerangBestLevelQuestButton(from);
                // The second press meets the target already raised; target 1 and 10 rubies are the
                // totals after both.
                quests.BoomerangBestLevelQuestButton(from);
                Assert.Equal(target, game.Data.boomerangBestLevelQuest);
                break;
            default:
                quests.ArtifactCountQuestButton(from);
                Assert.Equal(target, game.Data.artifactCountQuest);
                break;
        }

        Assert.Equal(rubies, game.Data.ruby);
    }

    [Fact]
    public void TheArtifactQuestEndsPastTheCap()
    {
        // The stored target lies ten past the cap, yet the target on show stays at the cap and
        // nothing can be claimed.
        var game = TestGame.Start(data => (data.artifactCount, data.artifactCountQuest) = (QuestManager.ArtifactCap, QuestManager.ArtifactCap + 10));
        Assert.Equal((true, false, QuestManager.ArtifactCap), (game.Main.Quests.ArtifactDone, game.Main.Quests.ArtifactCountQuestCheck(), game.Main.Quests.ArtifactTarget));
    }

    [Fact]
    public void AClaimOfflineShowsTheNoticeAndChangesNothing()
    {
        var game = TestGame.Start(data => data.playTimeQuest = 9_000);
        game.Database.Reachable = false;
        // The play time would be enough for a claim, so only the lost connection can refuse it.
        game.Main.Quests.CounterQuestButton(CounterQuest.All[0], game.Main.Hud);
        Assert.Equal((DialogCodes.NoNetwork, 0L, 9_000L), (game.Main.Dialog.Showing, game.Data.ruby, game.Data.playTimeQuest));
    }

    [Theory]
    [InlineData(8_999, false)]
    [InlineData(9_000, true)]
    public void TheQuestButtonIsMarkedWhileAQuestCanBeClaimed(long playTime, bool marked)
    {
        var game = TestGame.Start(data =>
        {
            (data.playTimeQuest, data.boomerangBestLevelQuest) = (playTime, 1);
            // With the gifts taken and the boomerang target raised, the play time alone decides
            // whether the dot shows.
            Array.Fill(data.gift.Items, true);
        });
        var dotted = game.Showing<RedDot>().Any(dot => dot.Parent is Button { Name: "QuestSetActive" });
        Assert.Equal(marked, dotted);
    }
}
