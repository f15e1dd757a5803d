using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;

namespace Whirlway.Game.Tests.Missions;

public sealed class MissionPointerTests
{
    /// <summary>
    /// The pointers lead to what is to be pressed next: the row's hand to the go button until the claim lights up and then to the
    /// claim, and the page pointer to the page still to be finished, but not while that page is open. A page still waiting for
    /// the one before has its first row under the lock, its buttons and hand unseen, so only the page pointer leads on.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "MissionMove:0")]
    [InlineData(5, 1, "RewardButtonClick:0")]
    [InlineData(5, 2, "QuestGiftUIChange:3")]
    public void EachPointerLeadsToWhatIsPressedNext(int merges, int page, string pointed)
    {
        var game = TestGame.Start(data => (data.tutorial, data.mergeCount) = (TutorialCtrl.Done, merges));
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
