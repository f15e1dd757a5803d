/*
 * Checks the store's offers: what a purchase pays, what keeps it from paying, and how cards, pages
 * and shortcuts look afterwards. A test starts a game from prepared save data, buys by pressing a
 * card's button or straight through the store's purchaser, and compares balances, flags, captions
 * or labels. The waits let cards and dialogs come in before they are pressed or read. Rules that
 * must outlast a session are checked after Restart, and from there the test has to use the game
 * that Restart returns.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.Tests.Shop;

public sealed class OfferTests
{
    private const long LastStage = 100_000;

    [Fact]
    public void EveryOfferHasACardWhoseButtonObtainsIt()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ruby, data.Mileage) = (LastStage, 100_000, 5_000_000));
        // False sorts before true, so offers with a price are bought before those without one.
        // They share one game, so balances and flags carry over from offer to offer.
        foreach (var offer in OfferTable.All.OrderBy(offer => offer.Price is null))
        {
            // One ruby pack a day is allowed, so a pack bought earlier in the loop would block the
            // next.
            game.Data.rubyPackTodayCheck = false;
            game.Main.Store.ShowOffer(offer);
            game.Wait(0.6);
            game.Press(offer.Name);
            if (offer.Question is not null)
            {
                Confirm(game);
            }

            game.Wait(0.12);

            Assert.True(offer.Obtained(game.Data), offer.Name);
            Assert.Equal(offer.Notice, game.Main.Dialog.Showing);
            game.Main.Dialog.Close();
        }
    }

    /// <summary>
    /// FebPackage3Buy holds nine times the rubies, diamonds and mileage of FebPackageBuy, but
    /// 1,179,900 feathers where nine times 131,000 is 1,179,000, so one row cannot be worked out
    /// from the other. Ruby9000Buy is a first purchase, doubled with the best stage included: 2 *
    /// (1,425,600 + 100,000) = 3,051,200.
    /// </summary>
    [Theory]
    [InlineData("FebPackageBuy", 138_000, 131_000, 20_700, 11_000)]
    [InlineData("FebPackage3Buy", 1_242_000, 1_179_900, 186_300, 99_000)]
    [InlineData("HalloweenPackageBuy", 240_000, 228_000, 36_000, 0)]
    [InlineData("ThreePackageBuy", 414_000, 393_000, 62_100, 11_000)]
    [InlineData("RabbitPackage3Buy", 2_700_000, 2_565_000, 405_000, 99_000)]
    [InlineData("BombDiamondPackage3Buy", 0, 0, 210_000, 0)]
    [InlineData("Ruby9000Buy", 2 * (1_425_600 + LastStage), 0, 0, 99_000)]
    public void IrregularOffersPayWhatTheyHold(string name, long ruby, long feather, long diamond, long mileage)
    {
        var game = TestGame.Start(data => data.bestStageCount = LastStage);

        Buy(game, name);

        // Whole balances are compared, not gains, so this relies on a new save holding none of the
        // four.
        Assert.Equal((ruby, feather, diamond, mileage), (game.Data.ruby, game.Data.feather, game.Data.diamond, game.Data.Mileage));
    }

    [Fact]
    public void AnOfferOpensAtItsStageAndPaysOnce()
    {
        var game = TestGame.Start(data => data.bestStageCount = 299);
        Buy(game, "SpecialPackageBuy");
        Assert.Equal((0, "Unlocks at : STAGE 300"), (game.Data.ruby, game.Main.Notice.Text));

        game.Data.bestStageCount = 300;
        Buy(game, "SpecialPackageBuy");
        Buy(game, "SpecialPackageBuy");

        Assert.Equal(30_000, game.Data.ruby);
    }

    /// <summary>
    /// The first Ruby100Buy pays 2 * 8,800 = 17,600 rubies. Its mileage is not doubled: the later
    /// purchase adds the same 1,100 to reach 2,200.
    /// </summary>
    [Fact]
    public void OneRubyPackADayAndTheFirstOfEachIsDoubled()
    {
        var game = TestGame.Start(data => data.bestStageCount = 700);
        Buy(game, "Ruby100Buy");
        // Ruby300Buy must be refused after a restart too, so the day's purchase has to be kept in
        // the save.
        game = game.Restart();
        Buy(game, "Ruby300Buy");
        Assert.Equal((17_600, 1_100), (game.Data.ruby, game.Data.Mileage));

        NextDay(game);
        game.Data.ruby = 0;
        Buy(game, "Ruby100Buy");

        Assert.Equal((8_800, 2_200), (game.Data.ruby, game.Data.Mileage));
    }

    [Fact]
    public void APackCardListsItsRubiesOnceBesideTheMarkOfTheFirstTimeDouble()
    {
        var game = TestGame.Start(data => data.bestStageCount = LastStage);
        game.Main.Store.InappUIChange(7);
        game.Wait(0.3);

        var labels = game.Labels();
        Assert.Contains("First time x2", labels);
        Assert.Contains("8,800", labels);
        Assert.Contains("28,800", labels);
        Assert.DoesNotContain("17,600", labels);
        Assert.DoesNotContain("57,600", labels);
    }

    [Fact]
    public void TheSecondNoAdsPackageMarksTheFirstOwnedFromTheNextStartAndThePressBetweenDoesNothing()
    {
        var game = TestGame.Start(data => data.bestStageCount = LastStage);
        var first = OfferTable.Special.Single(offer => offer.Name == "NoAdsBuy");
        Buy(game, "NoAds2Buy");
        game.Main.Store.ShowOffer(first);
        game.Wait(0.6);
        Assert.True(game.Data.noAds && IsShowing(game, "NoAdsBuy"));

        game.Main.Dialog.Close();
        // The second package has set noAds already, yet the first one's button stays until the
        // next start, so this press must leave the rubies at 150,000.
        game.Press("NoAdsBuy");
        game = game.Restart();
        game.Main.Store.ShowOffer(first);
        game.Wait(0.6);

        Assert.Equal((150_000, false), (game.Data.ruby, IsShowing(game, "NoAdsBuy")));
    }

    [Fact]
    public void ASetIsBoughtAtItsCardWornAndNeverChargedTwice()
    {
        var game = TestGame.Start(data => data.ruby = 3_999);
        var data = game.Data;
        game.Main.Store.ShowSet(CostumeSet.Holding(CostumeKind.Cap, 10)!);
        game.Wait(0.6);
        Assert.True(game.CanPress("Costume1RubyBuy"));
        game.Press("Costume1RubyBuy");
        Confirm(game);
        Assert.Equal((DialogCodes.NotEnoughCurrency, false), (game.Main.Dialog.Showing, data.costume[1]));

        // Its OK goes to the store's main page shown last, which is this card's.
        Confirm(game);
        game.Wait(0.4);
        Assert.Null(game.Main.Dialog.Showing);
        Assert.True(IsShowing(game, "Costume1RubyBuy"));

        // Enough for two sets at 4,000, so a second charge would leave 0.
        data.ruby = 8_000;
        Buy(game, "Costume1RubyBuy");
        Buy(game, "Costume1RubyBuy");

        Assert.Equal((4_000, 1_000), (data.ruby, data.emerald));
        Assert.Equal((10, 10, 2, 9), (data.currentCap, data.currentClothes, data.currentPet, data.currentShoes));
        // A cap's ownership flag sits one above its item number: cap 10 is buyCap[11]. The attack
        // bonus must count at once, without a restart.
        Assert.True(data.buyCap[11] && game.Game.Stats.currentDamagePercent > 0);
    }

    [Fact]
    public void OldSavesAreRefundedOnceButANewPurchaseIsLeftAlone()
    {
        var old = TestGame.Start(data => data.penguinCostumePackage = data.julyPackage[2] = data.noAds = true).Restart();
        Assert.Equal((400_000, false, true), (old.Data.Mileage, old.Data.julyPackage[2], old.Data.noAds2));

        var fresh = TestGame.Start(data => (data.bestStageCount, data.Mileage) = (LastStage, 100_000));
        Buy(fresh, "PenguinBuy");
        Buy(fresh, "JulyPackageBuy");
        fresh = fresh.Restart();

        // The 100,000 mileage comes to 11,000 over the two purchases, so a refund at the restart
        // would show as a larger balance.
        Assert.Equal((11_000, true), (fresh.Data.Mileage, fresh.Data.julyPackage[1]));
    }

    [Fact]
    public void AShortcutComesWithTheVisitAfterItsPlayTimeAndGoesAsItsOfferIsBought()
    {
        var game = TestGame.Start(data => data.playTime = 4_999);
        game.Wait(2.5);
        // Passing 5,000 during the session does not bring the shortcut; it takes the restart.
        // Owning the package, in contrast, removes it while the game runs.
        Assert.True(game.Data.playTime > 5_000);
        Assert.False(game.CanPress("levelPackageObj"));

        game = game.Restart();
        game.Wait(0.3);
        Assert.True(game.CanPress("levelPackageObj"));
        game.Data.levelPackage = true;
        game.Wait(0.3);
        Assert.False(game.CanPress("levelPackageObj"));
    }

    [Fact]
    public void ALadderPaysEachReachedTierOnceToItsOwnerAndRedrawsOnlyAsItIsShownObtainedOrClaimed()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.playTime, data.createSkillLevel[1]) = (200, 5_000, 10));
        game.Wait(0.3);
        game.Press("createPackageObj");
        game.Wait(0.3);
        Assert.False(game.CanPress("RewardButtonClick:0"));

        game.Press("CreatePackageBuy");
        CloseNotice(game);
        Assert.Equal((true, true, false), Claimable(game, 0, 1, 2));

        // Tier 2 is reached now, but the open page is not redrawn for that. Claiming tier 0
        // redraws it, and tier 2 can then be pressed.
        game.Data.createSkillLevel[2] = 10;
        game.Wait(0.5);
        Assert.False(game.CanPress("RewardButtonClick:2"));
        game.Press("RewardButtonClick:0");
        CloseNotice(game);
        Assert.Equal((false, true, true), Claimable(game, 0, 1, 2));

        // These calls go past the buttons, so the handler itself must turn down the second claim
        // of tier 1 and the claim of tier 3, leaving 140 + 279 = 419 emeralds.
        foreach (var tier in new[] { 1, 1, 3 })
        {
            ClaimPackageTable.Create.RewardButtonClick(game.Main, tier);
        }

        Assert.Equal(140 + 279, game.Data.emerald);
    }

    [Fact]
    public void ABurningPackagePaysOnceADayAndThenGivesWayToTheSecond()
    {
        var game = TestGame.Start(data =>
        {
            data.burningPackage = true;
            // Fills entries 0 to 47, which is 48 days collected, so the page opens at day 49.
            Array.Fill(data.burningPackageCheck, true, 0, 48);
        });
        game.Main.Store.InappUIChange(StorePage.Burning);
        game.Wait(0.3);
        game.Press("BurningPackageRewardGet");
        Confirm(game);
        Assert.Equal((10_000, "Collected"), (game.Data.ruby, game.Caption("BurningPackageRewardGet")));
        Assert.Contains("49 Day", game.Labels());

        // A day that begins while the page is open shows as the page is shown again.
        NextDay(game);
        Assert.Equal(("Collected", true), (game.Caption("BurningPackageRewardGet"), game.Labels().Contains("49 Day")));
        game.Main.Panels.AllUIClose();
        game.Main.Store.InappUIChange(StorePage.Burning);
        game.Wait(0.3);
        Assert.Contains("50 Day", game.Labels());
        game.Press("BurningPackageRewardGet");
        NextDay(game);
        Assert.Equal("Collected", game.Caption("BurningPackageRewardGet"));

        game.Main.Dialog.Close();
        game.Press("InappUIChange:0", "InappUIChange:10");
        Assert.Contains("Burning Package 2", game.Labels());
    }

    [Fact]
    public void AShortBalanceLeadsToTheRememberedPage()
    {
        var game = TestGame.Start();
        // Page 15 is opened last, yet the dialog leads back to page 4, the Halloween Package. The
        // mileage shop remembers its page separately, so pressing 12 later brings up 15.
        game.Press("InappSetActive", "InappSection:1", "InappUIChange:4", "InappUIChange:12", "InappUIChange:15");
        game.Open(Scenes.Main);

        game.Main.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        Confirm(game);
        Assert.Contains("Halloween Package", game.Labels());

        game.Press("InappUIChange:12");
        Assert.Contains("Halloween Skins", game.Labels());
    }

    private static bool IsShowing(TestGame game, string name) => game.Showing<Button>().Any(button => button.Name == name);

    /// <summary>
    /// Goes past the card and its question, so limits are tested in the purchase itself. Single
    /// throws if a name is missing or doubled.
    /// </summary>
    private static void Buy(TestGame game, string name) =>
        game.Main.Store.Purchaser.Buy(OfferTable.All.Single(offer => offer.Name == name));

    /// <summary>
    /// The same OK button answers a purchase's question and the notice of too little currency.
    /// </summary>
    private static void Confirm(TestGame game)
    {
        game.Wait(0.4);
        game.Press("ItemBuyButton");
    }

    private static (bool, bool, bool) Claimable(TestGame game, int first, int second, int third) =>
        (game.CanPress($"RewardButtonClick:{first}"), game.CanPress($"RewardButtonClick:{second}"),
            game.CanPress($"RewardButtonClick:{third}"));

    private static void CloseNotice(TestGame game)
    {
        game.Wait(0.12);
        game.Main.Dialog.Close();
        game.Wait(0.3);
    }

    /// <summary>
    /// The clock is not moved: with dailyTime cleared, DailyButton begins a new day. Its panel is
    /// closed so that the page under test can be used again.
    /// </summary>
    private static void NextDay(TestGame game)
    {
        game.Data.dailyTime = 0;
        game.Main.Daily.DailyButton();
        game.Main.Panels.Close(Panel.DailyExit);
        game.Wait(0.3);
    }
}
