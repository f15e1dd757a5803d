using Topten.RichTextKit;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Text;
using Whirlway.Game.Shell;
using Whirlway.Game.State;

namespace Whirlway.Desktop.Tests.Rendering;

public sealed class PathInWordsLayoutTests
{
    /// <summary>
    /// Laid out right to left, a word that names a path (the damaged files, a line each; the data folder or the save kept aside) still
    /// shows each path as it is written, its leading slash at the left rather than at the far end of the line.
    /// </summary>
    [Theory]
    [InlineData("damaged", "/game/content/art/shell/logo.svg")]
    [InlineData("damaged", "/home/player/games/whirlway-1.1.0/content/text/ar/hud.json")]
    [InlineData("folder made again", "/home/player/.local/share/Whirlway")]
    [InlineData("save kept aside", "/tmp/whirlway/preferences.db.found-1")]
    [InlineData("folder taken, as a reason", "/home/player/.local/share/Whirlway")]
    public void APathInArabicWordsReadsLeftToRight(string notice, string file)
    {
        var text = new Localizer(ContentFolder.Locate().Text) { Language = "ar" };
        var told = notice switch
        {
            "damaged" => DamagedContent.Telling([file, file + ".2"]),
            "folder made again" => new PlayerNotice(SaveNotices.FolderRemade, file),
            "save kept aside" => new PlayerNotice(SaveNotices.Replaced, file),
            _ => new PlayerNotice(SaveNotices.FailedNoPrevious, new PlayerNotice(SaveNotices.FolderTaken, file)),
        };
        var words = ScriptRules.Prepare(told.LabelWords(text), "ar", rightToLeft: true);
        var block = new TextBlock { BaseDirection = TextDirection.RTL, MaxWidth = 2000 };
        block.AddText(words, new Style { FontFamily = "Noto Sans", FontSize = 32 });

        Assert.True(ScriptRules.IsRightToLeft(words));
        Assert.All([words.IndexOf(file, StringComparison.Ordinal), words.LastIndexOf(file, StringComparison.Ordinal)], start =>
        {
            var edges = Enumerable.Range(start, file.Length).Select(index => Left(block, index)).ToList();
            Assert.Equal(edges.Order(), edges);
        });
    }

    /// <summary>Where the letter at that place of the text is drawn, from the left.</summary>
    private static float Left(TextBlock block, int index)
    {
        var run = block.FontRuns.Single(run => run.Start <= index && index < run.End);
        return run.XCoord + run.RelativeCodePointXCoords[index - run.Start];
    }
}
