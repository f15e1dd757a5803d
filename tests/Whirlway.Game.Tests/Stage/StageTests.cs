/*
 * Runs stages, waves, fights and stage moves on a simulated game and checks what the player would
 * see and what is saved. A test sets save data in the start callback, fixes dice or stops the
 * throws before the first wave appears, then lets time pass with Wait or WaitUntil and reads the
 * data, labels and nodes. Strong gives a hero who clears stages quickly, while Facing gives one
 * who throws nothing with monsters already on their way. Many waits sit just before and just after
 * a moment of the fade, so changed timings show up here.
 */
using Whirlway.Engine.Widgets;
using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Stage;

public class StageTests
{
    [Fact]
    public void TheFirstWaveHasThreeHalfHealthyMonstersThatEachPayEighteenGold()
    {
        var game = TestGame.Start(data => data.boomerang[0] = 1);
        // With the highest roll each time, the damage text can be compared exactly.
        game.Dice.AlwaysHighest();
        game.WaitUntil(() => game.Main.Stage.HasEnemies);
        Assert.Contains("5 [50%]", game.Labels());

        game.WaitUntil(() => game.Data.killCount == 1);
        Assert.Equal(["20"], game.Main.Effects.Texts);
        Assert.Equal(18, game.Data.gold);

        // This start moves with the longer step, from wave 1 straight to wave 5, so only the three
        // monsters of wave 1 have fallen.
        game.WaitUntil(() => game.Main.Stage.tempStage == 5);
        Assert.Equal(3, game.Data.killCount);
        game.WaitUntil(() => game.Data.stage == 5);
        // Wave 5 adds eight to the three: eleven kills, of which ten small ones pay 18 and the big
        // one 180, 360 gold in all.
        Assert.Equal((11, 10 * 18 + 180, 1), (game.Data.killCount, game.Data.gold, game.Data.bigMonsterCount));
    }

    /// <summary>
    /// The roads show the step: 2 waves and 2 stages at stage 1, 4 of each when boosted, and 1 of
    /// each at stage 50,001 without the boost.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1-1 1-3 1-5 3-1")]
    [InlineData(1, true, "1-1 1-5 5-1")]
    [InlineData(50_001, false, "50001-1 50001-2 50001-3 50001-4 50001-5 50002-1")]
    public void WavesAndStagesAdvanceByTheStep(long stage, bool boosted, string road)
    {
        var game = Strong(stage, boosted);
        var seen = new List<string>();
        // The condition also records the road on each check. It adds the entry before it tests the
        // stage, so the first wave of the next stage is the last stop seen.
        game.WaitUntil(() =>
        {
            seen.Add($"{game.Data.stage}-{game.Main.Stage.tempStage}");
            return game.Data.stage > stage;
        }, 200);
        Assert.Equal(road, string.Join(' ', seen.Distinct()));
        Assert.Equal(game.Data.stage, game.Data.bestStageCount);
    }

    [Fact]
    public void TheMonsterPanelOpensOnTheSecondMonsterOnItsWayAndThenShowsTheOneHitLast()
    {
        var game = TestGame.Start();
        var kinds = new Queue<int>([3, 5, 1]);
        // Only rolls from 0 to 6 take a kind from the queue, in spawn order; other rolls, and
        // those after the queue is empty, get null.
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 6) && kinds.Count > 0 ? kinds.Dequeue() : null;
        game.WaitUntil(() => game.Main.Stage.HasEnemies);
        // Kind 3 is the Pig and kind 5 the Deer, so the panel names the second monster although
        // the first is nearer in the queue.
        Assert.Contains("Deer", game.Labels());

        var first = game.Main.Stage.Wave.Monsters[0];
        first.HitByTag(new WeaponTag(WeaponKind.Boomerang), first.Position);
        Assert.Contains("Pig", game.Labels());
        Assert.DoesNotContain("Deer", game.Labels());
    }

    /// <summary>The swell is held a moment past its end; the crown stays through the fade and follows the banner's words.</summary>
    [Fact]
    public void TheWaveTextHoldsItsSwellAndTheCrownChangesOnlyWithTheWords()
    {
        var game = TestGame.Start();
        game.Wait(1);
        Assert.True(Crowned(game));

        game.Main.Bosses.Boss(1);
        // The fade is still running at 0.58 seconds, and the old crown must last through it.
        game.Wait(0.58);
        Assert.True(Crowned(game));
        game.WaitUntil(() => game.Labels().Contains("BOSS"));
        Assert.False(Crowned(game));
        var title = game.Showing<Label>().Single(label => label.Text == "BOSS");
        game.Wait(0.2);
        // The tuple is read from left to right: the scale now, then the scale 0.02 seconds later,
        // both at the full swell of 1.3.
        Assert.Equal((1.3f, 1.3f), (title.Scale.X, Settled(game, title, 0.02)));
        Assert.Equal(1, Settled(game, title, 0.2));

        game.Main.Bosses.GiveUpButtonClick();
        game.WaitUntil(() => game.Labels().Contains("1-1"));
        // The stage text returns before its crown does, which shows between 0.2 and 0.22 seconds
        // after the words.
        game.Wait(0.2);
        Assert.False(Crowned(game));
        game.Wait(0.02);
        Assert.True(Crowned(game));

        static bool Crowned(TestGame game) => game.Showing<Image>().Any(image => image.Picture == "icons/crown");

        static float Settled(TestGame game, Label title, double seconds)
        {
            game.Wait(seconds);
            return title.Scale.X;
        }
    }

    /// <summary>
    /// Behind the fade into a fight the panel lets go of the monster of the stage left, so the fight's words never stand over
    /// its bar; the fight's own enemy takes the panel at the spawn line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFightsWordsNeverShowOverTheBarOfTheMonsterItTookThePlaceOf(bool defence)
    {
        var game = TestGame.Start();
        // Two seconds are enough for a monster of the stage to take the panel, without which the
        // later check of its closing would prove nothing.
        game.Wait(2);
        var panel = game.Main.Hud.Monster;
        Assert.True(panel.ActiveInTree);
        if (defence)
        {
            game.Main.Defences.Defence(1);
        }
        else
        {
            game.Main.Bosses.Boss(1);
        }

        var words = game.Main.Text[defence ? "WaveDefence" : "WaveBoss"];
        game.WaitUntil(() => game.Labels().Contains(words));
        Assert.False(panel.ActiveInTree);
        // The panel may open again only once the fight has an enemy of its own, which the last
        // line confirms.
        game.WaitUntil(() => panel.ActiveInTree);
        Assert.True(defence ? game.Main.Stage.Wave.Monsters.Count > 0 : game.Main.Bosses.Fight!.Bodies.Count > 0);
    }

    /// <summary>
    /// The panel opens on the kind on its way; a hit on the kind that a hit showed last in the wave before leaves it as it is,
    /// and a hit on another kind names that one.
    /// </summary>
    [Fact]
    public void AHitOnTheKindShownLastByAHitLeavesTheWaveOpeningPanelAsItIs()
    {
        // The boost is off so that wave 3 follows wave 1; with the longer step the second wave
        // would be number 5.
        var game = TestGame.Start(data => (data.boomerang[0], data.adsMoveDoubleTime) = (1, 0));
        // The hero's own throws would hit monsters in an order the test doesn't control, and the
        // panel depends on that order.
        game.Main.Player.Throws.Active = false;
        // The first three kinds fill wave 1 and the next three open wave 3.
        var kinds = new Queue<int>([3, 5, 1, 3, 5, 3]);
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 6) && kinds.Count > 0 ? kinds.Dequeue() : null;
        game.WaitUntil(() => game.Main.Stage.HasEnemies && !game.Main.Stage.Wave.isZen);
        // Hitting from the back makes kind 3, the Pig, the last one a hit showed. The copy keeps
        // the loop independent of the list while the hits fell its monsters.
        foreach (var monster in game.Main.Stage.Wave.Monsters.Reverse().ToArray())
        {
            monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
        }

        Assert.Contains("Pig", game.Labels());
        Assert.Equal(3, game.Data.killCount);

        game.WaitUntil(() => game.Main.Stage.tempStage == 3 && game.Main.Stage.HasEnemies);
        Assert.Contains("Deer", game.Labels());
        // Monsters are present before the wave is complete; isZen goes off once they are all out,
        // so the kinds can be compared then.
        game.WaitUntil(() => !game.Main.Stage.Wave.isZen);
        Assert.Equal([3, 5, 3], game.Main.Stage.Wave.Monsters.Take(3).Select(monster => monster.monsterNum));
        // The panel opened on the Deer, yet the last hit showed a Pig. Hitting kind 3 therefore
        // changes nothing, hitting kind 5 makes the Deer the last one hit, and only then does kind
        // 3 bring up the Pig.
        foreach (var (kind, shown, hidden) in new[] { (3, "Deer", "Pig"), (5, "Deer", "Pig"), (3, "Pig", "Deer") })
        {
            var monster = game.Main.Stage.Wave.Monsters.First(monster => monster.monsterNum == kind);
            monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
            Assert.Contains(shown, game.Labels());
            Assert.DoesNotContain(hidden, game.Labels());
        }
    }

    /// <summary>
    /// Without the boost the step is 2, so 19 leads to 21 and 79 to 81, each the first stage of new
    /// scenery. A monster's kind must lie in a span of seven, such as 7 to 13.
    /// </summary>
    [Theory]
    [InlineData(19, "2", 7)]
    [InlineData(79, "5", 21)]
    public void AClearIntoANewAreaFadesToItsSceneryAndMonsters(long stage, string background, int firstKind)
    {
        var game = Strong(stage, boosted: false);
        game.WaitUntil(() => game.Data.stage == stage + 2);
        // The stage number changes while the screen is still fading; the buttons come free between
        // 0.66 and 0.72 seconds later.
        game.Wait(0.66);
        Assert.False(game.CanPress("StageBack"));
        game.Wait(0.06);
        Assert.True(game.CanPress("StageBack"));
        game.WaitUntil(() => game.Main.Stage.HasEnemies);
        Assert.Equal(background, game.Main.Track.Backdrop.Place);
        Assert.InRange(game.Main.Stage.Wave.Monsters[0].monsterNum, firstKind, firstKind + 6);
    }

    /// <summary>Wave 5 brings a big one besides; a wave number that no stage reaches on its own gets nine.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 8)]
    [InlineData(7, 9)]
    [InlineData(8, 9)]
    public void AWaveHasTheMonstersOfItsNumber(int wave, int monsters)
    {
        var game = TestGame.Start();
        game.Main.Player.Throws.Active = false;
        // The number must be set before the first monsters appear, as the wave takes its size from
        // it.
        game.Main.Stage.tempStage = wave;
        game.WaitUntil(() => game.Main.Stage.HasEnemies && !game.Main.Stage.Wave.isZen);
        Assert.Equal(monsters, game.Main.Stage.Wave.Monsters.Count);
    }

    /// <summary>Outside a defence its fall leaves a puff and pays; in one it only fades.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallenMonsterWalksOnFadedOutUntilItIsTakenAwayThreeSecondsLater(bool defence)
    {
        var game = Facing(defence);
        var monster = game.Main.Stage.Wave.Monsters[0];
        var gold = game.Data.gold;
        // With one hit point left, a single hit fells it whatever its stage or kind.
        monster.hp = 1;
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
        Assert.True(monster.isDie);
        Assert.Equal((!defence, !defence), (Bursts(game).Contains(Particle.MergeEffect3), game.Data.gold > gold));

        var x = monster.X;
        game.Wait(2.9);
        Assert.True(monster.Active);
        // X shrinks as the monster walks. The lower bound allows a tenth of a second of slack, and
        // the upper one a hundredth of a unit for rounding.
        Assert.InRange(x - monster.X, 2.8 * monster.speed, 2.9 * monster.speed + 0.01);
        // That makes 3.1 seconds since the fall, so the removal lies between 2.9 and 3.1.
        game.Wait(0.2);
        Assert.False(monster.Active);
    }

    /// <summary>A big one that falls while a given-up defence is cleared away behind the fade pays as a small one, and only gold.</summary>
    [Fact]
    public void AMonsterFelledAsALostDefenceClearsAwayPaysGoldAlone()
    {
        var game = Facing(defence: true);
        var big = game.Main.Stage.Wave.Monsters.First(monster => monster.IsBig);
        // No time passes between giving up and the hit, so the monster falls while the defence is
        // still being cleared.
        game.Main.Bosses.GiveUp();
        big.hp = 1;
        big.HitByTag(new WeaponTag(WeaponKind.RainBoomerang), big.Position);
        // The 18 gold are what a small monster of stage 1 pays, where a big one pays 180; the kill
        // counts, but not as a big one.
        Assert.Equal((18, 0, 0, 1), (game.Data.gold, game.Data.emerald, game.Data.bigMonsterCount, game.Data.killCount));
    }

    [Fact]
    public void TwoTouchesAtStageTenFailTheStageWhichRestartsAtFullHealth()
    {
        var game = TestGame.Start(data => data.stage = data.bestStageCount = 10);
        // Starting from wave 3 shows that a failure goes back to wave 1 of the same stage, as the
        // label 10-1 says below.
        game.Main.Stage.tempStage = 3;
        // The first touch takes 100 of the 200 hit points and the second fells the hero.
        game.WaitUntil(() => game.Main.Player.hp == 100);
        game.WaitUntil(() => game.Data.dieCount == 1);
        game.Wait(0.72);
        Assert.Contains("Stage Fail", game.Labels());
        Assert.Contains("10-1", game.Labels());
        Assert.Equal(200, game.Main.Player.hp);
    }

    [Fact]
    public void OnlyTheShortStepForwardPassesTheBestStageAndTheMapNever()
    {
        var game = TestGame.Start(data => (data.stage, data.bestStageCount, data.adsMoveDoubleTime) = (45, 45, 0));
        // Each entry is a button with the stage and best stage after it. From 44 the short step of
        // 2 lands on 46, past the best of 45, but at the best itself it stays put. The long step
        // of 10 stops there: 38 leads to 46, not 48.
        var road = new[] { ("StageBack", 44, 45), ("StageFront", 46, 46), ("StageFront", 46, 46), ("StageBack2", 36, 46), ("StageFront", 38, 46), ("StageFront2", 46, 46) };
        foreach (var (button, stage, best) in road)
        {
            game.Press(button);
            // The buttons are locked during the fade, so the next press has to wait it out.
            game.Wait(0.8);
            Assert.Equal((stage, best), (game.Data.stage, game.Data.bestStageCount));
        }

        game.Press("StageScrollUISetActive");
        game.Wait(0.4);
        Assert.False(game.CanPress("StageMoveButtonClick:3"));
        game.Press("StageMoveButtonClick:1");
        // The saved stage changes at the press itself, before any fade has run.
        Assert.Equal(20, game.Data.stage);
    }

    /// <summary>The map's right end is the best stage, however near the top of a long, and going there keeps it.</summary>
    [Theory]
    [InlineData(400, 20)]
    [InlineData(long.MaxValue, 1)]
    [InlineData(long.MaxValue - 100, long.MaxValue - 200)]
    [InlineData(9_000_000_000_000_000_000, 8_000_000_000_000_000_000)]
    public void TheMapsRightEndIsTheBestStage(long best, long stage)
    {
        var game = TestGame.Start(data => (data.stage, data.bestStageCount) = (stage, best));
        game.Press("StageScrollUISetActive");
        game.Wait(0.4);
        var track = game.Showing<Slider>().Single().ScreenBounds;
        // The drag ends 40 units past the track, so the slider has to stop at its end.
        game.Drag(track.Centre, track.Centre with { X = track.X + track.Width + 40 });

        Assert.Contains($"STAGE {best.Plain()}", game.Labels());
        game.Press("ScrollStageChange");
        game.Wait(0.8);
        Assert.Equal((best, best), (game.Data.stage, game.Data.bestStageCount));
    }

    /// <summary>A move or a stage change gives the hit points back a tenth of a second after the screen clears; a fight as it clears.</summary>
    [Theory]
    [InlineData("move", 0.7)]
    [InlineData("back", 0.7)]
    [InlineData("boss", 0.6)]
    public void HitPointsComeBackAtTheirStepOfTheChange(string change, double restoredAt)
    {
        var game = TestGame.Start(data => (data.stage, data.bestStageCount) = (45, 45));
        game.Wait(1);
        // Five is far below full, so the moment of the refill can't be missed.
        game.Main.Player.hp = 5;
        Action begin = change switch
        {
            "move" => () => game.Main.Stage.StageMoveButtonChange(20),
            "back" => game.Main.Stage.StageBack,
            _ => () => game.Main.Bosses.Boss(1),
        };
        begin();
        // The two waits enclose the moment: for 0.7 the hit points are still 5 at 0.67 seconds and
        // full at 0.71.
        game.Wait(restoredAt - 0.03);
        Assert.Equal(5, game.Main.Player.hp);
        game.Wait(0.04);
        Assert.Equal(game.Main.Player.fullHp, game.Main.Player.hp);
    }

    /// <summary>
    /// Monsters open at half health at stages 10 and 20, about three quarters at 100,000 and full
    /// at 20,000,000. The last value is beyond the range of a long, so the figures are given as
    /// text.
    /// </summary>
    [Theory]
    [InlineData(10, false, "1000", "500")]
    [InlineData(20, true, "9600", "4800")]
    [InlineData(100_000, false, "1080000000000", "810000056320")]
    [InlineData(20_000_000, true, "278586000000000000000", "278586000000000000000")]
    public void HitPointsFollowTheLadderWithoutWrapping(long stage, bool big, string full, string opening)
    {
        var strength = MonsterStrength.OfStage(stage, big);
        Assert.Equal(full, strength.FullHp.Plain());
        // The opening value carries floating-point rounding, so it may differ by a millionth of
        // itself.
        Assert.Equal(double.Parse(opening, System.Globalization.CultureInfo.InvariantCulture), (double)strength.Hp, (double)strength.Hp * 1e-6);
    }

    /// <summary>
    /// Defences are numbered from 1 while the list starts at 0, hence the minus one. In defences 1
    /// and 7 the hit points equal the attack; from there the factor grows.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 3)]
    [InlineData(20, 678)]
    [InlineData(41, 50_863)]
    [InlineData(45, 131_219)]
    [InlineData(47, 243_984)]
    public void DefenceHitPointsAreAMultipleOfTheAttack(int number, long factor) =>
        Assert.Equal(DefenceLadder.All[number - 1].Attack * factor, DefenceLadder.All[number - 1].HitPoints);

    [Fact]
    public void AnHourOfButtonsSkillsAndDeathsNeverStallsOrDoublesTheThrows()
    {
        var game = TestGame.Start(data =>
        {
            // The preset comes first, because the line after it overrides some of its values.
            Playtest.Presets.Middle(data);
            (data.autoSkillCheck, data.bestStageCount, data.magnetLevel) = (true, 3_000, 0);
        });
        string[] buttons = ["StageBack", "StageBack2", "StageFront", "StageFront2"];
        // The loop has no step of its own: time moves only through the ticks inside, and each
        // round lasts between 0.1 and 20 seconds.
        for (var end = game.Game.Loop.Seconds + 3_600; game.Game.Loop.Seconds < end;)
        {
            var (throws, seconds) = (game.Data.attackCount, game.Dice.Between(0.1f, 20));
            for (var tick = 0; tick < seconds / Loop.TickSeconds; tick++)
            {
                game.Tick();
                // At each tick the hero must be walking, facing enemies or changing stage; none of
                // the three would mean the game has stalled.
                Assert.True(game.Main.Track.Speed > 0 || game.Main.Stage.HasEnemies || game.Main.Stage.isStageMove);
            }

            // The attack speed is the seconds between two throws. At 0.5, ten seconds allow 20
            // throws, and 2 more for the edges of the round.
            Assert.InRange(game.Data.attackCount - throws, 0, 2 + seconds / game.Main.Player.angerAttackSpeed);
            var button = game.Dice.Pick(buttons);
            // One round in four fells the hero; the others press a random button, or nothing while
            // that button is locked.
            if (game.Dice.Below(4) == 0)
            {
                game.Main.Player.HitDamage(long.MaxValue);
            }
            else if (game.CanPress(button))
            {
                game.Press(button);
            }
        }
    }

    /// <summary>A game whose hero throws nothing, with the first monsters of a wave, or of the first defence, on their way.</summary>
    private static TestGame Facing(bool defence)
    {
        var game = TestGame.Start();
        (game.Main.Player.Throws.Active, game.Dice.Fix) = (false, (_, highest) => highest);
        if (defence)
        {
            game.Main.Defences.Defence(1);
        }

        // The monsters of the stage being left could already make up the count, so the wait also
        // asks that the defence has really begun.
        game.WaitUntil(() => game.Main.Stage.Wave.Monsters.Count >= 2 && game.Main.Stage.isDefence == defence);
        return game;
    }

    /// <summary>
    /// Lists the particles now playing; nodes that are in the tree but inactive do not count.
    /// </summary>
    private static List<Particle> Bursts(TestGame game) =>
        [.. game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree).Select(node => node.Particle)];

    /// <summary>
    /// Stage and best stage start equal, so each clear also raises the best. The boost time of 900
    /// brings the longer steps and 0 the shorter ones, while the high damage levels keep the fights
    /// brief.
    /// </summary>
    private static TestGame Strong(long stage, bool boosted) => TestGame.Start(data =>
    {
        (data.stage, data.bestStageCount, data.adsMoveDoubleTime) = (stage, stage, boosted ? 900 : 0);
        (data.boomerang[49], data.damageLevel, data.damageRubyLevel) = (20, 13_000, 1_300);
    });
}
