/*
 * Sets three buttons side by side, each calling its own method of the scene's skip state. The
 * choice is not kept here: the gold picture is bound to the mode in that shared state, so the
 * switches on the fight pages and in the result panels agree.
 */
using Whirlway.Game.Bosses.Lists;

namespace Whirlway.Game.Bosses.Views;

/// <summary>The three ways of clearing, each with what it pays; the chosen one is gold.</summary>
public sealed class SkipSwitch : Widget
{
    public const float Height = 136;

    public SkipSwitch(Box box, GameScene scene)
        : base(box)
    {
        var (skips, text) = (scene.Skips, scene.Text);
        Option(SkipMode.Challenge, nameof(skips.ChallengeButtonClick), skips.ChallengeButtonClick, () =>
            $"{Title("Challenge")}\n<color=#FF3E3EFF>{text["ruby"]} 100%</color>\n{Emeralds("100%")}");
        Option(SkipMode.Skip, nameof(skips.SkipButtonClick), skips.SkipButtonClick, () => Title("Simple"));
        Option(SkipMode.AutoSkip, nameof(skips.AutoSkipButtonClick), skips.AutoSkipButtonClick, () =>
            $"{Title("AutoSkip")}\n{Emeralds(text["Min"])}");

        string Title(string term) => $"<size=35>{text[term]}</size>";

        string Emeralds(string share) => $"<color=#33D602FF>{text["emerald"]} {share}</color>";

        // The mode's number is also its column, counted from 0, so the three modes must stay
        // numbered 0 to 2.
        void Option(SkipMode mode, string name, Action choose, Func<string> caption) =>
            Add(new Button(name, Area.Column((int)mode, 3, 10), Skin.Violet, choose))
                .WithCaption(caption, 25)
                .Bind(button => button.Picture = skips.Mode == mode ? Skin.Gold : Skin.Violet);
    }
}
