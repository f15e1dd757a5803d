/*
 * Damages game content, or only reports it as damaged, and reads back from the screen what the
 * player is told. Reports go into a ContentDamage that test and game share; the game picks them up
 * while the test waits, and Told takes the file names out of the message that shows. One test
 * plays with a text file that is really cut short, and another holds the built-in words against
 * the English table.
 */
using Whirlway.Engine;
using Whirlway.Game.Shell;

namespace Whirlway.Game.Tests.Shell;

public sealed class DamagedContentTests
{
    [Fact]
    public void EachDamagedFileIsToldOnceAndThoseFoundWhileTheWordIsOpenJoinIt()
    {
        var damage = new ContentDamage();
        var game = TestGame.Start(platform: usual => usual with { ContentDamage = damage });
        damage.Report("/game/content/art/shell/logo.svg", "cut short");
        game.Wait(DamagedContent.LookSeconds);
        damage.Report("/game/content/sound/button.json", "emptied");
        damage.Report("/game/content/art/shell/logo.svg", "cut short");
        game.Wait(DamagedContent.LookSeconds);
        // Three reports name two files: the second joins the open message, and the repeated logo
        // adds no line.
        var first = Told(game);
        game.Press("DismissMessage");
        game.Wait(DamagedContent.LookSeconds);
        var afterDismissing = Told(game);
        // Two files more than the message names, so the last line has to read "and 2 more".
        foreach (var number in Enumerable.Range(1, DamagedContent.MostNamed + 2))
        {
            damage.Report($"/game/content/text/en/{number}.json", "unreadable");
        }

        // This file was told before the dismissal. Were it counted again, the last line would say
        // 3.
        damage.Report("/game/content/sound/button.json", "emptied");
        game.Wait(DamagedContent.LookSeconds);

        Assert.Equal(["/game/content/art/shell/logo.svg", "/game/content/sound/button.json"], first);
        Assert.Empty(afterDismissing);
        Assert.Equal([.. Enumerable.Range(1, DamagedContent.MostNamed).Select(number => $"/game/content/text/en/{number}.json"), "and 2 more"], Told(game));
    }

    [Fact]
    public void AGameWhoseOwnWordsForThisAreDamagedStartsAndTellsInBuiltInEnglish()
    {
        var root = Directory.CreateTempSubdirectory();
        var content = ContentFolder.Locate();
        Directory.CreateSymbolicLink(Path.Combine(root.FullName, "art"), content.Art);
        Directory.CreateSymbolicLink(Path.Combine(root.FullName, "sound"), content.Sound);
        // The texts are copied, not linked, because one of them is cut below; through a link the
        // cut would reach the real content.
        foreach (var file in Directory.EnumerateFiles(content.Text, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root.FullName, "text", Path.GetRelativePath(content.Text, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var hud = Path.Combine(root.FullName, "text", "en", "hud.json");
        // The first 100 characters leave the JSON without its end, so the file exists but can't be
        // parsed.
        File.WriteAllText(hud, File.ReadAllText(hud)[..100]);

        var game = TestGame.Start(platform: usual => usual with { Content = new ContentFolder(root.FullName) });
        game.Wait(1);

        Assert.Equal([hud], Told(game));
        Assert.Contains(DamagedContent.BuiltIn["SystemMessageTitle"], game.Labels());
        Assert.True(game.CanPress("DismissMessage"));
        // Deleting the folder removes the two links in it, not the art and sound they lead to.
        root.Delete(recursive: true);
    }

    [Fact]
    public void TheBuiltInWordsAreTheEnglishTextsOwn()
    {
        var english = new Localizer(ContentFolder.Locate().Text).Table(Localizer.English);

        Assert.All(DamagedContent.BuiltIn, pair => Assert.Equal(english[pair.Key], pair.Value));
    }

    /// <summary>The files named in the word about damaged files that shows, one a line, and the line that counts the rest.</summary>
    private static List<string> Told(TestGame game) =>
        [.. game.Labels().Where(label => label.StartsWith("Some of the game's files", StringComparison.Ordinal))
            .SelectMany(label => label.Split('\n')[1..^1]).Select(line => line.Trim('\u2066', '\u2068', '\u2069'))];
}
