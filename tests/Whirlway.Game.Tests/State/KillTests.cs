/*
 * Acts out a kill by saving at a chosen moment, abandoning the running game and starting another
 * from what its in-memory disk had stored. Start and Killed share the disk field: the first plays
 * on it, the second replaces it with a copy, so progress since the last save is lost. The tests
 * stop between a cost and its gain, such as a video and its gold or a key and its reward, and then
 * compare both sides in the new game. Some rows quit through Restart instead, and must end with
 * the same values.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Progression.Abilities;
using Whirlway.Game.Shell.Ads;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.Shop.Offers;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>What a game killed right after a save finds at its next start: whatever was spent, with what it bought, or neither.</summary>
public sealed class KillTests
{
    /// <summary>
    /// What the time away is worth with the goldLevel, bestStageCount and tempSpendSecond the first
    /// test sets; changing one of those may change this. Closing the panel pays it once, the video
    /// twice.
    /// </summary>
    private const long AwayGold = 126_000;

    /// <summary>
    /// The test class is created anew for each test row, so a row begins with an empty disk. Killed
    /// swaps it for another within the row.
    /// </summary>
    private FillingDisk disk = new();

    /// <summary>
    /// Whichever way the save fell, the end must be the same: a row saved around the video ends
    /// with 252,000, whether the gold was already in the save or the offer came back and was
    /// watched again.
    /// </summary>
    [Theory]
    [InlineData("before the claim", 1)]
    [InlineData("during the video", 2)]
    [InlineData("after the video, before its gold", 2)]
    public void TheTimeAwayIsOfferedAgainOrItsGoldIsKept(string moment, int times)
    {
        var game = Start(data => (data.goldLevel, data.bestStageCount, data.tempSpendSecond) = (5, 10, 5_000));
        game.Wait(0.4);
        game.Game.Save();
        if (moment != "before the claim")
        {
            game.Press("ShowRewardedLogoutGoldAd");
            // Stops either 2 seconds into the video or just past its end, and the save that
            // follows catches that moment.
            game.Wait(moment == "during the video" ? 2 : RewardedVideo.Seconds + 0.3);
            game.Game.Save();
        }

        game = Killed();
        game.Wait(0.4);
        // A closed panel means the save already held the gold, so nothing is claimed and the total
        // below decides. An open one must still offer the full amount.
        if (game.Main.Panels.IsOpen(Panel.LogoutGold))
        {
            Assert.Contains("126,000", game.Labels());
            game.Press(moment == "before the claim" ? Panel.LogoutGold.Closer : "ShowRewardedLogoutGoldAd");
            game.Wait(RewardedVideo.Seconds + 1.5);
        }

        Assert.Equal(times * AwayGold, game.Data.gold);
        Assert.False(game.Main.Panels.IsOpen(Panel.LogoutGold));
    }

    /// <summary>The cooldown reads 1,800 from the video's start, but a save holds it only with the gold, or after a skip not at all.</summary>
    [Theory]
    [InlineData("during the video", 0, 0)]
    [InlineData("after the video, before its gold", 1, 1)]
    [InlineData("after a skip", 0, 0)]
    public void AVideoWhoseCooldownRunsFromItsStartSpendsNothingUntilItPays(string moment, int cooled, int paid)
    {
        var game = Start(data => (data.adsGoldTime, data.bestStageCount) = (0, 3));
        // The expected prize, 54,000 plus 6,000 for each unit of the gold stat, is worked out
        // before the video from this game's own stats.
        var gold = 3 * 18_000 + game.Game.Stats.gold[0] * 6_000;
        game.Press("InappSetActive", "AdsGoldTimeButton");
        game.Wait(2);
        // A range, because the cooldown may have counted down by up to 2 during the wait.
        Assert.InRange(game.Data.adsGoldTime, InappTimeManager.CooldownSeconds - 2, InappTimeManager.CooldownSeconds);
        if (moment == "after a skip")
        {
            game.Press("SkipVideo");
        }

        // Two seconds have already passed, so this ends half a second after the video would. A
        // skipped video gets the same wait, which gives a wrongly paid prize time to show up.
        game.Wait(moment == "during the video" ? 0 : RewardedVideo.Seconds - 2 + 0.5);
        game.Game.Save();

        game = Killed();
        // In each row the two sides agree: a running cooldown comes with the gold, and no cooldown
        // comes with none.
        Assert.Equal((cooled > 0, paid * gold), (game.Data.adsGoldTime > 0, game.Data.gold));
    }

    /// <summary>The free spin is spent as the wheel stops; a video's as the video has earned it. Either way a save holds it with its prize.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARouletteSpinIsSpentWithItsPrize(bool video)
    {
        // Returns the counter by reference, so the same steps and checks serve the free spin and
        // the video's.
        IntField spins = video ? data => ref data.AdRouletteCnt : data => ref data.roulettedCnt;
        var button = video ? "ShowRewardedRouetteAd" : "OnRouletteStartBtnClick";
        // The video row has no free spin left, so the spin can only come from the video.
        var game = Start(data => (data.roulettedCnt, data.AdRouletteCnt) = (video ? 0 : 1, 1));
        game.Press(Panel.Roulette.Opener);
        game.Wait(0.4);
        game.Press(button);
        // The video has just ended and its spin already reads 0, while the free wheel is one
        // second into its turn and its spin still reads 1.
        game.Wait(video ? RewardedVideo.Seconds + 0.1 : 1);
        Assert.Equal(video ? 0 : 1, spins(game.Data));
        game.Game.Save();

        game = Killed();
        // Both rows are back at 1: the video's spin was spent in the running game, but the save
        // did not hold that without the prize.
        Assert.Equal(1, spins(game.Data));

        // Has to be found again, since the new game has its own wheel.
        var roulette = game.Main.World.Children.OfType<RouletteManager>().Single();
        var before = Prizes(game);
        game.Press(Panel.Roulette.Opener);
        game.Wait(0.4);
        game.Press(button);
        game.Wait(RewardedVideo.Seconds + 0.1);
        // The video's wheel only starts once the video is over, so the wait above is not enough
        // for it.
        game.WaitUntil(() => !roulette.IsSpinning);
        game.Game.Save();

        game = Killed();
        Assert.Equal(0, spins(game.Data));
        Assert.True(Prizes(game) > before);
    }

    [Fact]
    public void ADayThatTurnsWhileTheWheelSpinsKeepsTheNewDaysSpin()
    {
        var game = Start(data => (data.roulettedCnt, data.dailyTime) = (1, 0));
        var roulette = game.Main.World.Children.OfType<RouletteManager>().Single();
        var before = Prizes(game);
        game.Press(Panel.Roulette.Opener);
        game.Wait(0.4);
        game.Press("OnRouletteStartBtnClick");
        game.Wait(0.5);
        // The day turns half a second into the spin. The wheel that stops afterwards belongs to
        // the day before, so it still pays, but the count must stay at 1 and not fall to 0.
        game.Main.Daily.DailyButton();
        game.WaitUntil(() => !roulette.IsSpinning);

        Assert.Equal(1, game.Data.roulettedCnt);
        Assert.True(Prizes(game) > before);
    }

    [Fact]
    public void TheSecondHalfOfADoubledYieldIsInTheSaveThatHoldsTheFirst()
    {
        var game = Start(data => (data.rubyMineLevel, data.rubyMineTime, data.artifact[6]) = (1, 1_000_000, 50));
        // Saving at the first sight of a ruby catches the yield between its two halves; the new
        // game must find 2, not 1.
        game.WaitUntil(() => game.Data.ruby > 0);
        game.Game.Save();

        game = Killed();
        Assert.Equal(2, game.Data.ruby);
    }

    [Fact]
    public void ADragonRunThatHasEndedIsPaidInTheSaveThatHoldsItsKeySpentAndItsResultStillShows()
    {
        var game = Start(data => data.dragonKey = 5);
        game.Open(DragonRules.Mode.Scene);
        var scene = (DragonStageManager)game.Game.Scene!;
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        // Adds only what is missing, so the total is 650,000 however much the fight has already
        // dealt.
        scene.AddDamage(650_000 - scene.damageCount);
        // A hit for all the hp left ends the run. The save comes 0.2 seconds later, before the
        // result is looked for, so the reward must already be in it.
        scene.Player.HitDamage(scene.Player.hp);
        game.Wait(0.2);
        game.Game.Save();
        game.Wait(0.8);
        Assert.Contains("X 4", game.Labels());

        game = Killed();
        Assert.Equal((4, 4), (game.Data.dragonKey, game.Data.dragonBall));
    }

    [Theory]
    [InlineData("killed after a save")]
    [InlineData("quit")]
    [InlineData("given up after a save")]
    public void ADungeonRunCutShortIsPaidOnceTheLevelItReachedWithTheKeyItSpent(string moment)
    {
        var game = Start(data => data.dungeonKey = 5);
        game.Open(DungeonRules.Mode.Scene);
        var scene = (DungeonStageManager)game.Game.Scene!;
        game.Press("DungeonStart");
        game.WaitUntil(() => Alive(scene).Count() == 2);
        // Copied first, because a hit changes which monsters count as alive while the loop runs.
        foreach (var monster in Alive(scene).ToList())
        {
            monster.hp = 1;
            monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
        }

        // Both monsters are dead but the run goes on, so what follows cuts it short with its
        // reward still open.
        Assert.True(scene.isDungeonStart);
        if (moment == "quit")
        {
            game = game.Restart();
        }
        else
        {
            game.Game.Save();
            // The first save already covers the run, so giving up and saving again must show the
            // 20 without paying it a second time.
            if (moment == "given up after a save")
            {
                game.Press("DungeonGiveUpButtonClick");
                game.Wait(0.4);
                Assert.Contains("20", game.Labels());
                game.Game.Save();
            }

            game = Killed();
        }

        // One key of the 5 is gone and the 20 diamonds are there once; a second payment would read
        // 40.
        Assert.Equal((4, 20L, 20L, 2L), (game.Data.dungeonKey, game.Data.diamond, game.Data.dungeonTodayDiamond, game.Data.dungeonBestMonsterLevel));
    }

    [Theory]
    [InlineData("killed after a save")]
    [InlineData("quit")]
    public void AHighRollsCandidatesAreOfferedAgainAfterTheGameEndsUntilOneIsChosen(string moment)
    {
        var game = Start(data => (data.bestStageCount, data.ruby, data.boomerangCheck[3]) = (20, 1_000, true));
        game.Press("WarUISetActive", "AbilityUIChange:1");
        var power = 60;
        // Rolls are recognised by the range they ask for: the code is fixed at 17 and the powers
        // count up from 60, so the candidates can be told apart. Other ranges get no fixed answer.
        game.Dice.Fix = (lowest, highest) => (lowest, highest) switch
        {
            (1, AbilityEffect.LastCode) => 17,
            (AbilityTable.LowestPower, AbilityTable.HighestPower) => power++,
            _ => null,
        };
        game.Press("HighAbilityChange:3", "ItemBuyButton");
        game.Dice.Fix = null;
        if (moment == "quit")
        {
            game = game.Restart();
        }
        else
        {
            game.Game.Save();
            game = Killed();
        }

        Assert.True(game.Main.Panels.IsOpen(Panel.AbilityChoice));
        Assert.Contains("Special ability : Stun : 1.4s\nActivation chance : 6.9%", game.Labels());
        // Candidate 9, counted from 0, has power 60 + 9 = 69, the 6.9% in the caption. The ruby
        // balance stays at the 700 left by the purchase, so choosing costs nothing more.
        game.Press("HighAbilityAfter:9");
        Assert.Equal((700L, 17, 69), (game.Data.ruby, game.Data.ability[3], game.Data.abilityPercent[3]));
        game.Game.Save();

        // This second kill follows a save made after the choice, so the candidates must not be
        // offered again.
        game = Killed();
        Assert.False(game.Main.Panels.IsOpen(Panel.AbilityChoice));
        Assert.Equal((700L, 17, 69), (game.Data.ruby, game.Data.ability[3], game.Data.abilityPercent[3]));
    }

    /// <summary>
    /// Evaluated afresh at each enumeration, so a wait that counts it sees monsters as they spawn.
    /// </summary>
    private static IEnumerable<DungeonMonsterCtrl> Alive(DungeonStageManager scene) =>
        scene.monsterSp.Spawned().OfType<DungeonMonsterCtrl>().Where(monster => !monster.isDie);

    /// <summary>
    /// Adds the balance behind each item on the wheel, since the prize is not known beforehand. A
    /// currency on several items counts several times, so the sum only tells whether something was
    /// won, not how much.
    /// </summary>
    private static long Prizes(TestGame game) => RouletteManager.Items.Sum(item => item.Prize.Currency.Balance(game.Data));

    private TestGame Start(Action<DataManager> prepare) => TestGame.Start(prepare, platform: platform => platform with { Preferences = disk });

    private TestGame Killed()
    {
        // The new disk copies what was stored, so nothing unsaved carries over and a later write
        // by the abandoned game cannot reach it. No preparation is passed to the start, which
        // leaves the disk as the source of the earlier progress.
        disk = new FillingDisk(disk.Stored);
        return TestGame.Start(platform: platform => platform with { Preferences = disk });
    }
}
