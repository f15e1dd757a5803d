using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Text;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;
using Whirlway.Game.Shell.Options;

namespace Whirlway.Game.Tests.Missions;

public sealed class MissionPointerTests
{
    private const int Russian = 12;

    /// <summary>
    /// The pointers lead to what is to be pressed next: the row's hand to the go button until the claim lights up and then to the
    /// claim, and the page pointer to the page still to be finished; once that page is open it stands at the mission to do there,
    /// as one hand with the row's where the row has its own, and past the first twenty rows or on the third page alone. A page still
    /// waiting for the one before has its first row under the lock, its buttons and hand unseen, so only the page pointer leads on.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1, "MissionMove:0")]
    [InlineData(0, 5, 1, "RewardButtonClick:0")]
    [InlineData(0, 5, 2, "QuestGiftUIChange:3")]
    [InlineData(20, 0, 1, "MissionMove:20")]
    [InlineData(100, 0, 1, "QuestGiftUIChange:4")]
    [InlineData(200, 0, 3, "MissionMove:0")]
    public void EachPointerLeadsToWhatIsPressedNext(int claimed, int merges, int page, string pointed)
    {
        var game = Open(claimed, merges, page, Languages.English);
        Assert.Equal(pointed.Split(' ').Order(), PointedAt(game).Order());
    }

    /// <summary>
    /// A long name keeps its whole line beside the hand, at a readable size, and the hand lies on no text: the Russian 77th mission
    /// of the first page fills its line, and squeezed beside the hand it would shrink below readable.
    /// </summary>
    [Fact]
    public void TheHandLeavesALongNameItsWholeLine()
    {
        const int Row = 76;
        var game = Open(Row, 0, 1, Russian);
        Assert.Equal([$"MissionMove:{Row}"], PointedAt(game));
        var hand = game.Showing<Image>().Single(image => image.Picture == "icons/pointer");
        var name = MissionText.Name(game.Main.Missions.Pages[0].Rows[Row], game.Game.Text);
        var label = game.Showing<Label>().Single(label => label.Text == name);
        Assert.True(new Typesetter(game.Game.Text.Language).FittedSize(label.Text, label.Style, label.TextBounds.Size) >= Typesetter.SmallestReadable - 0.5f);
        Assert.DoesNotContain(game.Showing<Label>(), label => label.Text.Length > 0 && label.ScreenBounds.Intersect(hand.ScreenBounds) is { Width: > 0, Height: > 0 });
    }

    /// <summary>A game with the first missions claimed in order, the missions panel open at a page.</summary>
    private static TestGame Open(int claimed, int merges, int page, int language)
    {
        var game = TestGame.Start(data =>
        {
            (data.tutorial, data.mergeCount, data.languageNum) = (TutorialCtrl.Done, merges, language);
            bool[][] pages = [data.missionCheck, data.missionCheckTwo, data.missionCheckThree];
            for (var mission = 0; mission < claimed; mission++)
            {
                pages[mission / 100][mission % 100] = true;
            }
        });
        game.Main.Missions.QuestGiftUIChange(MissionManager.FirstPageTab + page - 1);
        game.Wait(1);
        return game;
    }

    /// <summary>The button nearest to each pointer in sight, which is what it stands beside.</summary>
    private static IEnumerable<string> PointedAt(TestGame game)
    {
        var buttons = game.Showing<Button>().ToList();
        return game.Showing<Image>().Where(image => image.Picture == "icons/pointer")
            .Select(pointer => buttons.MinBy(button => Vector2.Distance(button.ScreenCentre, pointer.ScreenCentre))!.Name);
    }
}
