using Topten.RichTextKit;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Text;
using Whirlway.Game.Shell;

namespace Whirlway.Desktop.Tests.Rendering;

public sealed class DamagedContentLayoutTests
{
    /// <summary>
    /// Laid out right to left, the word about damaged files still shows each path on its line as it is written, its leading slash at the left
    /// rather than at the far end of the line.
    /// </summary>
    [Theory]
    [InlineData("/game/content/art/shell/logo.svg")]
    [InlineData("/home/player/games/whirlway-1.1.0/content/text/ar/hud.json")]
    public void APathInArabicWordsReadsLeftToRight(string file)
    {
        var text = new Localizer(ContentFolder.Locate().Text) { Language = "ar" };
        var words = ScriptRules.Prepare(DamagedContent.Telling([file, file + ".2"]).LabelWords(text), "ar", rightToLeft: true);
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
