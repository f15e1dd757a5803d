using Whirlway.Game.Balance;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Shop.Costumes;

namespace Whirlway.Game.Tests.Shop;

public sealed class WardrobeTests
{
    [Fact]
    public void TryingOnChangesNothingAndBuyingWearsTheItemOnce()
    {
        var game = TestGame.Start(data => data.ruby = 199);
        var attack = game.Game.Stats.currentDamagePercent;
        game.Press("CostumeSetActive", "CapSelectUI:1", "BuyCap");
        Assert.Equal((0, 199, 0), (game.Main.Dialog.Showing, game.Data.ruby, game.Data.currentCap));

        game.Data.ruby = 200;
        game.Press("ItemUiSetActiveFalse", "BuyCap");
        Assert.Equal((0, 1, attack + 40), (game.Data.ruby, game.Data.currentCap, game.Game.Stats.currentDamagePercent));
        Assert.Contains("Equipped", game.Caption("BuyCap"));

        game.Press("CapSelectUI:0", "BuyCap", "CapSelectUI:1", "BuyCap", "CapSelectUI:5");
        var again = game.Restart();
        Assert.Equal((0, 1, 1), (again.Data.ruby, again.Data.currentCap, again.Data.uiSelectCap));
    }

    /// <summary>
    /// A selection that names no item, as a damaged save leaves it, shows the item worn, before the wardrobe opens and while it is
    /// open: the page draws, and its button puts on what is worn already, buying nothing.
    /// </summary>
    [Theory]
    [InlineData(CostumeKind.Car, 11)]
    [InlineData(CostumeKind.WaterPet, -1)]
    [InlineData(CostumeKind.Pet, -2)]
    [InlineData(CostumeKind.Background, int.MaxValue)]
    [InlineData(CostumeKind.Cap, int.MinValue)]
    public void ASelectionThatNamesNoItemShowsTheItemWorn(CostumeKind kind, int selected)
    {
        var game = TestGame.Start(data => (data.ruby, data.bestStageCount, data.currentPet, data.buyPet[4]) = (1_000_000, 1_000, 3, true));
        var (costume, data) = (Costumes.Of(kind), game.Data);
        var (worn, owned) = (costume.Current(data), costume.Flags(data).Items.Count(item => item));
        costume.Selected(data) = selected;
        game.Press("CostumeSetActive", $"CostumeUIChange:{Rack.All.IndexOf(Rack.Of(kind))}");
        costume.Selected(data) = costume.Count;
        game.Wait(0.5);

        game.Press($"Buy{kind}");

        Assert.Equal((worn, owned, 1_000_000), (costume.Current(data), costume.Flags(data).Items.Count(item => item), data.ruby));
    }

    [Fact]
    public void ASetItemLeadsToTheStoreAndIsNeverSoldAlone()
    {
        var game = TestGame.Start(data => data.ruby = 10_000);
        game.Press("CostumeSetActive", "CapSelectUI:10", "BuyCap");
        Assert.True(game.Main.Panels.IsOpen(Panel.Inapp));
        Assert.Contains(game.Labels(), label => label.Contains("Shark"));
        Assert.Equal((10_000, false), (game.Data.ruby, game.Data.buyCap[11]));
    }

    /// <summary>The penguin set is sold in the mileage shop, which opens at the page of it that was shown last.</summary>
    [Theory]
    [InlineData(CostumeKind.Clothes, 84)]
    [InlineData(CostumeKind.Face, 56)]
    public void AMileageSetsItemOpensTheMileagePageShownLast(CostumeKind kind, int item)
    {
        var game = TestGame.Start(data => data.bestStageCount = 1_000);
        game.Press("InappSetActive", "InappUIChange:12", "InappUIChange:15", "CostumeSetActive");
        game.Press($"CostumeUIChange:{Rack.All.IndexOf(Rack.Of(kind))}", $"{kind}SelectUI:{item}", $"Buy{kind}");
        Assert.True(game.Main.Panels.IsOpen(Panel.Inapp));
        Assert.Contains("Halloween Skins", game.Labels());
    }

    /// <summary>A starting item that was lost shows its price of 0 rather than "Free", and its button gives it back.</summary>
    [Theory]
    [InlineData(CostumeKind.Car)]
    [InlineData(CostumeKind.Background)]
    public void ALostStartingItemIsPricedAtNothing(CostumeKind kind)
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ruby) = (1_000, 500));
        var costume = Costumes.Of(kind);
        costume.Owns(game.Data, 0) = false;
        game.Press("CostumeSetActive", $"CostumeUIChange:{Rack.All.IndexOf(Rack.Of(kind))}", $"{kind}SelectUI:0");
        Assert.Equal("0", game.Caption($"Buy{kind}"));

        game.Press($"Buy{kind}");
        Assert.Equal((true, 500), (costume.Owns(game.Data, 0), game.Data.ruby));
    }

    /// <summary>
    /// The OK of an item's own question buys it at its price, an item of a set too; short of rubies it says so, and an item
    /// owned already is put on without being paid for again.
    /// </summary>
    [Theory]
    [InlineData(5, CostumeKind.Cap, 1)]
    [InlineData(33, CostumeKind.Shoes, 9)]
    [InlineData(494, CostumeKind.Car, 1)]
    public void AnItemsQuestionSellsItOnce(int code, CostumeKind kind, int item)
    {
        var game = TestGame.Start();
        var (costume, price) = (Costumes.Of(kind), game.Game.Prices.CostumePrice(kind, item));
        game.Data.ruby = price - 1;
        game.Main.Dialog.ItemBuyFunction(code);
        game.Press("ItemBuyButton");
        Assert.Equal((DialogCodes.NotEnoughCurrency, false), (game.Main.Dialog.Showing, costume.Owns(game.Data, item)));

        game.Data.ruby = price;
        game.Main.Dialog.ItemBuyFunction(code);
        game.Press("ItemBuyButton");
        Assert.Equal((0L, true, item), (game.Data.ruby, costume.Owns(game.Data, item), costume.Current(game.Data)));

        (game.Data.ruby, costume.Current(game.Data)) = (price, 0);
        game.Main.Dialog.ItemBuyFunction(code);
        game.Press("ItemBuyButton");
        Assert.Equal((price, item, null), (game.Data.ruby, costume.Current(game.Data), game.Main.Dialog.Showing));
    }

    [Fact]
    public void OwnedSetsGetTheirMissingItemsBack()
    {
        var game = TestGame.Start(data => data.hamsterCostumePackage = true);
        Assert.True(game.Data.buyCap[90] && game.Data.buyPet[26] && game.Data.buyFace[62] && game.Data.buyShoes[88]);
        Assert.Equal(0, game.Data.currentCap);
    }

    [Theory]
    [InlineData(CostumeKind.Car, 50)]
    [InlineData(CostumeKind.Aurora, 100)]
    [InlineData(CostumeKind.WaterPet, 100)]
    [InlineData(CostumeKind.Background, 300)]
    public void LateTabsOpenWithTheBestStageAndChargeTheirOwnCurrency(CostumeKind kind, int stage)
    {
        var game = TestGame.Start(data => data.bestStageCount = stage - 1);
        Assert.False(game.Main.Wardrobe.Show(kind, 1));
        Assert.EndsWith($" : STAGE {stage}", game.Main.Notice.Text);

        var rack = Rack.Of(kind);
        game.Data.bestStageCount = stage;
        rack.Currency.Add(game.Data, game.Game.Prices.CostumePrice(kind, 1));
        Assert.True(game.Main.Wardrobe.Show(kind, 1));
        game.Tick();
        game.Press($"Buy{kind}");
        Assert.Equal((0, 1), (rack.Currency.Balance(game.Data), rack.Costume.Current(game.Data)));
    }

    [Fact]
    public void LimitedOutfitsCostDoubleOutOfSeasonForTheRestOfTheRun()
    {
        // The tests' clock stands in May.
        var game = TestGame.Start();
        var prices = game.Game.Prices;
        Assert.Equal((3_000, 6_000, 24_000), (prices.capPriceArr[38], prices.capPriceArr[41], prices.shoesPriceArr[86]));

        game.Away(TimeSpan.FromDays(60).TotalSeconds);
        game.Main.Shop.LimitedCostumeOnOff();
        Assert.Equal((6_000, 6_000), (prices.clothesPriceArr[57], prices.capPriceArr[41]));
    }

    /// <summary>
    /// A wardrobe page sets the limited prices as it shows and twice more, half a second apart, so a month that turns in that second
    /// counts at once, and one that turns later waits for the page to show again.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0.2, 6_000)]
    [InlineData(0.6, 0.4, 6_000)]
    [InlineData(1.2, 1.0, 3_000)]
    public void AWardrobePageSetsTheLimitedPricesThriceAsItShows(double beforeTheMonthTurns, double after, long price)
    {
        // The tests' clock stands in May, when the cap of the first tier of the spring outfits is on sale.
        const int SpringCap = 57;
        var game = TestGame.Start();
        game.Press("CostumeSetActive");
        game.Wait(beforeTheMonthTurns);
        game.Away(TimeSpan.FromDays(40).TotalSeconds);
        Assert.True(game.Main.Panels.IsOpen(Panel.Costume));
        Assert.Equal(3_000, game.Game.Prices.capPriceArr[SpringCap]);

        game.Wait(after);

        Assert.Equal(price, game.Game.Prices.capPriceArr[SpringCap]);
    }

    /// <summary>
    /// A copy from the cloud can lack the first sea pet and hold levels of pets not owned: the first reads its price, 0, where a
    /// free pet reads "Free", and is given back for nothing; a pet not owned at the highest level has no bonus to come.
    /// </summary>
    [Fact]
    public void ALostFirstSeaPetReadsItsPriceAndALockedTopLevelNoBonus()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.buyWaterPet[1], data.waterPetLevel[3]) = (100, false, 10));
        game.Press("CostumeSetActive", "CostumeUIChange:7");
        Assert.Equal("0", game.Caption("BuyWaterPet"));

        game.Press("WaterPetSelectUI:14");
        Assert.Equal(game.Game.Text["Free"], game.Caption("BuyWaterPet"));

        game.Press("WaterPetSelectUI:3");
        Assert.EndsWith(" 0%", game.Caption("WaterPetEnh"));

        game.Press("WaterPetSelectUI:0", "BuyWaterPet");
        Assert.Equal((true, 0, 0L), (game.Data.buyWaterPet[1], game.Data.currentWaterPet, game.Data.pearl));
    }

    [Fact]
    public void OnlyAnOwnedItemIsEnhancedAndOnlyToTheHighestLevel()
    {
        var game = TestGame.Start(data =>
            (data.bestStageCount, data.timePiece, data.pearl, data.waterPetLevel[0]) = (100, 100_000, 200_000, 9));
        Assert.False(game.Main.Wardrobe.Enhance(CostumeKind.Aurora));
        game.Press("CostumeSetActive", "CostumeUIChange:6", "AuroraSelectUI:19");
        Assert.False(game.Main.Wardrobe.Enhance(CostumeKind.Aurora));

        var gold = game.Game.Stats.currentGoldPercent;
        game.Press("BuyAurora", "AuroraEnh");
        Assert.Equal((0, gold + 60), (game.Data.timePiece, game.Game.Stats.currentGoldPercent));

        game.Press("CostumeUIChange:7", "WaterPetEnh");
        Assert.False(game.Main.Wardrobe.Enhance(CostumeKind.WaterPet));
        Assert.Equal((10, 100_000), (game.Data.waterPetLevel[0], game.Data.pearl));
        Assert.Contains("Max", game.Caption("WaterPetEnh"));
        Assert.False(game.CanPress("WaterPetEnh"));
    }

    /// <summary>
    /// A level's flash lights fully in a quarter of a second and is gone a quarter later; one cut short by closing the wardrobe
    /// is not still lit when it opens again.
    /// </summary>
    [Fact]
    public void TheLevelFlashLightsAndFadesAndNeverStaysLit()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.pearl) = (100, 1_000_000));
        game.Press("CostumeSetActive", "CostumeUIChange:7", "WaterPetEnh");
        var flash = Flash(game);
        game.Wait(0.26);
        Assert.Equal(1, flash.Alpha);
        game.Wait(0.24);
        Assert.Equal(0, flash.Alpha);

        game.Press("WaterPetEnh");
        game.Wait(0.2);
        game.Press("AllUIClose");
        game.Wait(1);
        game.Press("CostumeSetActive");
        Assert.Equal(0, Flash(game).Alpha);
    }

    /// <summary>Buying an item and putting on one owned already dress the hero in it, and leave the fitting room unlit.</summary>
    [Fact]
    public void OnlyALevelLightsTheFittingRoom()
    {
        var game = TestGame.Start(data => data.ruby = 200);
        float Brightest() => Math.Max(Flash(game).Alpha, InWardrobe<Image>(game).Where(image => image.Picture == "effects/sparkle").Max(image => image.Alpha));
        game.Press("CostumeSetActive", "CapSelectUI:1", "BuyCap");
        game.Wait(0.25);
        Assert.Equal((1, 0f), (game.Data.currentCap, Brightest()));

        game.Press("CapSelectUI:0", "BuyCap");
        game.Wait(0.25);
        Assert.Equal((0, 0f), (game.Data.currentCap, Brightest()));
    }

    /// <summary>The pet comes in a tenth of a second after the wardrobe first shows, and two pets stand a size smaller.</summary>
    [Fact]
    public void ThePetComesInAMomentAfterTheWardrobeShows()
    {
        var game = TestGame.Start(data => (data.currentPet, data.buyPet[6]) = (5, true));
        game.Press("CostumeSetActive");
        Assert.Null(Pet(game));
        game.Wait(0.1);
        Assert.Equal(("pets/5", 0.8f), (Pet(game)?.Picture, Pet(game)?.Scale.X));

        game.Press("CostumeUIChange:4", "PetSelectUI:11");
        Assert.Equal(("pets/11", 0.9f), (Pet(game)?.Picture, Pet(game)?.Scale.X));
    }

    /// <summary>An aurora tried on but never worn still names the card after a start, but the hero wears none until one is picked.</summary>
    [Fact]
    public void AfterAStartWithNoAuroraWornTheHeroTriesNoneOnUntilOneIsPicked()
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.uiSelectAurora) = (100, 5));
        game.Press("CostumeSetActive", "CostumeUIChange:6");
        Assert.Equal((5, false), (game.Data.uiSelectAurora, game.Main.Wardrobe.AuroraInPreview));
        Assert.Contains(game.Game.Text["AuroraName5"], game.Labels());

        game.Press("AuroraSelectUI:3");
        Assert.Equal((3, true), (game.Data.uiSelectAurora, game.Main.Wardrobe.AuroraInPreview));
    }

    [Fact]
    public void EnhancingTheSpeedAurorasQuickensTheHeroAtOnce()
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.timePiece) = (100, 1_000_000);
            data.buyAurora[15] = data.buyAurora[16] = true;
        });
        var hero = game.Main.Player;
        var (interval, speed) = (hero.attackSpeed, hero.highArtifactSpeed);

        game.Press("CostumeSetActive", "CostumeUIChange:6", "AuroraSelectUI:14", "AuroraEnh", "AuroraSelectUI:15", "AuroraEnh");

        Assert.True(hero.attackSpeed < interval && hero.highArtifactSpeed > speed);
    }

    [Fact]
    public void APetWithoutABonusSaysSoAndAddsNothing()
    {
        var attack = TestGame.Start().Game.Stats.currentDamagePercent;
        var game = TestGame.Start(data => data.buyPet[25] = true);

        game.Press("CostumeSetActive", "CostumeUIChange:4", "PetSelectUI:24");

        Assert.Equal(attack, game.Game.Stats.currentDamagePercent);
        Assert.Contains(game.Labels(), label => label.EndsWith(" : 0%"));
    }

    [Theory]
    [InlineData(9, 2, true, " -7% -> -8%")]
    [InlineData(13, 1, true, " +1.2% -> +1.4%")]
    [InlineData(14, 9, true, " +5.7% -> +6%")]
    [InlineData(22, 4, true, " +3 -> +3")]
    [InlineData(19, 10, false, " +150%")]
    public void AuroraEffectsReadAtThisLevelAndTheNext(int aurora, int level, bool next, string ending) =>
        Assert.EndsWith(ending, AuroraEffect.All[aurora].Describe(TestGame.Start().Game.Text, level, next));

    private static Cover Flash(TestGame game) =>
        InWardrobe<Cover>(game).Single(cover => cover.Colour == Rgba.White && !cover.BlocksPointer);

    private static Sprite? Pet(TestGame game) =>
        InWardrobe<Sprite>(game).SingleOrDefault(sprite => sprite.Picture?.StartsWith("pets/", StringComparison.Ordinal) == true);

    private static IEnumerable<T> InWardrobe<T>(TestGame game) =>
        game.Main.Panels.View<Widget>(Panel.Costume).Subtree().OfType<T>().Where(node => (node as Node)!.ActiveInTree);
}
