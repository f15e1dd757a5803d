/*
 * Follows a player's name that holds a size tag through the account scene, the main game and the
 * profile panel, then does the same with a file path in a notice. Each must appear among the
 * labels letter for letter, not be taken as markup.
 */
using Whirlway.Engine.Text;
using Whirlway.Game.Shell.Services;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Shell;

public sealed class OutsideTextTests
{
    private const string Name = "<size=1e30>Ann";

    // Set apart from the words around it, as every name from outside is.
    private const string Shown = $"\u2068{Name}\u2069";

    [Fact]
    public void ANameAndAPathThatLookLikeTagsAreShownWholeAsTheyAreWritten()
    {
        var game = TestGame.Start(scene: null, platform: usual => usual with { SignIn = new ScriptedSignIn { Profile = new("ann", Name) } });
        game.Game.LoadScene(Scenes.Account);
        game.Wait(10);
        Assert.Contains(game.Game.Text["SignedInAs", Shown], game.Labels());

        game.Press("GoGameScene");
        game.Wait(1.1);
        var setAside = new PlayerNotice(SaveNotices.SetAside, "/home/ann/<size=1e30>Games/preferences.db.unreadable-1");
        game.Game.Tell(setAside);
        game.Tick();

        Assert.Contains(Shown, game.Labels());
        // The labels are compared with the notice's words made plain; the next check makes sure
        // that this step has not itself dropped the tag from the path.
        Assert.Contains(RichText.Plain(setAside.LabelWords(game.Game.Text)), game.Labels());
        Assert.Contains("/home/ann/<size=1e30>Games/preferences.db.unreadable-1", RichText.Plain(setAside.LabelWords(game.Game.Text)));

        game.Press("DismissMessage", "MyInfoUISetActive");
        Assert.Contains($"▶ {game.Game.Text["Name"]} : {Shown}", game.Labels());
    }
}
