/*
 * Covers the two ways to strengthen a boomerang kind, limit breaks paid in ore on page 5 and
 * awakenings paid in feathers on page 4, with their resets and the ore panel beside them. OnPage
 * writes the save, starts the game and opens the page; the tests then press or hold a row's button
 * and read levels, costs and stats. Confirm answers the question that a reset asks first. Several
 * tests depend on time, since holds, flashes and flying ore move only while the game is made to
 * wait.
 */
using Whirlway.Engine.Input;
using Whirlway.Engine.Widgets;
using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Progression.Boomerangs;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Progression;

public class BoomerangUpgradeTests
{
    /// <summary>
    /// A tier is 30 levels and uses three ores of its own, so the first ore is level / 30 * 3:
    /// level 30 gives ore 3 and level 299 gives ore 27. Level 300 would give 30, but stays on the
    /// last tier's 27. The first step of a tier asks for its first ore only, as levels 30 and 300
    /// show.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 0, 52, 12, 0)]
    [InlineData(3, 25, 0, 104, 64, 24)]
    [InlineData(1, 30, 3, 2, 0, 0)]
    [InlineData(49, 299, 27, 1_500, 1_000, 500)]
    [InlineData(49, 300, 27, 50, 0, 0)]
    public void LimitBreakPricesFollowTierAndKind(int kind, int level, int firstOre, int first, int second, int third) => Assert.Equal(
        [(firstOre, first), (firstOre + 1, second), (firstOre + 2, third)],
        Enumerable.Range(0, 3).Select(rarity => LimitBreakManager.Price(kind, level, rarity)));

    /// <summary>A row's ore prices are written in plain figures, however large.</summary>
    [Fact]
    public void LimitBreakPricesAreWrittenWithoutSeparators()
    {
        var game = OnPage(5, data => (data.boomerang[49], data.boomerangLimitBreak[49]) = (1, 299));
        game.Reach("LimitBreakBuy:49");
        // Superset takes the expected subset first: the labels must hold these three and may hold
        // any others.
        Assert.Superset(new HashSet<string> { "1500", "1000", "500" }, game.Labels().ToHashSet());
        Assert.DoesNotContain("1,500", game.Labels());
    }

    /// <summary>The purchase that reaches the top leaves the row showing the first step of the last tier, and its button gone.</summary>
    [Fact]
    public void AKindAtTheTopShowsTheFirstPricesOfTheLastTier()
    {
        var game = OnPage(5, data => (data.boomerang[49], data.boomerangLimitBreak[49], data.ore[27], data.ore[28], data.ore[29]) = (1, 299, 1_500, 1_000, 500));
        game.Press("LimitBreakBuy:49");
        game.Wait(0.3);
        Assert.Equal(300, game.Data.boomerangLimitBreak[49]);
        // Finds the row by its description, the label that ends in the piercing figure, and reads
        // the three labels after it. This relies on the prices following the description in the
        // order of rarity.
        Assert.Equal(["50", "0", "0"], game.Labels().SkipWhile(label => !label.EndsWith("Piercing : 10", StringComparison.Ordinal)).Skip(1).Take(3));
        Assert.False(game.CanPress("LimitBreakBuy:49"));
    }

    /// <summary>A kind at the top is marked done with a tick and its caption, on nothing gold: gold says "selected".</summary>
    [Fact]
    public void AKindAtTheTopIsMarkedDoneAndNotAsSelected()
    {
        var game = OnPage(5, data => data.boomerangLimitBreak[0] = 300);
        // The row still owns its button when that is hidden, so the button's name can identify it
        // here.
        var row = game.Showing<UpgradeRow>().Single(row => row.Button.Name == "LimitBreakBuy:0");
        // Keeps what is both inside this row and visible, because the subtree alone also holds
        // hidden widgets such as the button.
        var shown = game.Showing<Widget>().Intersect(row.Subtree().OfType<Widget>()).ToList();
        Assert.DoesNotContain(row.Button, shown);
        Assert.Contains(shown.OfType<Image>(), image => image.Picture == "icons/check");
        Assert.Contains(game.Game.Text["Max"], shown.OfType<Label>().Select(label => label.Text));
        Assert.DoesNotContain(shown.OfType<Frame>(), frame => frame.Picture is Skin.Gold or Skin.GoldTile or Skin.GoldRow);
    }

    [Fact]
    public void ANewTierPiercesFurtherAndOutlivesARestart()
    {
        // The step from 29 to 30 costs 60, 40 and 20, so the third ore is one short. The refused
        // press must not take the first two either.
        var game = OnPage(5, data => (data.boomerangLimitBreak[1], data.ore[0], data.ore[1], data.ore[2]) = (29, 60, 40, 19));
        Assert.True(game.Main.Ore.IsOpen);
        game.Press("LimitBreakBuy:1");
        Assert.Equal((29, 60), (game.Data.boomerangLimitBreak[1], game.Data.ore[0]));

        game.Data.ore[2] = 20;
        game.Press("LimitBreakBuy:1", "AllUIClose");
        Assert.Equal((0, 52, false), (game.Data.ore.Sum(), game.Game.Stats.boomerangDamage[1], game.Main.Ore.IsOpen));
        game = game.Restart();
        // Level 30 begins the second tier, hence two passes. The 52 damage has to be worked out
        // anew from the saved level.
        Assert.Equal((2, 52), (Armoury.Passes(game.Data, 1), game.Game.Stats.boomerangDamage[1]));
    }

    /// <summary>Ore still flying in is left out of its count until it lands, unless a purchase or an exchange refreshes the counts.</summary>
    [Theory]
    [InlineData(false, "115")]
    [InlineData(true, "165")]
    public void ALimitBreakOrAnExchangeRefreshesTheOreCountsWhileOreFlies(bool exchange, string shown)
    {
        var game = OnPage(5, data => (data.ore[0], data.ore[1]) = (120, 15));
        // The data gets its 100 here, and the fly-in started next only has to show it. Until
        // something refreshes the counts, the label therefore stays at 15 while the data says 115.
        game.Data.ore[1] += 100;
        game.Main.Ore.FlyIn.OreCreateCoroutine(1, Vector2.Zero, 100);
        game.Wait(0.2);
        var count = game.Showing<OreGrid>().Single().CountOf(1);
        Assert.Equal("15", count.Text);

        if (exchange)
        {
            // The exchange adds 50 of ore 1, so the refreshed count is 15 + 100 + 50 = 165. The
            // limit break in the other branch takes none of ore 1 and shows 115.
            game.Main.Subtree().OfType<MineChangeManager>().Single().OreChange(0);
        }
        else
        {
            game.Press("LimitBreakBuy:1");
        }

        game.Wait(0.2);
        Assert.Equal(shown, count.Text);
    }

    [Fact]
    public void TheLimitBreakResetReturnsAllThatHoldingToTheTopHasPaid()
    {
        var game = OnPage(5, data => Array.Fill(data.ore, 1_000));
        game.Hold("LimitBreakBuy:1", 9);
        Assert.Equal((300, 70), (game.Data.boomerangLimitBreak[1], game.Data.ore[27]));
        // At level 300 the purchase reports false, though 70 of ore 27 are left.
        Assert.False(game.Main.LimitBreak.LimitBreakBuy(1));

        game.Data.ruby = 999;
        game.Press("LimitBreakNotice");
        // One ruby short of the 1,000 opens dialog 0 instead of the question, and it has to be
        // closed before the next attempt.
        Assert.Equal(0, game.Main.Dialog.Showing);
        game.Main.Dialog.Close();
        game.Data.ruby = 1_000;
        Confirm(game, "LimitBreakNotice");
        game.Wait(0.2);
        // Checks all ores, so every tier that was paid on the way up must be refunded in full.
        Assert.All(game.Data.ore, count => Assert.Equal(1_000, count));
        Assert.Equal((0, 40, 522), (game.Data.ruby, game.Game.Stats.boomerangDamage[1], game.Main.Dialog.Showing));
    }

    [Fact]
    public void AwakeningAllIsAllOrNothingAndSkipsTheFinished()
    {
        // Kind 0 and kind 2, which OnPage makes owned, can still rise, and together they cost 13
        // feathers. With 12, neither may move.
        var game = OnPage(4, data => (data.boomerangAwaken[0], data.boomerangAwaken[1], data.feather) = (9, 300, 12));
        game.Press("AwakenBuyAll");
        Assert.Equal((12, 9), (game.Data.feather, game.Data.boomerangAwaken[0]));

        var before = game.Game.Stats.currentDamagePercent;
        game.Data.feather = 13;
        game.Press("AwakenBuyAll");
        // Kind 1 is finished at 300 and is passed over without blocking the others; kind 3 is not
        // yet reached and stays at 0.
        Assert.Equal([10, 300, 1, 0], game.Data.boomerangAwaken[..4]);
        Assert.Equal((0, before + 40, 10), (game.Data.feather, game.Game.Stats.currentDamagePercent, game.Game.Stats.shotChances[0].Power));
    }

    /// <summary>The flash of a row, that of a level just brought to the top by the row of all included.</summary>
    [Theory]
    [InlineData(5, "LimitBreakBuy:1", "LimitBreakBuy:1")]
    [InlineData(4, "AwakenUp:0", "AwakenUp:0")]
    [InlineData(4, "AwakenBuyAll", "AwakenBuyAll")]
    [InlineData(4, "AwakenBuyAll", "AwakenUp:0")]
    public void ABoughtLevelFlashesItsRowUpOverAQuarterSecondAndBackDownOverAnother(int page, string press, string flashed)
    {
        var game = OnPage(page, data =>
        {
            (data.boomerangAwaken[0], data.feather) = (Awakening.MaxLevel - 1, 1_000_000);
            Array.Fill(data.ore, 1_000);
        });
        // Taken before the press, so that one and the same glint is sampled throughout.
        var glint = game.Showing<UpgradeRow>().Single(row => row.Button.Name == flashed).Children.OfType<Glint>().Single();
        game.Press(press);
        // The waits add up to 0.12, 0.26, 0.46 and 0.52 seconds: rising, near the peak, nearly
        // faded, and over. ToArray runs them once and in order; a lazy sequence would move the
        // game on again at each reading.
        var seen = new[] { 0.12, 0.14, 0.2, 0.06 }.Select(wait =>
        {
            game.Wait(wait);
            return glint.Alpha;
        }).ToArray();

        Assert.True(seen[0] > 0 && seen[1] > seen[0] && seen[2] < seen[1] && seen[2] > 0 && seen[3] == 0, string.Join(", ", seen));
    }

    [Fact]
    public void TheAwakeningResetReturnsTheFeathersAndTakesTheShots()
    {
        var game = OnPage(4, data => data.boomerangAwaken[0] = 80);
        game.Data.ruby = 1_000;
        Confirm(game, "AwakenReset");
        // Level 80 gives back 3,241 feathers for the 1,000 rubies, and the shot chances return to
        // their default.
        Assert.Equal((0, 3_241, default(ShotChances)), (game.Data.ruby, game.Data.feather, game.Game.Stats.shotChances[0]));
    }

    /// <summary>The explanation writes the triple shot in a softer green than the steps do; the other two shots keep one colour.</summary>
    [Theory]
    [InlineData("PowerShot", 0xbd0807, 0xbd0807)]
    [InlineData("DoubleShot", 0x07b8bd, 0x07b8bd)]
    [InlineData("TripleShot", 0x5eb839, 0x09ff00)]
    public void EachShotIsWrittenInItsOwnColour(string term, int explained, int stepped)
    {
        var game = TestGame.Start();
        game.Main.Panels.Open(Panel.AwakenInfo);
        game.Tick();
        var runs = Runs(game);
        // Ranks count from 0, so the last is the quotient less one. Only visible labels can be
        // read, so the runs at the end of the list are added to those gathered at its start.
        game.Main.Subtree().OfType<ScrollList>().Single().ScrollTo(Awakening.MaxLevel / Awakening.LevelsPerRank - 1);
        runs.AddRange(Runs(game));
        var name = game.Game.Text[term];
        // A run that starts with the name and a colon belongs to the explanation, while a run that
        // is the name alone belongs to a step.
        Assert.Equal(Rgba.Hex(explained), runs.First(run => run.Text.StartsWith($"{name} :", StringComparison.Ordinal)).Colour);
        Assert.Contains(runs, run => run.Text == name);
        Assert.All(runs.Where(run => run.Text == name), run => Assert.Equal(Rgba.Hex(stepped), run.Colour));
    }

    private static List<TextRun> Runs(TestGame game) => [.. game.Showing<Label>().SelectMany(label => RichText.Parse(label.Text))];

    [Fact]
    public void EscapeEndsAHold()
    {
        var game = OnPage(4, data => data.feather = 1_000_000);
        // Sends Down without an Up, so the hold can only end through Escape.
        game.Send(InputKind.Down, game.Showing<Button>().Single(button => button.Name == "AwakenUp:0").ScreenCentre);
        game.Wait(0.5);
        game.Escape();
        var reached = game.Data.boomerangAwaken[0];
        game.Main.Panels.Open(Panel.War);
        game.Wait(1);
        // At least 2 proves that the hold was repeating before Escape. The second that follows,
        // with the panel open again, must add nothing.
        Assert.InRange(reached, 2, 20);
        Assert.Equal(reached, game.Data.boomerangAwaken[0]);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void TheOrePanelOpensFromStage300(long stage, bool opens)
    {
        var game = TestGame.Start(data => data.bestStageCount = stage);
        game.Press("OreArrowButtonClick");
        Assert.Equal(opens, game.Main.Ore.IsOpen);
    }

    private static TestGame OnPage(int page, Action<DataManager> prepare)
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.boomerang[2]) = (50, 1);
            // Runs after the defaults, so a test can override them. Owning kind 2 is what gives
            // the pages their first rows.
            prepare(data);
        });
        game.Press("WarUISetActive", $"AbilityUIChange:{page}");
        return game;
    }

    /// <summary>
    /// Needs the rubies to be there already: without them another dialog opens in place of the
    /// question.
    /// </summary>
    private static void Confirm(TestGame game, string button)
    {
        game.Press(button);
        game.Wait(0.4);
        game.Press("ItemBuyButton");
    }
}
