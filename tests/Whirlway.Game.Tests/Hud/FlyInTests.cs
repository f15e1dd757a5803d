using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Hud;

public sealed class FlyInTests
{
    private static readonly Vector2 Monster = new(2, 4);

    [Fact]
    public void TheGoldCounterGoesUpWhenTheCoinsLandButShowsASpendingAtOnce()
    {
        var game = PaidFiveHundredGold(bigShower: false);
        game.Wait(0.5);
        Assert.Contains("1,000", game.Labels());

        game.Data.gold -= 300;
        game.Wait(0.3);
        Assert.Contains("700", game.Labels());
        game.Wait(0.9);
        Assert.Contains("1,200", game.Labels());
    }

    [Fact]
    public void APanelThatSweepsTheCoinsAwayNeitherHoldsTheCounterBackNorLeavesItShort()
    {
        var game = PaidFiveHundredGold(bigShower: true);
        game.Wait(0.3);
        game.Press("SettingSetActive");
        game.Wait(1.8);
        Assert.Contains("1,500", game.Labels());

        game.Data.gold += 500;
        game.Main.FlyIns.GoldCreate(Monster);
        game.Wait(0.3);
        Assert.Contains("2,000", game.Labels());
    }

    [Fact]
    public void AGemDropLandsOnItsCounterAfterItsHop()
    {
        var game = TestGame.Start(data => data.emerald = 1_000);
        game.Wait(0.5);
        game.Data.emerald++;
        game.Main.FlyIns.Drop(Currency.Emerald, Monster);
        game.Wait(1.4);
        Assert.Contains("1,000", game.Labels());
        game.Wait(0.4);
        Assert.Contains("1,001", game.Labels());
    }

    /// <summary>Two rewards 0.1 s apart: a side scene's first landing shows the whole balance, the main scene's only its own.</summary>
    [Theory]
    [InlineData("WaterScene", "1,012")]
    [InlineData("GameScene", "1,005")]
    public void TheFirstOfTwoRewardsShowsWhatTheSceneSaysOfTheSecond(string scene, string shownAtFirstLanding)
    {
        var game = TestGame.Start(data => data.ruby = 1_000, scene);
        var flyIns = ((PlayScene)game.Game.Scene!).FlyIns;
        game.Wait(0.5);
        game.Data.ruby += 5;
        flyIns.Create(Currency.Ruby, Monster);
        game.Wait(0.1);
        game.Data.ruby += 7;
        flyIns.Create(Currency.Ruby, Monster);
        game.Wait(0.4);
        Assert.Contains("1,000", game.Labels());
        game.Wait(0.15);
        Assert.Contains(shownAtFirstLanding, game.Labels());
        game.Wait(0.1);
        Assert.Contains("1,012", game.Labels());
    }

    /// <summary>A kill's reward, paid first as the callers do, and its coins sent on their way.</summary>
    private static TestGame PaidFiveHundredGold(bool bigShower)
    {
        var game = TestGame.Start(data => data.gold = 1_000);
        game.Wait(0.5);
        game.Data.gold += 500;
        game.Main.FlyIns.GoldCreate(Monster, bigShower);
        return game;
    }
}
