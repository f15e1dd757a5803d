using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Game.Shell.Notices;

namespace Whirlway.Game.Tests.Shell;

public sealed class TipTests
{
    private const float Readable = 24;

    /// <summary>Which tip a player sees is drawn at random, so every one must fit, in every language, where the pill is narrowest.</summary>
    [Fact]
    public void EveryTipFitsTheNarrowPillAtAReadableSizeInEveryLanguage()
    {
        var text = new Localizer(ContentFolder.Locate().Text);
        var tooLong = new List<string>();
        foreach (var language in text.Languages.ToList())
        {
            text.Language = language;
            var typesetter = new Typesetter(language);
            foreach (var tip in MessageManager.Tips.Distinct())
            {
                var size = typesetter.FittedSize(text[tip], MessageManager.Words, MessageManager.NarrowRoom);
                if (size < Readable - 0.5f)
                {
                    tooLong.Add($"{language} {tip} at {size:0.0}: {text[tip]}");
                }
            }
        }

        Assert.True(tooLong.Count == 0, string.Join("\n", tooLong));
    }
}
