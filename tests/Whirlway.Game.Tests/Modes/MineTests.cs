/*
 * Checks the mine mode: rocks and the ore they pay, the clock that spends mine time, the
 * companions' part, the movement boost and the exchange of ore. Tests of the mine itself go
 * through Enter, press MineStart with the number of a mine and wait until the player stands in
 * battle before a rock. Most then bring the rock to one hit point and strike it, with the dice
 * fixed so that its kind and pay are known. The exchange tests start in the main scene instead and
 * work through its panels.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Player;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class MineTests
{
    [Theory]
    [InlineData(1, false, 0, 100_000_000, 10)]
    [InlineData(4, true, 11, 3 * 774_400_000_000, 15)]
    public void ARockPaysOreOfItsKindAndThePlayerWalksOnHealed(int mine, bool lucky, int kind, long hitPoints, int ore)
    {
        var (game, scene) = Enter(data => data.dudezodadEvolution[1] = true);
        // The lowest roll is the lucky one here: it gives mine 4 a rock of kind 11 that pays 15,
        // while the highest gives mine 1 a rock of kind 0 that pays 10.
        game.Dice.Fix = (lowest, highest) => lucky ? lowest : highest;
        game.Press($"MineStart:{mine}");
        game.WaitUntil(() => scene.Player.battle);
        var rock = scene.monsterSp.Spawned().OfType<MineMonsterCtrl>().Single();
        Assert.Equal((kind, (Int128)hitPoints), (rock.monsterNum, rock.fullHp));

        (rock.hp, scene.Player.hp) = (1, 1);
        rock.HitByTag(new WeaponTag(WeaponKind.Boomerang), rock.Position);
        // The sum equals the single entry, so no other ore was paid, and a broken rock does not
        // count as a kill.
        Assert.Equal((ore, ore, 0), (game.Data.ore[kind], game.Data.ore.Sum(), game.Data.killCount));
        Assert.Equal(scene.Player.fullHp, scene.Player.hp);
        Assert.True(scene.Player.Party.IsRunning);
        game.WaitUntil(() => scene.Player.battle, seconds: 6);
    }

    /// <summary>A find skill level outside its table costs the dudezodad his find, not the rock its fall.</summary>
    [Theory]
    [InlineData(21)]
    [InlineData(-1)]
    public void AFindLevelOutsideItsTableOnlyCostsTheDudezodadHisFind(int level)
    {
        var (game, scene) = Enter(data => data.dudezodadCheck = true);
        game.Dice.AlwaysHighest();
        game.Press("MineStart:1");
        game.WaitUntil(() => scene.Player.battle);
        var rock = scene.monsterSp.Spawned().OfType<MineMonsterCtrl>().Single();
        // The level is spoilt after the rock stands, so it is the fall that meets the bad value.
        // The rock must still pay its 10 and let the party walk on.
        game.Data.dudezodadMinePercentLevel = level;
        rock.hp = 1;
        rock.HitByTag(new WeaponTag(WeaponKind.Boomerang), rock.Position);
        Assert.Equal((10, true), (game.Data.ore[0], rock.isDie));
        Assert.True(scene.Player.Party.IsRunning);
    }

    [Fact]
    public void ThrownBoomerangsBreakRocksUntilTheTimeIsSpentAndTheMainSceneLoads()
    {
        var (game, _) = Enter(data => (data.mineTime, data.boomerang[49], data.pieceDamageLevel, data.bestStageCount) = (15, 5, 100, 300));
        game.Press("MineStart:1");
        game.WaitUntil(() => game.Game.Scene is GameScene, seconds: 25);
        Assert.Equal(0, game.Data.mineTime);
        // Breaking one rock pays at least 10, so this shows that thrown boomerangs alone felled
        // one within the 15 seconds.
        Assert.True(game.Data.ore.Sum() >= 10);

        game.Wait(0.2);
        game.Press("MineUISetActive", "GoMineScene");
        // The spent time also bars the way back in from the main scene.
        Assert.Equal(game.Game.Text["NoChallenge"], game.Main.Notice.Text);
    }

    /// <summary>In the Mine the monkey swings along with every throw, also when his roll fails and he throws nothing.</summary>
    [Fact]
    public void TheMonkeySwingsWithEveryThrowThoughHeThrowsNothing()
    {
        var (game, scene) = Enter(data => (data.monkeyCheck, data.boomerang[0]) = (true, 20));
        game.Dice.AlwaysHighest();
        game.Press("MineStart:1");
        game.WaitUntil(() => scene.Player.battle, seconds: 6);
        var swinging = 0;
        for (var tick = 0; tick < 100; tick++)
        {
            game.Tick();
            swinging += scene.Player.Party.Monkey.Animator.State == Figure.Throw ? 1 : 0;
        }

        // A few ticks between swings are allowed for, but he must be in his throwing pose for
        // nearly all of the 100, while his attack count stays at 0.
        Assert.InRange(swinging, 90, 100);
        Assert.Equal(0, game.Data.monkeyAttackCount);
    }

    [Fact]
    public void TheDudezodadSometimesDoublesADrop()
    {
        var (game, scene) = Enter(data => data.dudezodadCheck = data.dudezodadEvolution[5] = true);
        for (var i = 0; i < 400; i++)
        {
            scene.DropOre(7, 8, default);
        }

        // 400 drops of 8 give 3,200, and each doubling adds another 8, so dividing by 8 and taking
        // off 400 counts the doublings: 4,000 ore would mean 100. The range leaves room for
        // chance.
        Assert.InRange(game.Data.ore[7] / 8 - 400, 70, 130);
    }

    [Fact]
    public void AQuickRestartLeavesOneClockRunning()
    {
        var (game, scene) = Enter();
        game.Press("MineStart:1", "DungeonGiveUpButtonClick");
        game.WaitUntil(() => scene.IsReady, seconds: 0.8);
        scene.MineStart(2);
        game.Wait(10.5);
        // One clock takes ten seconds off in 10.5; one left over from the first start would have
        // taken more.
        Assert.Equal(590, game.Data.mineTime);
    }

    [Fact]
    public void TheBoostComesFromAVideoAndDoesNotRunDownHere()
    {
        var (game, scene) = Enter(data => data.adsMoveDoubleTime = 0);
        game.Press("MoveDoubleUISetActive");
        game.Wait(0.4);
        game.Press("ShowRewardedMoveDoubleAd");
        // Thirty seconds pass in the mine, and the 900 granted by the video must still be whole.
        game.Wait(30);
        Assert.Equal(900, game.Data.adsMoveDoubleTime);
        game.Press("MoveDoubleUISetActive");
        Assert.Equal(scene.Text["MoveAdsActive"], scene.Notice.Text);
    }

    [Fact]
    public void TheBoostOfferOpensAloneAndASecondCallClosesIt()
    {
        var (game, scene) = Enter(data => data.adsMoveDoubleTime = 0);
        var boost = scene.World.Subtree().OfType<OtherAdsManager>().Single();
        // Another notice is opened first, to show that the boost offer closes it instead of lying
        // over it.
        scene.ItemNoticeOpen();
        boost.MoveDoubleUISetActive();
        game.Wait(0.4);
        Assert.True(game.CanPress("ShowRewardedMoveDoubleAd"));
        Assert.DoesNotContain(game.Showing<Button>(), button => button.Name == nameof(scene.ItemNoticeQuit));

        boost.MoveDoubleUISetActive();
        game.Wait(0.4);
        Assert.False(game.CanPress("ShowRewardedMoveDoubleAd"));
    }

    [Fact]
    public void APlayerWhoNeedsNoVideosHasTheBoostForGood()
    {
        var (game, scene) = Enter(data => (data.noAds, data.adsMoveDoubleTime) = (true, 0));
        Assert.EndsWith("∞", game.Caption("MoveDoubleUISetActive"));

        game.Press("MoveDoubleUISetActive");
        game.Wait(0.4);
        Assert.Equal(scene.Text["MoveAdsActive"], scene.Notice.Text);
        Assert.False(game.CanPress("ShowRewardedMoveDoubleAd"));
    }

    /// <summary>
    /// Each exchange takes 100 ore: ten of them bring 1,099 down to 99, where the next is refused.
    /// They yield 50 apiece, or 60 when evolved, hence 500 or 600.
    /// </summary>
    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 600)]
    public void HoldingAnExchangeGoesOnUntilTheOreRunsShort(bool evolved, int gained)
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ore[28], data.dudezodadEvolution[3]) = (300, 1_099, evolved));
        game.Press("MineUISetActive", "ContentUIChange:1");
        game.Hold("OreChange:28", 1);
        Assert.Equal((99, gained), (game.Data.ore[28], game.Data.ore[29]));
        Assert.Equal(game.Game.Text["OreNo"], game.Main.Notice.Text);
    }

    /// <summary>The ore bought flies from the row to a little below its place in the ore panel, and is gone as it arrives.</summary>
    [Fact]
    public void AnExchangedOreLandsJustBelowItsPlace()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ore[0]) = (300, 100));
        game.Press("MineUISetActive", "ContentUIChange:1", "OreChange:0");
        var flyIn = game.Main.Ore.FlyIn;
        var icon = flyIn.Subtree().OfType<Image>().Single(image => image.ActiveInTree);
        var place = game.Game.Loop.Root.Subtree().OfType<OreGrid>().Single().IconOf(1).ScreenCentre;
        game.Wait(0.48);
        // Screen coordinates grow downwards, so a positive Y lies below the icon's centre.
        var below = place + new Vector2(0, 0.2f * Screen.UnitsPerWorldUnit);
        Assert.InRange(Vector2.Distance(below, icon.ScreenCentre), 0, 2);
        // The flight lasts about half a second: at 0.48 the icon is within two units of its goal,
        // and at 0.52 it is hidden.
        game.Wait(0.04);
        Assert.False(icon.ActiveInTree);
    }

    /// <summary>
    /// Opens the mine scene without starting a mine; a test has to press MineStart itself.
    /// </summary>
    private static (TestGame Game, MineStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, MineStageManager.Rules.Scene);
        return (game, (MineStageManager)game.Game.Scene!);
    }
}
