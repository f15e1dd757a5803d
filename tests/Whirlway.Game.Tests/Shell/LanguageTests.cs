using System.Text.RegularExpressions;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.State;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Shell;

public sealed partial class LanguageTests
{
    [Fact]
    public void AChangeOfLanguageLeavesNoPanelInTheOldOne()
    {
        const int German = 5;
        var switched = TestGame.Start(Prepare);
        var before = Screens(switched);
        switched.Press("SettingSetActive", "LanguageSetActive", $"LanguageChange:{German}");
        switched.Wait(1.1);
        var started = TestGame.Start(data =>
        {
            Prepare(data);
            data.languageNum = German;
        });

        Assert.Equal("de", switched.Game.Text.Language);
        // A label that still reads as it did in English, and not as German has it, was left behind.
        var (now, fresh) = (Screens(switched), Screens(started));
        Assert.Empty(now.Intersect(before).Except(fresh));
    }

    /// <summary>Far enough on that missions, quests and companions have rows to show.</summary>
    private static void Prepare(DataManager data)
    {
        Presets.ByName["middle"](data);
        data.languageNum = Languages.English;
    }

    /// <summary>Every label of every panel and page, with the figures taken out, since the clocks of the two games differ.</summary>
    private static HashSet<string> Screens(TestGame game) =>
    [
        .. new Tour(game, scrolls: false).Stops().SelectMany(stop => game.Labels().Select(label => $"{stop}: {Figures().Replace(label, "#")}")),
    ];

    [GeneratedRegex(@"\d[\d,.:]*")]
    private static partial Regex Figures();
}
