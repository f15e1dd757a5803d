/*
 * Plays the boss and defence lists of a running test game much as a player would: a test presses
 * buttons by name, lets game time pass, and compares captions, labels and panels with the saved
 * data. Fights start from a list button, a numbered question or a direct call, and end with a
 * fall, a give-up or a loss, while skips pay without one. The callback given to the start call
 * sets wins, cooldowns and artifacts before the first press. Cooldowns lie in bossTime and
 * defenceTime by entry number, and an entry at zero or below is ready.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Bosses;

public class FightListTests
{
    [Fact]
    public void TheFirstWinPaysShowsItsResultAndOpensTheNextSlot()
    {
        var game = Arena.Unarmed();
        var (rubies, emeralds) = (game.Data.ruby, game.Data.emerald);
        Assert.EndsWith("2", game.Caption("BossSetActive"));
        game.Press("BossSetActive");
        Assert.Contains("Unlocks at : 1. Black Crow", game.Labels());
        game.Press("BossButton:1");
        game.WaitUntil(() => game.Main.Bosses.Fight!.Bodies.Count > 0);
        Assert.Superset(new HashSet<string> { "BOSS", "Black Crow", "75", "1,500 [100%]" }, game.Labels().ToHashSet());

        game.Main.Bosses.Fight!.Bodies[0].Fell();
        // No time has run since the fall, so pay and cooldowns must be booked in that same call:
        // slot 1 rests for 600 and slot 2 stands at 0, which is ready.
        Assert.Equal((rubies + 1, emeralds + 4, 600, 0), (game.Data.ruby, game.Data.emerald, game.Data.bossTime[1], game.Data.bossTime[2]));
        // The two waits bracket the result: it is still closed 0.7 s after the fall and open by
        // 0.8 s, and until then the give-up can be pressed.
        game.Wait(0.7);
        Assert.Equal((false, true), (game.Main.Panels.IsOpen(Panel.BossResult), game.CanPress("GiveUpButton")));
        game.Wait(0.1);
        var labels = game.Labels().ToList();
        Assert.Contains("Black Crow Clear\n\nRewards\nRuby : 1\nEmerald : 4", labels);
        Assert.Contains("1-1", labels);
        Assert.DoesNotContain("BOSS", labels);
        Assert.False(game.CanPress("GiveUpButton"));
        // Slot 1 now rests, slot 2 was opened by the win, and slot 3 still needs a win of slot 2.
        Assert.Equal((false, true, false), (game.CanPress("BossButton:1"), game.CanPress("BossButton:2"), game.CanPress("BossButton:3")));

        // Straight on, while the last fight is still fading out.
        game.Press("BossButton:2");
        game.WaitUntil(() => game.Main.Bosses.Fight!.Bodies.Count == 2);
        // By the time both new bodies are in, the faded fight must have left the tree, or two
        // fights would be found here.
        Assert.Single(game.Main.Subtree().OfType<Whirlway.Game.Bosses.BossFight>());
    }

    /// <summary>A win pays at once, but its counters go up only as its icons land with the result, or as the fight is cleared away first.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinShowsOnTheCountersAsItsIconsLand(bool leftBeforeTheResult)
    {
        var game = Arena.Unarmed(data => (data.ruby, data.emerald) = (1_000, 2_000));
        var boss = game.Meet(1);
        boss.Fell();
        // Read straight after the fall, when the data is already paid: slot 1 gives 1 and 4, so
        // the counters must end at 1,001 and 2,004.
        var paid = new HashSet<string> { $"{game.Data.ruby:N0}", $"{game.Data.emerald:N0}" };
        if (leftBeforeTheResult)
        {
            game.Main.Bosses.GiveUp();
        }

        game.Wait(0.5);
        // Half a second on, the counters still show the old sums if the result is awaited, but the
        // paid ones if the fight was left early.
        Assert.Superset(leftBeforeTheResult ? paid : ["1,000", "2,000"], game.Labels().ToHashSet());
        game.Wait(1);
        Assert.Superset(paid, game.Labels().ToHashSet());
    }

    [Fact]
    public void AFightRefusesAnotherAndGivingUpCostsOnlyTheWave()
    {
        var game = Arena.Unarmed();
        // Moves the stage on first, so that the 1-1 read after the give-up shows a real return to
        // the start.
        game.Main.Stage.tempStage = 3;
        var boss = game.Meet(1);
        // Tries both ways into another fight, the list's button and a direct call; neither may
        // open the panel or replace the running fight.
        game.Press("BossSetActive");
        game.Main.Defences.Defence(1);
        Assert.False(game.Main.Panels.IsOpen(Panel.Content));
        Assert.Same(boss.Fight, game.Main.Stage.Fight);

        game.Press("GiveUpButton", "ItemBuyButton");
        // The fall comes after the give-up was confirmed, so it must neither count as a win nor
        // start the cooldown.
        boss.Fell();
        game.Wait(1.5);
        Assert.Contains("1-1", game.Labels());
        Assert.Equal((0, 0, false), (game.Data.bossCount, game.Data.bossTime[1], game.CanPress("GiveUpButton")));
    }

    [Theory]
    [InlineData(315, 15, false)]
    [InlineData(286, 8, true)]
    public void ANumberedQuestionStartsItsFight(int code, int number, bool defence)
    {
        var game = Arena.Unarmed();
        // Opens the question by its code, and the yes below starts the fight: 315 leads to boss
        // slot 15 and 286 to defence 8.
        game.Main.Dialog.ItemBuyFunction(code);
        game.Press("ItemBuyButton");

        Assert.False(game.Main.Dialog.IsOpen);
        if (defence)
        {
            // The ladder is indexed from zero, so defence 8 is its entry 7.
            Assert.Same(DefenceLadder.All[number - 1], game.Main.Stage.Fight!.Defence);
        }
        else
        {
            var fight = game.Main.Bosses.Fight!;
            // A boss fight exists before its bodies come in, so the slot can be read only after
            // this wait.
            game.WaitUntil(() => fight.Bodies.Count > 0);
            Assert.Equal(number, fight.Bodies[0].Row.Slot);
        }
    }

    [Fact]
    public void FallingShowsTheFailPanelInPlaceOfTheQuestion()
    {
        var game = Arena.Unarmed();
        game.Main.Defences.Defence(1);
        game.Wait(1);
        // Leaves the question open and unanswered while the fight runs on to its loss, which must
        // close it.
        game.Press("GiveUpButton");
        game.WaitUntil(() => game.Main.Stage.Fight is null);

        Assert.Equal((true, false, 0), (game.Main.Panels.IsOpen(Panel.BossFail), game.Main.Dialog.IsOpen, game.Data.defenceCount));
        game.Press("BossFailUISetActiveFalse");
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(50, 40)]
    public void ASkipPaysOnceAndOnlyForAFightWonBefore(int strap, long paid)
    {
        var game = Arena.Unarmed(data =>
        {
            data.bossClear[4] = data.bossClear[5] = true;
            (data.bossTime[5], data.bossTime[6], data.artifact[16]) = (-75, 0, strap);
        });
        var (emeralds, rubies) = (game.Data.emerald, game.Data.ruby);
        // Slot 6 is ready but not won, so skipping it brings a notice; the count of 1 further down
        // shows that it paid nothing.
        game.Press("BossSetActive", "SkipButtonClick", "BossButton:6");
        Assert.Equal(game.Main.Text["ClearSkipOk"], game.Main.Notice.Text);
        // The cooldown stands at -75, and the caption must stop at zero instead of showing a
        // negative time.
        Assert.EndsWith(" 00:00", game.Caption("BossButton:5"));

        game.Main.Bosses.BossButton(5);
        // The first call has set the cooldown to 1,200, so this second one finds the slot resting
        // and pays nothing.
        game.Main.Bosses.BossButton(5);
        // tempEmerald holds 20 in both cases, even where the artifact raises the emeralds paid to
        // 40.
        Assert.Equal((emeralds + paid, 20, 1_200, 1), (game.Data.emerald, game.Data.tempEmerald, game.Data.bossTime[5], game.Data.bossCount));

        // No rubies and no result: the card over the list tells of fights that ended, and none has.
        Assert.Equal((rubies, false), (game.Data.ruby, game.Main.Panels.IsOpen(game.Main.Bosses.ResultPanel)));
        game.Main.Panels.Open(game.Main.Bosses.ResultPanel);
        game.Tick();
        Assert.Contains(game.Main.Text["FightOverviewHint"], game.Labels());
    }

    [Fact]
    public void AutoSkipClearsWhatIsWonAndReadyExceptInTheListBeingFought()
    {
        var game = Arena.Unarmed(data =>
        {
            Array.Fill(data.bossClear.Items, true);
            Array.Fill(data.bossTime.Items, 0);
            data.defenceClear[1] = true;
        });
        var data = game.Data;
        var emeralds = data.emerald;
        game.Press("BossSetActive", "AutoSkipButtonClick");
        // The button only asks; the mode comes on with the yes pressed next.
        Assert.False(data.isAutoSkip);
        game.Press("ItemBuyButton");
        // All 48 bosses and the one defence won are cleared on the yes, with no wait in between.
        Assert.Equal((emeralds + 19_864 + 2, 48, 1, 1), (data.emerald, data.bossCount, data.defenceCount, data.tempEmerald));
        Assert.Equal((1_800, 7_200), (data.bossTime[12], data.bossTime[48]));

        // With a boss fight running, one boss and one defence are made ready together; ten seconds
        // later just the defence has been cleared again.
        game.Meet(7);
        (data.bossTime[1], data.defenceTime[1]) = (0, 0);
        game.Wait(10);
        Assert.Equal((48, 2), (data.bossCount, data.defenceCount));
    }

    [Theory]
    [InlineData("ContentUIChange:1", "DefenceButton:1")]
    [InlineData("SimpleUiActive", "DefenceButton:1")]
    [InlineData("ContentUIChange:0", "BossButton:1")]
    public void AListNeverOffersAnEntryThatItsAutoClearTakesAtTheSameBeat(string page, string button)
    {
        var game = Arena.Unarmed(data =>
        {
            (data.isSkip, data.isAutoSkip) = (true, true);
            (data.bossClear[1], data.bossTime[1], data.defenceClear[1], data.defenceTime[1]) = (true, 3, true, 3);
        });
        game.Wait(0.5);
        game.Press("BossSetActive", "ContentUIChange:1", page);
        var captions = new List<string>();
        // Forty steps of 0.1 s make 4 s, which carries the watch past the end of the cooldown of
        // 3.
        for (var tick = 0; tick < 40; tick++)
        {
            game.Wait(0.1);
            Assert.False(game.CanPress(button));
            captions.Add(game.Caption(button));
        }

        // Both entries come ready together, yet just one is cleared in this time, and the 10:00
        // below shows that it is the one watched: its new cooldown of 600 s.
        Assert.Equal(1, game.Data.bossCount + game.Data.defenceCount);
        Assert.DoesNotContain(captions, caption => caption.Contains("00:00"));
        Assert.Contains(captions, caption => caption.Contains("10:00"));
    }

    [Fact]
    public void AutoSkipComesOnOnceAfterIdleHoursAndAFightPutsThatOff()
    {
        var game = Arena.Unarmed();
        game.Main.Stage.autoClearTime = 2;
        game.Wait(2.1);
        Assert.Equal(SkipMode.AutoSkip, game.Main.Skips.Mode);
        game.Main.Skips.SkipButtonClick();
        // As long a wait as the one that switched the mode on, which must now leave the player's
        // choice alone.
        game.Wait(2);
        Assert.Equal(SkipMode.Skip, game.Main.Skips.Mode);
        game.Main.Bosses.Boss(1);
        Assert.Equal(StageManager.IdleSeconds, game.Main.Stage.autoClearTime);
    }

    [Fact]
    public void ALockedRowLooksReadyOrRestingByItsCooldownAloneAndCannotBePressed()
    {
        var game = TestGame.Start(data => data.bossTime[2] = 0);
        game.Press("BossSetActive");
        var rows = game.Showing<Button>().Where(button => button.Name.StartsWith("BossButton:", StringComparison.Ordinal)).Take(3).ToArray();

        // Each pair is the look and then the real press: slot 2 is locked but has no cooldown, so
        // it looks ready and still refuses.
        Assert.Equal(
            [(true, true), (true, false), (false, false)],
            rows.Select(button => (button.Interactable, game.CanPress(button.Name))));
    }

    /// <summary>
    /// The list does not follow the numbers: winning 8 opens 12, not 9. Slot 8 itself stays shut,
    /// as the slot before it is not won, while 20 and 23 are open in their own rows.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 1, 12 })]
    [InlineData(17, new[] { 1, 30 })]
    [InlineData(20, new[] { 1, 20, 34 })]
    [InlineData(23, new[] { 1, 23, 36 })]
    [InlineData(24, new[] { 1, 37 })]
    public void SlotsUnlockInTheOrderOfTheList(int won, int[] open)
    {
        var bosses = TestGame.Start(data => data.bossClear[won] = true).Main.Bosses;
        Assert.Equal(open, bosses.Entries.Where(bosses.IsUnlocked).Select(slot => slot.Number));
    }

    [Theory]
    [InlineData(1, 21, 0, 1, 4, 600, true)]
    [InlineData(7, 47, 28, 2, 56, 1_200, true)]
    [InlineData(12, 68, 35, 3, 108, 1_800, true)]
    [InlineData(15, 80, 49, 4, 240, 2_400, false)]
    [InlineData(48, 219, 161, 12, 2 * 2_304, 7_200, false)]
    public void ADefenceIsWonWithItsLastMonster(
        int stage, int monsters, int firstKind, long rubies, long emeralds, int cooldown, bool readiesNext)
    {
        var game = Arena.Unarmed(data => data.artifact[18] = 50);
        var (data, wave) = (game.Data, game.Main.Stage.Wave);
        // Gold is noted too, because felling a defence's monsters must leave it unchanged.
        var before = (data.gold, data.ruby, data.emerald);
        var felled = 0;
        game.Main.Defences.Defence(stage);
        // Each check fells whatever stands on the field, so the loop ends once the last monster's
        // fall has closed the fight.
        game.WaitUntil(() =>
        {
            // Walks a copy, since a fall may change the list during the loop.
            foreach (var monster in wave.Monsters.ToArray())
            {
                Assert.InRange(monster.monsterNum, firstKind, firstKind + 6);
                monster.Fell();
                felled++;
            }

            return game.Main.Stage.Fight is null;
        });

        Assert.Equal((monsters, 1, 1), (felled, data.defenceCount, data.defenceCountQuest));
        Assert.Equal((before.gold, before.ruby + rubies, before.emerald + emeralds), (data.gold, data.ruby, data.emerald));
        Assert.Equal(cooldown, data.defenceTime[stage]);
        // The bound is tested first, so that stage 48 does not look up a stage 49.
        Assert.Equal(readiesNext, stage < 48 && data.defenceTime[stage + 1] == 0);

        // Once the result has grown in, the stage won rests and the one it readied can be fought.
        game.Wait(0.4);
        Assert.Equal((false, readiesNext), (game.CanPress($"DefenceButton:{stage}"), game.CanPress($"DefenceButton:{stage + 1}")));
        Assert.Contains($"Defence {stage} Clear\n\nRewards\nRuby : {rubies}\nEmerald : {emeralds}", game.Labels());
    }
}
