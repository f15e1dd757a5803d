/*
 * Checks what the levels are worth: StatManager's value tables at chosen indexes, the damage
 * thresholds, rewards and colours of the dragon tiers, and the stage ranges of the area bands. The
 * tables go through Anchors.Check on a StatManager with fresh data, while tiers and bands are
 * asked directly through DragonTiers and AreaBands. Cases sit on both sides of a boundary, because
 * an error of one there moves a player into the wrong tier or band.
 */
using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Balance;

public class StatTablesTests
{
    /// <summary>
    /// The index is the level reached, so entry 0 is the value before any purchase. Values may
    /// fall: damage drops from 4,973,670 at 3069 to 4,727,800 at 3070.
    /// </summary>
    [Theory]
    [InlineData("damage", 13_100, "0=0 10=100 11=120 100=5500 1000=505000 12000=72060000 13099=85857400")]
    [InlineData("damage", 13_100, "3060=4697100 3061=4727830 3069=4973670 3070=4727800")]
    [InlineData("health", 13_100, "1=1000 3069=497367000 3070=472780000")]
    [InlineData("gold", 1_201, "287=287 288=289 289=289")]
    [InlineData("criticalPercent", 61, "1=0.2 3=0.6 60=12")]
    [InlineData("criticalPercentRuby", 31, "3=1.2 30=12")]
    [InlineData("damageRuby", 1_301, "1=5 4=50 1300=4228250")]
    [InlineData("healthRuby", 1_301, "3=12 1300=1691300")]
    [InlineData("goldRuby", 101, "100=5050")]
    [InlineData("specialDamage", 1_501, "500=500 501=502 1000=1500 1001=1503 1500=3000")]
    [InlineData("specialGold", 502, "501=501")]
    [InlineData("dragonDamage", 501, "500=626250")]
    [InlineData("dragonHealth", 501, "500=250500")]
    [InlineData("boomerangMax", 51, "0=5 50=55")]
    [InlineData("create", 36, "35=40")]
    [InlineData("time", 41, "0=5 17=3.3 40=1")]
    [InlineData("autoCreate", 56, "0=8.4 1=8.4 2=8.3 55=3")]
    [InlineData("rubyMine", 32, "0=330 31=175")]
    [InlineData("emeraldMine", 62, "61=25")]
    [InlineData("boomerangBuyExp", 30, "0=100 14=1500 15=2000 24=6500 25=7500 29=11500")]
    [InlineData("rainSkill", 32, "0=20 1=20 2=21 31=50")]
    [InlineData("fireSkill", 32, "1=2.05 31=3.55")]
    [InlineData("ninjaSkill", 201, "200=500")]
    [InlineData("burningSkill", 801, "1=20.1 800=100")]
    [InlineData("createSkill", 151, "0=0 1=10.1 150=25")]
    [InlineData("mergeSkill", 151, "0=0 1=10.5 100=60 101=60.2 150=70")]
    [InlineData("hippoHeal", 21, "0=1 1=1.1 20=3")]
    [InlineData("dragongjuDamagePercent", 21, "20=360")]
    [InlineData("highArtifactLimitDamage", 1_501, "0=300 1=601 2=903 3=1206 1500=1576050")]
    [InlineData("highArtifactNextStage2", 201, "49=98 50=100 60=100 61=61 200=200")]
    public void TablesMeetTheirAnchors(string table, int length, string anchors) =>
        Anchors.Check(new StatManager(new DataManager()), table, length, anchors);

    [Theory]
    [InlineData(1, "500000")]
    [InlineData(7, "2413405")]
    [InlineData(73, "79963458502950")]
    [InlineData(74, "103952496053836")]
    [InlineData(75, "135138244869987")]
    [InlineData(78, "296898723979365")]
    [InlineData(82, "847972445557468")]
    [InlineData(100, "95359086449211547")]
    [InlineData(118, "10723644873212970184")]
    [InlineData(125, "67289281262876690421")]
    public void ADragonTierBeginsExactlyAtItsThreshold(int tier, string threshold)
    {
        // Int128 is needed because the thresholds of tiers 118 and 125 exceed the largest long.
        // They are written as text since an attribute argument cannot be an Int128.
        var damage = Int128.Parse(threshold, CultureInfo.InvariantCulture);

        Assert.Equal(tier, DragonTiers.TierOf(damage));
        Assert.Equal(tier - 1, DragonTiers.TierOf(damage - 1));
    }

    /// <summary>
    /// A tier pays twice its number, and the colours repeat after twenty tiers, so tier 20 is white
    /// again like tier 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0xFFFFFF)]
    [InlineData(1, 2, 0xFBF0C0)]
    [InlineData(19, 38, 0xFF0000)]
    [InlineData(20, 40, 0xFFFFFF)]
    [InlineData(125, 250, 0xFCFF00)]
    public void DragonTiersPayAndCycleTheirColours(int tier, long reward, int rgb) =>
        Assert.Equal((reward, Rgba.Hex(rgb)), (DragonTiers.Reward(tier), DragonTiers.Colour(tier)));

    /// <summary>
    /// Stage 19 closes band 1 and 20 opens band 2. The last band has no upper end, so even the
    /// largest long falls into band 27.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(19, 1, 0)]
    [InlineData(20, 2, 7)]
    [InlineData(35_839, 12, 77)]
    [InlineData(619_519, 24, 161)]
    [InlineData(619_520, 25, 169)]
    [InlineData(999_999, 26, 176)]
    [InlineData(1_000_000, 27, 183)]
    [InlineData(long.MaxValue, 27, 183)]
    public void AStageLiesInOneAreaBand(long stage, int band, int firstKind) =>
        Assert.Equal((band, firstKind), (AreaBands.Of(stage).Number, AreaBands.Of(stage).FirstKind));

    [Fact]
    public void AreaBandsLeaveNoGapAndNeverDrawTheMimic()
    {
        // Each band is paired with its successor, whose first stage must follow directly; this
        // rules out overlaps as well as gaps.
        Assert.All(AreaBands.All.Zip(AreaBands.All.Skip(1)), pair => Assert.Equal(pair.First.LastStage + 1, pair.Second.FirstStage));
        // Both ends of a band's range of kinds are drawn, hence the inclusive comparison on either
        // side.
        Assert.DoesNotContain(AreaBands.All, band => band.FirstKind <= AreaBands.MimicKind && AreaBands.MimicKind <= band.LastKind);
    }
}
