/*
 * Covers the attack, health and gold rows of the war page and the special market's rows, which are
 * paid for in gold, rubies and emeralds. The tests press or hold the buttons, except the last,
 * which takes the offers from their managers and buys each one up to its maximum. A short purse is
 * answered by a notice for gold and by the dialog for rubies.
 */
using Whirlway.Engine.Widgets;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Progression.Growth;

namespace Whirlway.Game.Tests.Progression.Growth;

public sealed class StatPagesTests
{
    [Fact]
    public void OneGoldBuysTheFirstAttackLevelAndHoldingThenSaysItIsShort()
    {
        var game = TestGame.Start(data => data.gold = 1);
        game.Press("WarUISetActive", "DamageUp");

        Assert.Equal((0, "5"), (game.Data.gold, game.Caption("DamageUp")));
        Assert.Superset(new HashSet<string> { "Lv 1", "10 -> 20", "[Max Lv. 12000]", "0% -> 0.2%" }, game.Labels().ToHashSet());

        // The only gold coin is spent and the next level costs 5, so the hold is refused. The
        // level stays at 1 and no dialog opens.
        game.Hold("DamageUp", 0.4);
        Assert.Equal(game.Main.Text["NoMoney"], game.Main.Notice.Text);
        Assert.Equal((1, false), (game.Data.damageLevel, game.Main.Dialog.IsOpen));
    }

    [Theory]
    [InlineData("DamageUp", true)]
    [InlineData("HealthUp", true)]
    [InlineData("GoldUp", false)]
    public void OnlyAttackAndHealthRepeatWhileHeld(string button, bool repeats)
    {
        var game = TestGame.Start(data => data.gold = 1_000_000);
        game.Press("WarUISetActive");
        game.Hold(button, 0.6);

        // Just one of the three buttons is held, so the sum is that row's level. A tap alone gives
        // 1, and anything above it came from repeats.
        Assert.Equal(repeats, game.Data.damageLevel + game.Data.healthLevel + game.Data.goldLevel > 1);
    }

    [Theory]
    [InlineData("WarUISetActive", "DamageUp")]
    [InlineData("WarUISetActive", "SpecialMarket", "damageRubyUp")]
    [InlineData("WarUISetActive", "AbilityUIChange:3", "DragonGoldUp")]
    [InlineData("ItemSetActive", "ItemUIChange:2", "ItemUIChange:9", "PieceDamageBuy")]
    [InlineData("ArtifactSetActive", "ArtifactBuy")]
    [InlineData("WarUISetActive", "AbilityUIChange:1", "AbilityChange:0", "ItemBuyButton")]
    [InlineData("WarUISetActive", "AbilityUIChange:1", "HighAbilityChange:0", "ItemBuyButton")]
    public void ABoughtLevelFlashesItsRowUpOverAQuarterSecondAndStraightBackDownOverAnother(params string[] presses)
    {
        var game = TestGame.Start(data =>
            (data.bestStageCount, data.boomerangBestLevel, data.gold, data.ruby, data.dragonBall, data.boomerangCheck[0])
                = (20, 9, 100, 1_000, 100, true));
        game.Press(presses);
        // The readings fall at 0.12, 0.26 and 0.52 seconds: rising, just past the peak, and after
        // the end. The brightest glint on screen is taken, or 0 if none is showing.
        var seen = new[] { 0.12, 0.14, 0.26 }.Select(wait =>
        {
            game.Wait(wait);
            return game.Showing<Glint>().Select(glint => glint.Alpha).DefaultIfEmpty(0).Max();
        }).ToArray();

        Assert.True(seen[0] > 0 && seen[1] > seen[0] && seen[2] == 0, string.Join(", ", seen));
    }

    /// <summary>
    /// Level 1,200 asks 1201 emeralds, written without a separator, and level 199 asks 2,000
    /// rubies, written with one. The purse is a single ruby short, so the press must open the
    /// dialog and take nothing.
    /// </summary>
    [Fact]
    public void TheSpecialMarketWritesEmeraldPricesPlainlyAndAnswersAShortPurseWithTheDialog()
    {
        var game = TestGame.Start(data => (data.specialDamageLevel, data.damageRubyLevel, data.ruby) = (1_200, 199, 1_999));
        game.Press("WarUISetActive", "SpecialMarket");
        Assert.Equal(("1201", "2,000"), (game.Caption("DamageUp"), game.Caption("damageRubyUp")));

        game.Press("damageRubyUp");
        Assert.Equal((DialogCodes.NotEnoughCurrency, 1_999), (game.Main.Dialog.Showing, game.Data.ruby));
    }

    [Fact]
    public void EveryRowTakesEffectAtOnceAndStopsChargingAtItsMaximum()
    {
        // Full purses let each row run until its maximum stops it and not the price.
        var game = TestGame.Start(data => data.gold = data.ruby = data.emerald = long.MaxValue);
        var (data, scene) = (game.Data, game.Main);
        UpgradeOffer[] offers = [.. new WarUICtrl(scene).Offers(), .. new SpecialMarketManager(scene).Offers()];

        Assert.All(offers, offer =>
        {
            Assert.Equal("Lv 0", offer.Level!());
            // Buys until refused, so the loop ends only because Buy returns false at the maximum.
            while (offer.Buy())
            {
            }

            // Recorded before the full recalculation. If a purchase had not updated the stats by
            // itself, UpdateAll or HpUpgrade would change them now and the comparison below would
            // fail.
            var (purses, stats) = (Purses(), Stats());
            scene.Stats.UpdateAll();
            scene.Player.HpUpgrade();
            Assert.False(offer.Buy());
            Assert.Equal((purses, stats), (Purses(), Stats()));
            // Cutting the three characters of "Lv " leaves the level reached, which must be the
            // maximum that the note announces.
            Assert.Equal($"[Max Lv. {offer.Level()[3..]}]", offer.Note!());
            Assert.DoesNotContain("->", offer.Effect());
        });

        object Purses() => (data.gold, data.ruby, data.emerald);

        object Stats() => (scene.Stats.currentDamagePercent, scene.Stats.currentGoldPercent, scene.Player.fullHp,
            scene.Stats.currentCriticalPercent, scene.Stats.currentCriticalDamage);
    }
}
