/*
 * Stages one small fight per row and checks that the expected word, in the expected style, is
 * among the floating texts then showing. Happen starts a fresh game in the row's language, sets up
 * abilities or dice, lands the blow and hands the game back. The test reads the scene at once,
 * with no further wait.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Tests.Air;
using Whirlway.Game.Tests.Bosses;

namespace Whirlway.Game.Tests.Combat;

/// <summary>The words that float over a fight, in the words and the style that the fights give them, the same in every language.</summary>
public class FloatingWordsTests
{
    private const int German = 5;

    /// <summary>
    /// Texts are compared whole, so the line break ending "miss\n" is part of what must match.
    /// </summary>
    public static TheoryData<string, int, string, TextKind> Cases => new()
    {
        { "knock-back", 1, "KnockBack", TextKind.KnockBack },
        { "knock-back", German, "KnockBack", TextKind.KnockBack },
        { "stun", 1, "stun", TextKind.Stun },
        { "stun", German, "stun", TextKind.Stun },
        { "bear block", 1, "miss\n", TextKind.Critical },
        { "air boss shrugs a hit off", 1, "miss\n", TextKind.Critical },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWordFloatsAsTheFightsWriteIt(string happening, int language, string text, TextKind kind)
    {
        var game = Happen(happening, language);
        var style = kind.Style;
        var shown = game.Game.Scene!.Subtree().OfType<FloatingText>().Where(floating => floating.ActiveInTree).Select(floating => (floating.Text, floating.Style));
        // Text and style must match on the same floating text; others may show beside it.
        Assert.Contains((text, style), shown);
    }

    private static TestGame Happen(string happening, int language)
    {
        switch (happening)
        {
            case "knock-back" or "stun":
                {
                    // Slot 0 must hold the ability before the strike: 11 for "stun", 1 for
                    // "knock-back".
                    var game = Arena.Unarmed(data => data.languageNum = language);
                    (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (happening == "stun" ? 11 : 1, 1_000);
                    game.Meet(1).Strike();
                    return game;
                }

            case "bear block":
                {
                    var game = TestGame.Start(data => (data.languageNum, data.bearCheck) = (language, true));
                    game.Dice.AlwaysLowest();
                    game.Main.Player.Suffer(new Contact("Test", BearBlock.Plain).Touch(1));
                    return game;
                }

            // Any other name lands here, so a new happening needs its own case above.
            default:
                {
                    // The wait outlasts BossDelay by 0.1 before the boss is read and hit.
                    var (game, scene) = AirBattleTests.Enter(41, data => data.languageNum = language);
                    game.Wait(AirRules.BossDelay + 0.1);
                    game.Dice.AlwaysHighest();
                    var boss = scene.Boss!;
                    boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
                    return game;
                }
        }
    }
}
