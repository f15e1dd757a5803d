/*
 * Checks the dragon mode from its damage tiers and fire balls to whole runs, refills and skips.
 * The first tests call the rules directly; the rest play a simulated game, mostly through Enter,
 * which opens the dragon scene with prepared data. A run is started by a button, waited on until
 * the player is in battle, given an exact damage total with AddDamage and ended by a fatal
 * HitDamage or a give-up. The tier of that total decides both the pay and the colour of the text.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

public class DragonTests
{
    /// <summary>
    /// The rows sit on the edges of tiers: one point less than 500,000 earns nothing, and the two
    /// twenty-digit numbers differ by one, so the comparison must be exact. Those two exceed a
    /// 64-bit integer and the forty-digit one exceeds even Int128, yet it must still land in the
    /// top tier, 125. Text that is not a number counts as tier 0.
    /// </summary>
    [Theory]
    [InlineData("499999", 0)]
    [InlineData("500000", 1)]
    [InlineData("650000", 2)]
    [InlineData("95024862", 21)]
    [InlineData("67289281262876690420", 124)]
    [InlineData("67289281262876690421", 125)]
    [InlineData("1234567890123456789012345678901234567890", 125)]
    [InlineData("9x", 0)]
    public void TheStoredBestFindsItsTierAndNonsenseCountsAsNothing(string best, int tier)
    {
        var data = new DataManager { dragonBestDamageString = best };
        Assert.Equal(tier, DragonTiers.TierOf(DragonTiers.Best(data)));
        // A key pays two for each tier, so a best of 650,000 at tier 2 pays 4.
        Assert.Equal(2L * tier, DragonRules.Skip.RewardPerKey(data));
    }

    [Fact]
    public void TiersCycleThroughTheirColoursWithWhiteAtEveryTwentieth()
    {
        // The colour depends on the tier modulo 20: 20 matches 0, 21 matches 1, and 125 takes the
        // colour of place 5.
        Assert.Equal([Rgba.White, Rgba.Hex(0xfbf0c0), Rgba.White, Rgba.Hex(0xfbf0c0), Rgba.Hex(0xfcff00)],
            new[] { 0, 1, 20, 21, 125 }.Select(DragonTiers.Colour));
    }

    /// <summary>
    /// Doubling from 1,000,000 gives 4,096,000,000 at ball 13, but would give 8,388,608,000,000 at
    /// ball 24, where the series holds 8,384,608,000,000. Ball 25 departs again from a plain
    /// doubling, after which it doubles on to 35. Number 0 gets the same damage as 35. A formula in
    /// place of the listed values would break these rows.
    /// </summary>
    [Theory]
    [InlineData(1, 1_000_000)]
    [InlineData(13, 4_096_000_000)]
    [InlineData(24, 8_384_608_000_000)]
    [InlineData(25, 16_769_216_630_000)]
    [InlineData(34, 8_585_838_914_560_000)]
    [InlineData(35, 17_171_677_829_120_000)]
    [InlineData(0, 17_171_677_829_120_000)]
    public void FireBallsDoubleExceptWhereTheirSeriesBreaks(int number, long damage) => Assert.Equal(damage, FireBalls.Damage(number));

    [Fact]
    public void TheFirstFireBallComesAtTenSecondsAndTheNextIsShownDoubled()
    {
        var (game, scene) = Enter(data => data.healthLevel = 900);
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        // The hit points are noted well before ten seconds, so the comparison at ten covers the
        // whole quiet stretch.
        Assert.True(scene.Clock.Elapsed < 4);
        var hp = scene.Player.hp;
        game.WaitUntil(() => scene.Clock.Elapsed == 10);
        Assert.Equal(hp, scene.Player.hp);
        // The ball is due at ten seconds but its damage lands a little later, hence the hit points
        // are still whole at ten and a million lower after this wait.
        game.Wait(1.5);
        Assert.Equal(hp - 1_000_000, scene.Player.hp);
        Assert.Contains("2,000,000", game.Labels());
    }

    [Fact]
    public void ARunIsPaidByItsTierAsItsResultOpensAndAGiveUpPaysNothing()
    {
        var (game, scene) = Enter();
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        // Battle may already have dealt some damage, so only the difference is added and the total
        // comes to exactly 650,000, the edge of tier 2, which pays 4.
        scene.AddDamage(650_000 - scene.damageCount);
        scene.Player.HitDamage(scene.Player.hp);
        game.Wait(0.8);
        Assert.Equal((4, 4, "650000"), (game.Data.dragonBall, game.Data.dragonTodayDragonball, game.Data.dragonBestDamageString));
        game.Press("FailNoticeQuit", "ExitButtonClick");
        game.WaitUntil(() => game.Game.Scene is GameScene);
        // Going home after the result must not pay a second time.
        Assert.Equal(4, game.Data.dragonBall);

        (game, scene) = Enter(data => data.dragonBestDamageString = "1");
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        // This would reach tier 2 and beat the stored best of 1, so unchanged data proves that the
        // give-up paid and recorded nothing.
        scene.AddDamage(700_000);
        game.Press("DungeonGiveUpButtonClick");
        game.Wait(2);
        Assert.Equal((0, "1", 4), (game.Data.dragonBall, game.Data.dragonBestDamageString, game.Data.dragonKey));
    }

    [Fact]
    public void TheResultShowsTheTotalAndTheTierItPays()
    {
        var (game, scene) = Enter();
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        scene.AddDamage(650_000 - scene.damageCount);
        scene.Player.HitDamage(scene.Player.hp);
        // The result opens with a delay after the death, so its pay must not be shown yet.
        Assert.DoesNotContain("X 4", game.Labels());
        game.Wait(0.8);
        Assert.Superset(new HashSet<string> { "End", "650,000", "X 4" }, game.Labels().ToHashSet());
    }

    [Fact]
    public void TheBestAndTheResultAreWrittenInTheColoursOfTheirTiers()
    {
        var (game, scene) = Enter(data => data.dragonBestDamageString = "650000");
        Assert.Equal(DragonTiers.Colour(2), ColourOf(game, "650,000"));

        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        scene.AddDamage(95_024_862 - scene.damageCount);
        scene.Player.HitDamage(scene.Player.hp);
        game.Wait(0.8);
        Assert.Equal(DragonTiers.Colour(21), ColourOf(game, "95,024,862"));
        // If both tiers shared a colour, the checks above could not tell a result coloured by its
        // own tier from one coloured by the best.
        Assert.NotEqual(DragonTiers.Colour(2), DragonTiers.Colour(21));
    }

    [Fact]
    public void TheResultTakesAnIdlePlayerHomeButNotOneWhoClosedIt()
    {
        var (game, scene) = Enter();
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        scene.Player.HitDamage(scene.Player.hp);
        game.Wait(1);
        Assert.Contains("X 0", game.Labels());
        // The player does nothing, so the timer itself must load the main scene; the five seconds
        // after it leave room for the change.
        game.Wait(DragonStageManager.AutoExitSeconds);
        game.WaitUntil(() => game.Game.Scene is GameScene, seconds: 5);

        (game, scene) = Enter();
        game.Press("DragonStart");
        game.WaitUntil(() => scene.Player.battle);
        scene.Player.HitDamage(scene.Player.hp);
        game.Wait(1);
        // Closing the result calls off the trip home, so the same scene object is still there
        // after the timer would have run out.
        game.Press("FailNoticeQuit");
        game.Wait(DragonStageManager.AutoExitSeconds + 1);
        Assert.Same(scene, game.Game.Scene);
    }

    /// <summary>
    /// A null refusal marks the row where the refill goes through. With one key left it is refused,
    /// and with none it costs 300 rubies and sets the keys to five.
    /// </summary>
    [Theory]
    [InlineData(1, "RefillKeysLeft", 1)]
    [InlineData(0, null, 5)]
    public void TheRefillWaitsForTheLastKeyAndSetsFive(int keys, string? refusal, int keysAfter)
    {
        var (game, scene) = Enter(data => (data.dragonRefillCount, data.ruby, data.dragonKey) = (1, 300, keys));
        game.Press("DragonRefillNotice");
        if (refusal is null)
        {
            game.Press("DragonRefill");
            Assert.Equal((0, 0), (game.Data.ruby, game.Data.dragonRefillCount));
        }
        else
        {
            Assert.Equal(scene.Text[refusal], scene.Notice.Text);
        }

        Assert.Equal(keysAfter, game.Data.dragonKey);
    }

    /// <summary>A save that holds more refills than a day gives loads with the day's one: a second is refused and costs nothing.</summary>
    [Fact]
    public void ASavedCountOfRefillsBeyondTheDaysOneBuysOnlyOne()
    {
        var saved = TestGame.Start(data => (data.dragonRefillCount, data.ruby, data.dragonKey) = (3, 900, 0));
        saved.Game.Save();
        var game = saved.Restart(DragonRules.Mode.Scene);
        var scene = (DragonStageManager)game.Game.Scene!;
        game.Press("DragonRefillNotice");
        game.Press("DragonRefill");
        game.Wait(0.5);
        // The first refill filled the keys, so they are emptied by hand; otherwise the refusal for
        // keys left could answer instead of the one for refills used up.
        game.Data.dragonKey = 0;
        game.Press("DragonRefillNotice");

        Assert.Equal(scene.Text["ChargeNoneLeft"], scene.Notice.Text);
        Assert.Equal((600, 0, 0), (game.Data.ruby, game.Data.dragonRefillCount, game.Data.dragonKey));
    }

    /// <summary>
    /// A best of 500,000 is tier 1 and pays 2 a key, so five keys give 10 by whichever of the three
    /// ways they are skipped.
    /// </summary>
    [Theory]
    [InlineData("page")]
    [InlineData("scene")]
    [InlineData("new day")]
    public void EverySkipPaysTheBestTierForEachKey(string where)
    {
        var game = TestGame.Start(data => (data.dragonBestDamageString, data.bestStageCount, data.dragonKey) = ("500000", 20, 5));
        switch (where)
        {
            case "page":
                game.Main.Panels.OpenPage(Panel.Content, DragonContentUIManager.Page);
                game.Tick();
                game.Press("DragonSkipNotice");
                game.Press("ItemBuyButton");
                game.Wait(0.2);
                Assert.Equal(DialogCodes.SkipDone, game.Main.Dialog.Showing);
                Assert.Contains("0/5", game.Labels());

                // The notes keep the offer they opened with.
                Assert.Contains(game.Labels(), label => label.EndsWith(": 2 X 5", StringComparison.Ordinal));
                break;
            case "scene":
                game.Open(DragonRules.Mode.Scene);
                game.Press("SkipNoticeOpen", "DragonSkip");
                Assert.Contains("X 2 X 5", game.Labels());
                break;
            default:
                game.Data.dailyTime = 0;
                game.Main.Daily.DailyButton();
                Assert.Equal(10, game.Main.Daily.dailyTemp[Currency.DragonBall]);
                break;
        }

        Assert.Equal((10, 5), (game.Data.dragonBall, game.Data.dragonCount));
    }

    [Fact]
    public void ABestBelowTheFirstTierCannotBeSkipped()
    {
        var game = TestGame.Start(data => (data.dragonBestDamageString, data.bestStageCount) = ("499999", 20));
        game.Main.Panels.OpenPage(Panel.Content, DragonContentUIManager.Page);
        game.Tick();
        game.Press("DragonSkipNotice");
        Assert.Equal(game.Game.Text["MyBestDamageUP"], game.Main.Notice.Text);
        // The refusal comes as a notice, and no dialog to confirm the skip may open behind it.
        Assert.Null(game.Main.Dialog.Showing);
    }

    private static Rgba ColourOf(TestGame game, string shown)
    {
        // The same text can stand in more than one label, so the last one showing is read. It must
        // parse to a single run of text, or Single throws; a run without its own colour takes the
        // colour of the label's style.
        var label = game.Showing<Label>().Last(label => RichText.Plain(label.Text) == shown);
        return RichText.Parse(label.Text).Single().Colour ?? label.Style.Colour;
    }

    /// <summary>
    /// Pass prepare to change the data before the scene is built. The cast fails at once if another
    /// scene was loaded.
    /// </summary>
    private static (TestGame Game, DragonStageManager Scene) Enter(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare, DragonRules.Mode.Scene);
        return (game, (DragonStageManager)game.Game.Scene!);
    }
}
