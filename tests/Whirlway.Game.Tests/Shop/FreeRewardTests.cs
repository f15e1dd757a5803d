/*
 * Checks the shop's free rewards: what they pay, when their cooldowns start and what survives a
 * skip or a restart. The tests set the timers to zero so the offers are ready, press the shop's
 * buttons, and either let the video run or leave it with Escape. With noAds the same buttons pay
 * without a video.
 */
using Whirlway.Game.Shell.Ads;
using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.Tests.Shop;

public sealed class FreeRewardTests
{
    [Fact]
    public void FreeRubiesStartTheirCooldown()
    {
        var game = TestGame.Start(data => data.freeRubyTime = 0);

        game.Press("InappSetActive", "FreeRubyTimeButton");

        Assert.Equal(20, game.Data.ruby);
        Assert.Contains("30:00", game.Labels());
        Assert.False(game.CanPress("FreeRubyTimeButton"));
    }

    [Fact]
    public void OnlyAFinishedVideoPaysAndQuittingLosesNothing()
    {
        var game = TestGame.Start(data => data.adsEmeraldTime = 0);
        game.Press("InappSetActive", "AdsEmeraldTimeButton");
        // Leaves the video early. The wait after it shows that no pay or cooldown follows late.
        game.Escape();
        game.Wait(2);
        Assert.Equal((0, 0), (game.Data.emerald, game.Data.adsEmeraldTime));

        game.Press("AdsEmeraldTimeButton");
        game.WaitUntil(() => game.Data.adsEmeraldTime > 0, RewardedVideo.Seconds + 1);
        // The cooldown has begun but the emeralds are not in the balance yet. Restarting at this
        // very moment must still bring the 200, so the reward owed has to be in the save.
        Assert.Equal(0, game.Data.emerald);

        Assert.Equal(200, game.Restart().Data.emerald);
    }

    /// <summary>
    /// The gold video's cooldown runs from the video's start and a skip gives it back; the others' run from its end. A save during
    /// the video holds none (the kill tests).
    /// </summary>
    [Theory]
    [InlineData("AdsRubyTimeButton", false)]
    [InlineData("AdsEmeraldTimeButton", false)]
    [InlineData("AdsGoldTimeButton", true)]
    public void EachVideoStartsItsCooldownAtItsOwnMoment(string button, bool fromStart)
    {
        var reward = InappTimeManager.VideoRewards.Single(video => video.Name == button);
        var game = TestGame.Start(data => (data.adsRubyTime, data.adsEmeraldTime, data.adsGoldTime) = (0, 0, 0));
        // Reads the data afresh at each call, as the cooldown changes between the checks.
        int Cooldown() => reward.Cooldown(game.Data);

        game.Press("InappSetActive", button);
        Assert.Equal(fromStart ? InappTimeManager.CooldownSeconds : 0, Cooldown());
        game.Escape();
        Assert.Equal(0, Cooldown());

        game.Press(button);
        game.Wait(RewardedVideo.Seconds + 0.1);
        // A cooldown that starts with the video has already lost the video's length when it ends;
        // the others are still nearly whole. The range allows one second for the tick that may
        // have passed.
        var expected = InappTimeManager.CooldownSeconds - (fromStart ? RewardedVideo.Seconds : 0);
        Assert.InRange(Cooldown(), expected - 1, expected);
    }

    [Fact]
    public void WithNoAdsEverythingPaysAtOnceAndTheLadderStillGoesInOrder()
    {
        var game = TestGame.Start(data => (data.noAds, data.adsGoldTime, data.bestStageCount) = (true, 0, 3));
        game.Press("InappSetActive", "InappUIChange:2", "ShowRewardedOneAd:0", "ShowRewardedOneAd:1");
        Assert.Equal((2_000, 300), (game.Data.ruby, game.Data.diamond));
        // With steps 0 and 1 taken, step 2 alone may be open: a list of exactly [2] also proves
        // that the taken ones are shut and the later ones not yet reached.
        Assert.Equal([2], Enumerable.Range(0, 6).Where(step => game.CanPress($"ShowRewardedOneAd:{step}")));

        game.Press("InappUIChange:0", "AdsGoldTimeButton");
        // The best stage of 3 gives 3 * 18,000 = 54,000, and the gold stat adds 6,000 for each of
        // its points.
        Assert.Equal(3 * 18_000 + game.Game.Stats.gold[0] * 6_000, game.Data.gold);
        game.Wait(0.12);
        Assert.Equal(401, game.Main.Dialog.Showing);
    }
}
