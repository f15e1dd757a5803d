/*
 * Checks the dungeon mode: its runs and their pay, key refills, skips, the floor quest and the
 * small animations around them. Most tests enter the scene through Enter, start a run by its
 * button and wait for monsters or for the run to end. Slay fells monsters by an ordinary hit, so
 * level, kills and pay are reached as in play. Results are read both from the game's data and from
 * the labels on screen, which open or change some time after the event, hence the short waits.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class DungeonTests
{
    [Fact]
    public void AGiveUpPaysTheLevelReachedAndTheNextRunStartsFromNothing()
    {
        var (game, scene) = Enter();
        game.Press("DungeonStart");
        game.WaitUntil(() => Monsters(scene).Count() == 3);
        // The list is copied first, since Monsters is a lazy query over living monsters and
        // slaying changes what it yields.
        Monsters(scene).ToList().ForEach(Slay);
        game.Press("DungeonGiveUpButtonClick");
        // A second give-up, called past the button, must not pay again: three levels at 10
        // diamonds each stay at 30.
        scene.DungeonGiveUpButtonClick();
        game.Wait(0.4);

        Assert.Equal((30, 30), (game.Data.diamond, game.Data.dungeonTodayDiamond));
        Assert.Equal((3, 3), (game.Data.dungeonBestMonsterLevel, game.Data.killCount));
        Assert.Superset(new HashSet<string> { "Stage Fail", "3", "30", "4 / 5" }, game.Labels().ToHashSet());

        game.Press("FailNoticeQuit");
        // Closing the result does not free the start at once; it can be pressed again after a
        // short wait.
        Assert.False(game.CanPress("DungeonStart"));
        game.Wait(1.3);
        // The second run is given up before anything falls. It costs a key and counts as a run,
        // but the diamonds stay at 30, so the level of the first run was not carried over.
        game.Press("DungeonStart", "DungeonGiveUpButtonClick");
        Assert.Equal((30, 3, 2), (game.Data.diamond, game.Data.dungeonKey, game.Data.dungeonCount));
    }

    [Fact]
    public void TheBestLineKeepsItsFormWhenARunRewritesIt()
    {
        var (game, scene) = Enter();
        Assert.Contains(game.Labels(), label => label.StartsWith("▶ Best level : 0\n", StringComparison.Ordinal));
        game.Press("DungeonStart");
        // No monster is slain here, so the run ends by itself with the best still 0 and the line
        // rewritten must read as it did before.
        game.WaitUntil(() => !scene.isDungeonStart);
        game.Wait(0.4);
        game.Press("FailNoticeQuit");
        Assert.Contains(game.Labels(), label => label.StartsWith("▶ Best level : 0\n", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstTouchEndsAWeakPlayersRunAndHeCanLeave()
    {
        var (game, scene) = Enter();
        game.Press("DungeonStart");
        game.WaitUntil(() => !scene.isDungeonStart);
        Assert.Equal((1, 0), (game.Data.dieCount, game.Data.diamond));

        // The way out opens with the escape key after a lost run, and leaving does not give back
        // the spent key.
        game.Escape();
        game.Press("ExitButtonClick");
        game.WaitUntil(() => game.Game.Scene is GameScene);
        Assert.Equal(4, game.Data.dungeonKey);
    }

    [Fact]
    public void OnlyTheWholeColumnBeatenIsAClear()
    {
        var (game, scene) = Enter(data => data.dungeonStage = 2_000);
        game.Press("DungeonStart");
        // The condition does work of its own: at each check it slays the monsters alive at that
        // moment, until the last one ends the run.
        game.WaitUntil(
            () =>
            {
                Monsters(scene).ToList().ForEach(Slay);
                return !scene.isDungeonStart;
            },
            seconds: 90);

        // At 10 diamonds a level, 1,600 stands for 160 levels. The stage set to 2,000 beforehand
        // reads 1,810 after the clear, and so does the best.
        Assert.Equal((1_600, 1_810, 1_810), (game.Data.diamond, game.Data.dungeonStage, game.Data.dungeonBestStageCount));
        game.Wait(0.4);
        Assert.Contains("Stage Clear", game.Labels());
    }

    /// <summary>
    /// The rows fix the order of refusals. In the first, no refill is left, rubies are one short
    /// and a run is on, yet only the missing refill is named; the second leaves rubies and the run,
    /// the third the run alone. The last row goes through, costs 500 rubies and brings three keys
    /// to five rather than adding five.
    /// </summary>
    [Theory]
    [InlineData(0, 499, true, "RefillNoneLeftAsk")]
    [InlineData(1, 499, true, "RefillNoRubiesAsk")]
    [InlineData(1, 500, true, "RefillInBattle")]
    [InlineData(1, 500, false, null)]
    public void ARefillIsRefusedInOrderOrFillsTheKeys(int refills, long rubies, bool running, string? refusal)
    {
        var (game, scene) = Enter(data => (data.dungeonRefillCount, data.ruby, data.dungeonKey) = (refills, rubies, 3));
        game.Press(running ? ["DungeonStart", "DungeonRefillNotice"] : ["DungeonRefillNotice"]);
        if (refusal is null)
        {
            game.Wait(0.4);
            game.Press("DungeonRefill");
            Assert.Equal((5, 0, 0), (game.Data.dungeonKey, game.Data.ruby, game.Data.dungeonRefillCount));
        }
        else
        {
            Assert.Equal(scene.Text[refusal], scene.Notice.Text);
            // A refused request must not open the dialog with the buying button.
            Assert.False(game.CanPress("DungeonRefill"));
        }
    }

    /// <summary>A best of 0 is skipped too: every key is spent and counted as a run for nothing, and the page still says it is done.</summary>
    [Theory]
    [InlineData("page", 120)]
    [InlineData("scene", 120)]
    [InlineData("new day", 120)]
    [InlineData("page", 0)]
    [InlineData("scene", 0)]
    [InlineData("new day", 0)]
    public void EverySkipPaysTheBestLevelForEachKey(string where, long best)
    {
        var game = TestGame.Start(data => (data.dungeonBestMonsterLevel, data.bestStageCount) = (best, 20));
        game.Main.Panels.OpenPage(Panel.Content, DungeonContentUIManager.Page);
        game.Tick();
        switch (where)
        {
            case "page":
                game.Press("DungeonSkipNotice");
                game.Wait(0.4);
                game.Press("ItemBuyButton");
                game.Wait(0.2);
                Assert.Equal(DialogCodes.SkipDone, game.Main.Dialog.Showing);
                Assert.Contains("0/5", game.Labels());
                break;
            case "scene":
                game.Press("GoDungeonScene");
                game.WaitUntil(() => game.CanPress("DungeonStart"));
                game.Press("DungeonSkipNotice");
                game.Wait(0.4);
                // The start is pressed right after the skip to show that no key is left: it is
                // refused with a notice.
                game.Press("DungeonSkip", "DungeonStart");
                Assert.Equal(game.Game.Text["NoChallenge"], game.Game.Scene!.Notice.Text);
                break;
            default:
                game.Data.dailyTime = 0;
                game.Main.Daily.DailyButton();
                break;
        }

        // Each of the five keys pays 10 for each level, so a best of 120 gives 120 * 50 = 6,000
        // diamonds and 120 * 5 = 600 kills.
        Assert.Equal((best * 50, 5, best * 5), (game.Data.diamond, game.Data.dungeonCount, game.Data.bestDungeonKillCount));
    }

    /// <summary>The skip spends the keys at once, but the notes keep the sum they opened with until the page is opened again.</summary>
    [Fact]
    public void TheSkipSumKeepsItsTextUntilThePageOpensAgain()
    {
        var game = TestGame.Start(data => (data.dungeonBestMonsterLevel, data.bestStageCount) = (120, 20));
        game.Main.Panels.OpenPage(Panel.Content, DungeonContentUIManager.Page);
        game.Tick();
        game.Press("DungeonSkipNotice");
        game.Press("ItemBuyButton");
        game.Wait(0.2);
        // With the keys already spent, a second press of the still open offer must pay nothing
        // more.
        game.Press("ItemBuyButton");
        Assert.Equal((6_000, 0), (game.Data.diamond, game.Data.dungeonKey));
        Assert.Contains(game.Labels(), label => label.Contains("Best level : 120\n", StringComparison.Ordinal) && label.EndsWith("120 X 10 X 5 = 6000", StringComparison.Ordinal));

        game.Main.Panels.Close(Panel.Content);
        game.Main.Panels.OpenPage(Panel.Content, DungeonContentUIManager.Page);
        game.Tick();
        Assert.Contains(game.Labels(), label => label.EndsWith("120 X 10 X 0 = 0", StringComparison.Ordinal));
    }

    /// <summary>A refusal fades fastest at first; a start swells the key by a third and lets it settle just after.</summary>
    [Fact]
    public void TheStartsRefusalFadesAndItsKeySwells()
    {
        var (game, scene) = Enter(data => data.dungeonKey = 0);
        game.Press("DungeonStart");
        game.Wait(1.5);
        Assert.Equal(0.25f, scene.Notice.Alpha, 0.02f);

        // With one key the next start is accepted, which is what sets the key's picture swelling.
        game.Data.dungeonKey = 1;
        var key = scene.Subtree().OfType<Image>().First(image => image.Picture == "icons/key");
        game.Press("DungeonStart");
        game.Wait(0.2);
        Assert.Equal(4 / 3f, key.Scale.X, 0.01f);
        game.Wait(0.2);
        Assert.Equal(1, key.Scale.X, 0.01f);
    }

    /// <summary>The keys group their thousands as the currency counters do; the board count does not.</summary>
    [Fact]
    public void TheKeysGroupTheirThousandsAndTheBoardCountDoesNot()
    {
        var (game, _) = Enter(data => (data.dungeonKey, data.boomerangCount) = (1_234, 1_234));
        // The superset check asks just that both texts are among the labels, whatever else the
        // scene shows.
        Assert.Superset(new HashSet<string> { "1,234 / 5", "1234/5" }, game.Labels().ToHashSet());
    }

    /// <summary>
    /// Holding the button for a second repeats the claim until progress falls short of the next
    /// goal: it stops at 35 of 40 with 9 diamonds paid.
    /// </summary>
    [Fact]
    public void HoldingTheFloorQuestClaimsEveryStepThatIsDue()
    {
        var (game, _) = Enter(data => data.dungeonStage = 45);
        game.Hold("BestStageCountQuestButton", 1);
        Assert.Equal(9, game.Data.diamond);
        Assert.Contains("35 / 40", game.Labels());
    }

    /// <summary>A hit reddens a monster a tick later; the one that fells it leaves it its colour, and it walks on as it fades.</summary>
    [Fact]
    public void AMonsterFlashesATickAfterAHitAndFadesAwayWalkingInItsOwnColour()
    {
        var (game, scene) = Enter();
        game.Press("DungeonStart");
        game.WaitUntil(() => Monsters(scene).Any());
        var monster = Monsters(scene).First();
        var body = monster.Subtree().OfType<SpriteChange>().First();
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
        Assert.Equal(Rgba.White, body.Tint);
        game.Wait(Loop.TickSeconds);
        Assert.Equal(Rgba.Red, body.Tint);
        // The two hits are kept apart, so the colour read after the second is not the flash of the
        // first.
        game.Wait(0.2);

        Slay(monster);
        var felledAt = monster.X;
        game.Wait(0.2);
        Assert.Equal(Rgba.White, body.Tint);
        // Monsters walk towards smaller X, so a lower value shows it kept moving after it fell.
        Assert.True(monster.X < felledAt - 0.1f);
    }

    /// <summary>
    /// The game starts directly in the dungeon scene, with prepare applied to its data beforehand.
    /// </summary>
    private static (TestGame Game, DungeonStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, DungeonRules.Mode.Scene);
        return (game, (DungeonStageManager)game.Game.Scene!);
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so a kept reference follows spawns and deaths. Copy it
    /// before slaying.
    /// </summary>
    private static IEnumerable<DungeonMonsterCtrl> Monsters(DungeonStageManager scene) =>
        scene.monsterSp.Spawned().OfType<DungeonMonsterCtrl>().Where(monster => !monster.isDie);

    /// <summary>
    /// Leaves one hit point and strikes with a boomerang, so any damage of 1 or more fells the
    /// monster through its normal path.
    /// </summary>
    private static void Slay(DungeonMonsterCtrl monster)
    {
        monster.hp = 1;
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
    }
}
