using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;

namespace Whirlway.Game.Tests.Missions;

public sealed class MissionPointerTests
{
    /// <summary>
    /// The pointers lead to what is to be pressed next: the row's hand to the go button until the claim lights up and then to the
    /// claim, and the page pointer to the page still to be finished; once that page is open it stands at the mission to do there,
    /// as one hand with the row's where the row has its own, and past the first twenty rows or on the third page alone.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1, "MissionMove:0")]
    [InlineData(0, 5, 1, "RewardButtonClick:0")]
    [InlineData(0, 5, 2, "QuestGiftUIChange:3 MissionMove:0")]
    [InlineData(20, 0, 1, "MissionMove:20")]
    [InlineData(100, 0, 1, "QuestGiftUIChange:4")]
    [InlineData(200, 0, 3, "MissionMove:0")]
    public void EachPointerLeadsToWhatIsPressedNext(int claimed, int merges, int page, string pointed)
    {
        var game = TestGame.Start(data =>
        {
            (data.tutorial, data.mergeCount) = (TutorialCtrl.Done, merges);
            bool[][] pages = [data.missionCheck, data.missionCheckTwo, data.missionCheckThree];
            for (var mission = 0; mission < claimed; mission++)
            {
                pages[mission / 100][mission % 100] = true;
            }
        });
        game.Main.Missions.QuestGiftUIChange(MissionManager.FirstPageTab + page - 1);
        game.Wait(1);
        Assert.Equal(pointed.Split(' ').Order(), PointedAt(game).Order());
    }

    /// <summary>The button nearest to each pointer in sight, which is what it stands beside.</summary>
    private static IEnumerable<string> PointedAt(TestGame game)
    {
        var buttons = game.Showing<Button>().ToList();
        return game.Showing<Image>().Where(image => image.Picture == "icons/pointer")
            .Select(pointer => buttons.MinBy(button => Vector2.Distance(button.ScreenCentre, pointer.ScreenCentre))!.Name);
    }
}
