/*
 * Checks when a currency counter catches up with a balance that was already paid. Each test raises
 * the balance in the data first, then launches the fly-in and reads the labels at set times. The
 * old figure must stand until the landing, unless a spending or an open panel brings the new one
 * forward. The waits bracket the landings, so they depend on the flight times.
 */
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Hud;

public sealed class FlyInTests
{
    private static readonly Vector2 Monster = new(2, 4);

    /// <summary>A purchase while coins fly shows the whole balance, as every refresh does; the landing then changes nothing.</summary>
    [Fact]
    public void TheGoldCounterGoesUpWhenTheCoinsLandAndShowsTheWholeBalanceAtASpending()
    {
        // The data already holds 1,500 here, yet the counter must still read 1,000 half a second
        // into the flight.
        var game = PaidFiveHundredGold(bigShower: false);
        game.Wait(0.5);
        Assert.Contains("1,000", game.Labels());

        game.Data.gold -= 300;
        // 1,000 + 500 - 300 = 1,200, shown while the coins are still on their way.
        game.Wait(0.3);
        Assert.Contains("1,200", game.Labels());
    }

    [Fact]
    public void TheCoinsLandOnTheirCounterWithOneSoundAndOnePulseAlsoWhenAPanelSweepsThemAway()
    {
        var audio = new RecordingAudio();
        var game = TestGame.Start(data => data.gold = 1_000, platform: usual => usual with { Audio = audio });
        game.Wait(0.5);
        // Drops whatever played during the start, so that the count below holds only this shower's
        // sounds.
        audio.Played.Clear();
        game.Data.gold += 500;
        game.Main.FlyIns.GoldCreate(Monster);
        game.Wait(0.5);
        game.Press("SettingSetActive");
        game.Wait(1.1);
        Assert.Contains("1,000", game.Labels());
        // The sound is counted while the counter still reads 1,000; the new figure is due within
        // the next 0.2 s.
        Assert.Equal(1, audio.Played.Count(sound => sound == "coin"));

        game.Wait(0.2);
        Assert.Contains("1,500", game.Labels());
        Assert.True(game.Main.Hud.Children.OfType<Counter>().First().Icon.Scale.X > 1, "the gold icon pulses");

        // The settings panel is still open, and now the new balance must show within 0.3 s instead
        // of after the full flight.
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
        // The gem must land between 1.4 and 1.8 s after the drop, its hop included.
        game.Wait(1.4);
        Assert.Contains("1,000", game.Labels());
        game.Wait(0.4);
        Assert.Contains("1,001", game.Labels());
    }

    /// <summary>Two rewards 0.1 s apart: the first landing shows the whole balance, the second's reward with it.</summary>
    [Theory]
    [InlineData("WaterScene")]
    [InlineData("GameScene")]
    public void TheFirstOfTwoRewardsShowsTheSecondToo(string scene)
    {
        var game = TestGame.Start(data => data.ruby = 1_000, scene);
        // Taken from PlayScene, the type both scenes of the theory share.
        var flyIns = ((PlayScene)game.Game.Scene!).FlyIns;
        game.Wait(0.5);
        game.Data.ruby += 5;
        flyIns.Create(Currency.Ruby, Monster);
        game.Wait(0.1);
        game.Data.ruby += 7;
        flyIns.Create(Currency.Ruby, Monster);
        game.Wait(0.4);
        Assert.Contains("1,000", game.Labels());
        // This is 0.65 s after the first launch and 0.55 s after the second; the counter must jump
        // straight to 1,000 + 5 + 7 = 1,012, with no stop at 1,005.
        game.Wait(0.15);
        Assert.Contains("1,012", game.Labels());
    }

    /// <summary>A kill's reward, paid first as the callers do, and its coins sent on their way.</summary>
    private static TestGame PaidFiveHundredGold(bool bigShower)
    {
        // Returns right at the launch, so a caller's waits count from there.
        var game = TestGame.Start(data => data.gold = 1_000);
        game.Wait(0.5);
        game.Data.gold += 500;
        game.Main.FlyIns.GoldCreate(Monster, bigShower);
        return game;
    }
}
