/*
 * Checks the price tables of PriceManager at chosen entries and for a few rules that hold between
 * tables. The anchor rows give Anchors.Check a field name, the expected length and index=value
 * pairs. Further tests look for falling prices in the damage ladder and read awakening and skill
 * prices directly. Reflection then matches a price table with the StatManager table of the same
 * stem, and the last test changes one price and looks for it where it must not appear.
 */
using System.Collections;
using Whirlway.Game.Balance;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Balance;

public class PriceManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the price changed in the
    /// last test cannot reach another one.
    /// </summary>
    private readonly PriceManager prices = new();

    [Theory]
    [InlineData("damagePriceArr", 12_000, "0=1 1=5 2=10 3=16 178=16466 179=16831 200=20905 300=46660 397=81998 398=81401")]
    [InlineData("damagePriceArr", 12_000, "499=127255 500=128360 1000=41833660 1130=111828760 2000=8590847660 2400=18930000000")]
    [InlineData("damagePriceArr", 12_000, "2401=18960000000 3500=51930000000 3501=52660000000 4000=102560000000 5000=1110660000000")]
    [InlineData("healthPriceArr", 12_000, "8000=4110660000000 11200=10510660000000 11201=10321660000000 11999=11909660000000")]
    [InlineData("goldPriceArr", 1_200, "0=1 1199=181059560")]
    [InlineData("criticalPercentPriceArr", 60, "0=10 1=13 2=18 3=24 4=32 5=42 6=56 7=75 8=100 9=133")]
    [InlineData("criticalDamagePriceArr", 60, "49=13243357 50=176378938 59=2349066723")]
    [InlineData("specialDamagePriceArr", 1_500, "0=1 799=800 800=811 808=819 809=810")]
    [InlineData("damageRubyPriceArr", 1_300, "798=7990 799=8100 800=8010 801=8120 808=8190 809=8100")]
    [InlineData("highArtifactLimitDamagePriceArr", 1_500, "798=7990 799=8100 808=8190 809=8100 1499=15000")]
    [InlineData("highArtifactSpeedPriceArr", 30, "0=10 29=300")]
    [InlineData("highArtifactEggDamagePriceArr", 200, "199=2000")]
    [InlineData("dragonDamagePriceArr", 500, "499=5000")]
    [InlineData("hippoHealPriceArr", 20, "0=100 19=2000")]
    [InlineData("boomerangCountPriceArr", 50, "0=0 1=20 2=40 49=5629499534213120")]
    [InlineData("createPriceArr", 35, "3=100 4=200 5=350 9=2700 29=41601950 34=1331262400")]
    [InlineData("timePriceArr", 40, "29=41601950 30=41601950 39=21300198400")]
    [InlineData("rainSkillPriceArr", 31, "0=0 1=1 30=465")]
    [InlineData("shadowSkillPriceArr", 30, "0=2 29=930")]
    [InlineData("angerSkillPriceArr", 30, "29=1860")]
    [InlineData("fireSkillPriceArr", 30, "29=3720")]
    [InlineData("ninjaSkillPriceArr", 200, "0=16 199=321600")]
    [InlineData("capPriceArr", 93, "0=200 39=0 55=60000 92=12000")]
    [InlineData("shoesPriceArr", 91, "3=300 11=200 12=400 37=0 53=60000 90=12000")]
    [InlineData("facePriceArr", 65, "24=200 25=500 26=1000 27=400 35=400 36=0 37=1000 53=1000 54=0 55=12000 64=24000")]
    [InlineData("petPriceArr", 28, "7=0 19=6000 27=0")]
    [InlineData("auroraPriceArr", 23, "0=20000 3=30000 4=50000 18=190000 19=0 22=220000")]
    [InlineData("waterPetPriceArr", 16, "0=0 13=13000 14=0 15=14000")]
    [InlineData("auroraEnhPriceArr", 10, "9=1000000")]
    public void TablesMeetTheirAnchors(string table, int length, string anchors) => Anchors.Check(prices, table, length, anchors);

    /// <summary>
    /// A listed level is the one before the fall: 397 is there because it costs 81,998 and 398
    /// costs 81,401.
    /// </summary>
    [Fact]
    public void TheGoldLadderRisesExceptAtItsKnownDips()
    {
        var ladder = prices.damagePriceArr;
        // The range stops one short of the last index because each level is compared with the
        // next.
        var levels = Enumerable.Range(0, ladder.Length - 1);
        Assert.Equal(
            [397, 508, 1085, 1410, 1975, 3780, 3784, 4690, 4699, 9950, 9960, 9970, 9980, 9990, 11200, 11600, 11610, 11620, 11630],
            levels.Where(level => ladder[level + 1] < ladder[level]));
        Assert.Equal([1130], levels.Where(level => ladder[level + 1] == ladder[level]));
    }

    /// <summary>
    /// The rows fit (kind + 1) × (level + 1), with 80, 800, 8,000 and 8,050 raised to 81, 810,
    /// 8,100 and 8,150. Kind 7 at level 9 would be 8 × 10 = 80 and so costs 81, the same as kind 0
    /// at level 80.
    /// </summary>
    [Theory]
    [InlineData(0, 78, 79)]
    [InlineData(0, 79, 81)]
    [InlineData(0, 80, 81)]
    [InlineData(7, 9, 81)]
    [InlineData(3, 199, 810)]
    [InlineData(31, 249, 8_100)]
    [InlineData(49, 160, 8_150)]
    [InlineData(49, 299, 15_000)]
    public void AwakeningPricesSkipTheEighties(int kind, int level, long price) => Assert.Equal(price, prices.awakenPriceArr[kind, level]);

    /// <summary>
    /// The outer index is the skill's own number, from 1, while the inner index is a level and
    /// starts at 0.
    /// </summary>
    [Fact]
    public void CraftAndMergeSkillsAreCountedFromOne()
    {
        Assert.Equal(1, prices.createSkillPriceArr[1][0]);
        Assert.Equal(3_712 * 150, prices.createSkillPriceArr[25].Last);
        Assert.Equal(4_736, prices.mergeSkillPriceArr[26][0]);
    }

    [Fact]
    public void EveryLevelThatCanBeBoughtHasAValue()
    {
        var stats = new StatManager(new DataManager());
        var pairs = typeof(PriceManager).GetFields()
            .Select(price => (Price: price, Value: typeof(StatManager).GetField(price.Name[..^"PriceArr".Length])))
            .Where(pair => pair.Value is not null && pair.Price.GetValue(prices) is IEnumerable and not IDictionary)
            .ToList();

        // Assert.All passes on an empty list, so without this a renamed suffix would leave the
        // test checking nothing.
        Assert.NotEmpty(pairs);
        // The price at index n buys level n + 1, so the values need at least one entry more:
        // 12,000 damage prices lead up to damage[12000].
        Assert.All(pairs, pair => Assert.True(Count(pair.Value!.GetValue(stats)!) > Count(pair.Price.GetValue(prices)!)));

        static int Count(object table) => ((IEnumerable)table).Cast<object>().Count();
    }

    [Fact]
    public void RepricingACapTouchesNeitherClothesNorAnotherGame()
    {
        prices.capPriceArr[37] = 6_000;

        Assert.Equal(6_000, prices.CostumePrice(CostumeKind.Cap, 37));
        // Cap and clothes 37 both start at 3,000, so a shared array would show up here as 6,000.
        Assert.Equal(3_000, prices.CostumePrice(CostumeKind.Clothes, 37));
        Assert.Equal(3_000, new PriceManager().CostumePrice(CostumeKind.Cap, 37));
    }
}
