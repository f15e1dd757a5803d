/*
 * Checks the text log that a fight writes, line by line and with its times. Most tests meet a boss
 * through BeatTests.Meet, which also hands back the log, then let time run or force a fall, strike
 * or touch, and look for the exact wording. One test goes through Tracer instead, which drives the
 * game itself and prints its lines to a writer. The expected strings therefore pin the log's
 * format as well as the fight's numbers, and a change to either shows here.
 */
using Whirlway.Game.Bosses;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>What a fight's trace tells of its bodies, minions and the bear, so that it can be laid beside the fight's rules.</summary>
public class FightTraceTests
{
    [Theory]
    // A body says where it comes in, how it stands and what its touch does: the wolf's costs nothing.
    [InlineData(33, 0.1, "boss33 comes in at (4.4, 3.62), hp 2000000000000/2000000000000, shows bosses/33, harmless")]
    // A minion says at its spawn what its touch costs and how the bear blocks it.
    [InlineData(44, 1.1, "Henchman spawn at (4.5, 3.62), hp 178571428571428571/178571428571428571, shows boss-shots/tomb-minion-0, hurts 1000000000000, Boss44: KnockBack block")]
    [InlineData(6, 0.1, "fire-minion spawn at (4.2, 3.62), hp 242000/242000, shows boss-shots/fire-minion, hurts 12100, FireBossMonster: KnockBack block")]
    public void TheTraceTellsWhatComesIn(int slot, double seconds, string line)
    {
        var game = Arena.Unarmed();
        var (log, _, _) = BeatTests.Meet(game, slot);
        game.Wait(seconds);
        // Compares whole lines, not parts of them, so position, hit points and damage must all
        // match.
        Assert.Contains(line, log.Lines().Select(said => said.Text));
    }

    [Fact]
    public void ACalledMinionComesInFullySeenAlsoWhenItComesBackFromThePool()
    {
        var game = Arena.Unarmed();
        var (log, _, _) = BeatTests.Meet(game, 17);
        BossMinion? reused = null;
        game.WaitUntil(() =>
        {
            foreach (var minion in game.OnField<BossMinion>().Where(minion => !minion.isDie))
            {
                // Looked at before the fall below, so the first two minions are felled and the
                // third is kept alive for the check.
                if (log.Lines("bone-dragon spawn").Count == 3)
                {
                    reused = minion;
                    return true;
                }

                minion.Fell();
            }

            return false;
        });

        // One fade-in for each of the three spawns, so a reused minion gets its own as well.
        Assert.Equal(3, log.Lines("bone-dragon tween Alpha to 1 in 0.1 OutQuad").Count);
        // No time passes after the third spawn is seen, so a minion brought back with its alpha
        // left below 1 would fail here.
        Assert.Equal(1, reused!.Alpha);
    }

    [Theory]
    // What runs on says so, and the body is taken away with the fight after the result; the wolf's dashes stop.
    [InlineData(31, "boss31 ScarabRoll runs on and walks", 1.05)]
    [InlineData(33, "boss33 WispDash stops", 1.05)]
    // The golem leaves with its fade.
    [InlineData(13, "boss13 StoneLobbing runs on", 1)]
    public void TheTraceTellsWhatAFallStopsAndWhenTheBodyGoes(int slot, string script, double gone)
    {
        var game = Arena.Unarmed();
        var (log, boss, _) = BeatTests.Meet(game, slot);
        game.Wait(0.5);
        // Times are counted from this moment, so 0 below means the very tick of the fall and 1.05
        // the time the body stays after it.
        var fell = log.Now;
        boss.Fell();
        game.Wait(2);
        // The list must hold exactly one entry: a script that reported its end twice, or late,
        // would fail.
        Assert.Equal([0], log.Times(fell, script));
        Assert.Equal([gone], log.Times(fell, $"{boss.TraceName} taken away"));
    }

    [Fact]
    public void TheScriptDriversTraceOfAStrikeBeginsWithWhatItDid()
    {
        var game = Arena.Unarmed();
        game.Meet(31);
        // Kept to show that a strike which sets an ability for its hit puts the player's own one
        // back afterwards.
        var ability = (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]);
        var printed = new StringWriter();
        var tracer = new Tracer(game, printed);
        tracer.Strike(fells: false);
        tracer.Trace(0.1, "ability");
        Assert.Equal(ability, (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]));
        tracer.Strike(fells: true);
        tracer.Trace(1.1, "boss31 ");
        var lines = printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("0.00 boss31 ability AbilityEffect { KnockBack = 0, Stun = 2,", lines[0], StringComparison.Ordinal);
        // The clock starts anew with each strike: the fall reads 0.00 although 0.1 s was traced
        // before it.
        Assert.Equal(["0.00 boss31 falls", "1.05 boss31 taken away"], lines.Where(line => line.Contains("falls") || line.Contains("taken")));
    }

    [Fact]
    public void ATouchSaysWhatItSetsOffAndASpiderHowItSlowsTheThrows()
    {
        var game = Arena.Unarmed();
        var (log, boss, _) = BeatTests.Meet(game, 40);
        // Hands the ball's touch straight to the player, without waiting for the boss to spit one.
        game.Main.Player.Suffer(MainContacts.Boss40Ball.Touch(1), boss);
        // The speed is read after the touch, so the line must give the slowed figure, and the two
        // lines must come in this order.
        Assert.Equal(
            ["player sets off Clings", $"player has 1 spiders, throws every {TraceText.Figure(game.Main.Player.attackSpeed)} s"],
            log.Lines("player").Select(line => line.Text).Where(line => line.Contains("sets off") || line.Contains("spiders")));
    }

    [Fact]
    public void ABlockSaysWhatItCountsAndHowFarItThrowsBack()
    {
        var game = Arena.Unarmed(data => data.bearCheck = true);
        var (log, boss, _) = BeatTests.Meet(game, 1);
        // A roll from 0 to 100 gives 0, which makes the bear's block succeed, and other rolls give
        // their highest value.
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 100) ? 0 : highest;
        game.Main.Player.Suffer(MainContacts.Body(1)!.Touch(boss.damage), boss);
        game.Wait(0.1);
        Assert.Contains($"player bear blocks at {game.Main.Stats.bearDefencePercent[0]}%, KnockBack, block 1 counted", log.Lines().Select(said => said.Text));
        // The text stops before the position, so the distance of 1.3 is pinned but not the place
        // where the boss ends up.
        Assert.Single(log.Lines("boss1 knocked back by the bear, 1.3 to x "));
    }
}
