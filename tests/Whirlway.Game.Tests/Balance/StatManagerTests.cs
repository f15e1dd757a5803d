/*
 * Checks how StatManager turns saved progress into attack, health, gold, critical, boomerang and
 * ability values. A case is written as a line of field=value settings; StatsOf writes them into
 * the data field through Set, builds a StatManager on it and runs UpdateAll. The test then
 * compares the resulting totals, or the current abilities that the update leaves in the data
 * itself. Settings must be in place before StatsOf runs its update, which is why tests that write
 * arrays directly do so first.
 */
using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Balance;

public class StatManagerTests
{
    /// <summary>
    /// Shared by the test body and StatsOf, so values written directly and values written through a
    /// state string end up in the same game.
    /// </summary>
    private readonly DataManager data = new();

    /// <summary>
    /// Several rows add up separate sources. Ruby level 2 gives 15, dragon level 3 gives 30 and
    /// special level 501 gives 502, together 547. The awakening row is 1 × 9 × 10 + 50 × 300 × 10 =
    /// 150,090. An aurora's level counts only once the aurora is bought, and buyAurora23 belongs to
    /// auroraLevel22, since one is numbered from 1 and the other from 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("mimicCount=5000 bestStageCount=5000", 0)]
    [InlineData("buyCap56=1", 12_000)]
    [InlineData("buyPet1=1", 40)]
    [InlineData("buyCap85=1 buyShoes88=1 buyFace62=1 buyPet25=1", 0)]
    [InlineData("artifact0=1", 40)]
    [InlineData("artifact8=2 buyCap2=1 buyCap85=1", 84)]
    [InlineData("artifact9=1 buyFace2=1", 62)]
    [InlineData("artifact10=1 buyClothes2=1", 62)]
    [InlineData("artifact11=1 buyShoes2=1", 62)]
    [InlineData("artifact12=1", 20)]
    [InlineData("buyAurora1=1", 0)]
    [InlineData("auroraLevel0=5", 0)]
    [InlineData("buyAurora23=1 auroraLevel22=2", 100_000)]
    [InlineData("waterPetLevel5=3", 150_000)]
    [InlineData("boomerangAwaken0=9 boomerangAwaken49=300", 150_090)]
    [InlineData("pieceDamageLevel=2 goldPieceDamageLevel=1", 540)]
    [InlineData("damageRubyLevel=2 dragonDamageLevel=3 specialDamageLevel=501", 547)]
    public void PossessionsRaiseTheAttack(string state, long percent) => Assert.Equal(percent, StatsOf(state).currentDamagePercent);

    /// <summary>
    /// At level 200 the car's best stage gives 2,300 both without a record and with the largest
    /// long, so the record's share is capped and must not overflow. One level of
    /// HighArtifactLimitDamageLevel lifts that to 2,601, by the 301 between 300 and 601 in its
    /// table. The egg row reaches 4,600, twice 2,300, because each artifact has its own cap. The
    /// monster artifact follows the area band: 63 in band 1 and 27 × 63 = 1,701 in band 27.
    /// </summary>
    [Theory]
    [InlineData("HighArtifactMimicDamageLevel=1 mimicCount=299", 10)]
    [InlineData("HighArtifactDailyDamageLevel=1 dailyCount=3", 30)]
    [InlineData("HighArtifactBossDamageLevel=1 bossCount=149", 6)]
    [InlineData("HighArtifactDefenceDamageLevel=1 defenceCount=74", 6)]
    [InlineData("HighArtifactDieDamageLevel=1 dieCount=29", 2)]
    [InlineData("HighArtifactDungeonDamageLevel=1 dungeonCount=3", 15)]
    [InlineData("HighArtifactDragonDamageLevel=1 dragonCount=3", 15)]
    [InlineData("HighArtifactQuestDamageLevel=1 questCount=149", 10)]
    [InlineData("HighArtifactDungeonFloorDamageLevel=1 dungeonBestMonsterLevel=3", 210)]
    [InlineData("HighArtifactMonsterDamageLevel=1 bestStageCount=19", 63)]
    [InlineData("HighArtifactMonsterDamageLevel=1 bestStageCount=1000000", 1_701)]
    [InlineData("HighArtifactBoomerangDamageLevel=1 boomerangBestLevel=0", 24)]
    [InlineData("HighArtifactCarCountDamageLevel=1 carCount=3", 15)]
    [InlineData("HighArtifactCarKillDamageLevel=1 carKillCount=149", 10)]
    [InlineData("HighArtifactCarBestDamageLevel=1 carBestStage=3", 150)]
    [InlineData("HighArtifactEggDamageLevel=1 egg1=1 egg30=1", 200)]
    [InlineData("HighArtifactEggDamageLevel=200 egg1=1 HighArtifactCarBestDamageLevel=200", 4_600)]
    [InlineData("HighArtifactCarBestDamageLevel=200 HighArtifactLimitDamageLevel=1", 2_601)]
    [InlineData("HighArtifactCarBestDamageLevel=200 carBestStage=9223372036854775807", 2_300)]
    [InlineData("HighArtifactMoreDiamondLevel=9 HighArtifactSpeedLevel=9 HighArtifactLimitDamageLevel=9", 0)]
    public void HighArtifactsGrowWithTheirRecordUpToTheCap(string state, long percent) =>
        Assert.Equal(percent, StatsOf(state).currentDamagePercent);

    /// <summary>
    /// The cap is 2,000,000. A dungeon level is worth 3,500, so 571 gives 1,998,500 and 572 would
    /// give 2,002,000 but is cut. Dragon damage counts by tier at 2,400 each: 500,000 is tier 1,
    /// and the 23-digit number reaches tier 125 for 300,000. Text that is not a number counts as no
    /// damage instead of failing the update.
    /// </summary>
    [Theory]
    [InlineData("dragonStageLevel=1 bestStageCount=1999999", 1_999_999)]
    [InlineData("dragonDungeonStageLevel=1 dungeonBestMonsterLevel=571", 1_998_500)]
    [InlineData("dragonDungeonStageLevel=1 dungeonBestMonsterLevel=572", 2_000_000)]
    [InlineData("dragonDragonStageLevel=1", 0)]
    [InlineData("dragonDragonStageLevel=1 dragonBestDamageString=500000", 2_400)]
    [InlineData("dragonDragonStageLevel=1 dragonBestDamageString=99999999999999999999999", 300_000)]
    [InlineData("dragonDragonStageLevel=1 dragonBestDamageString=junk", 0)]
    [InlineData("dragonBossStageLevel=1 bossClear1=1 bossClear48=1", 8_000)]
    [InlineData("dragonDefenceStageLevel=1 defenceClear48=1", 6_500)]
    [InlineData("dragonAirStageLevel=1 airBossClearCheck69=1 airBossClear1=1", 4_500)]
    [InlineData("dragonChaseStageLevel=1 carBestStage=2", 12_000)]
    [InlineData("dragonWaterStageLevel=1 waterBestStage=249", 1_992_000)]
    [InlineData("dragonWaterStageLevel=1 waterBestStage=9223372036854775807", 2_000_000)]
    [InlineData("dragonTimeStageLevel=1 timeBestStage=3", 300)]
    [InlineData("dragonCreateStageLevel=1 createSkillLevel1=9 createSkillLevel25=1", 40_000)]
    [InlineData("dragonMergeStageLevel=1 mergeSkillLevel26=4", 22_000)]
    [InlineData("dragonBurningStageLevel=1", 700)]
    [InlineData("dragonDailyStageLevel=1 dailyCount=3", 1_500)]
    [InlineData("dragonMimicStageLevel=1 mimicCount=7", 7)]
    [InlineData("dragonBoomerangStageLevel=1", 30_000)]
    public void StageStonesGrowWithTheirRecordUpToTheCap(string state, long percent) =>
        Assert.Equal(percent, StatsOf(state).currentDamagePercent);

    /// <summary>
    /// An empty state starts at a critical chance of 5 and a critical damage of 20, which the
    /// sources add to. Health 142 is 110 from ruby level 10, 12 from dragon level 3 and 20 from the
    /// artifact. Aurora levels without their auroras leave the starting values as they were.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 5f, 20)]
    [InlineData("healthRubyLevel=10 dragonHealthLevel=3 artifact1=2", 142, 0, 5f, 20)]
    [InlineData("buyAurora20=1 goldRubyLevel=4", 0, 60, 5f, 20)]
    [InlineData("buyAurora20=1 auroraLevel19=2 dragonGoldLevel=2 artifact2=3", 0, 88, 5f, 20)]
    [InlineData("criticalPercentLevel=5 artifact4=3 criticalPercentRubyLevel=2", 0, 0, 8.3f, 20)]
    [InlineData("buyAurora21=1 auroraLevel20=3", 0, 0, 13f, 20)]
    [InlineData("buyAurora22=1 auroraLevel21=4 criticalDamageLevel=7", 0, 0, 5f, 45)]
    [InlineData("artifact3=2 criticalDamageRubyLevel=1", 0, 0, 5f, 34)]
    [InlineData("auroraLevel19=5 auroraLevel20=5 auroraLevel21=5", 0, 0, 5f, 20)]
    [InlineData("specialHealthLevel=3 specialGoldLevel=4 specialCriticalPercentLevel=5 specialCriticalDamageLevel=6", 3, 4, 7f, 44)]
    public void HealthGoldAndCriticalsSumTheirSources(string state, long health, long gold, float chance, long criticalDamage)
    {
        var stats = StatsOf(state);

        // The tuples are compared without a tolerance, so the chance must come out as exactly the
        // float written in the row.
        Assert.Equal(
            (health, gold, chance, criticalDamage),
            (stats.currentHealthPercent, stats.currentGoldPercent, stats.currentCriticalPercent, stats.currentCriticalDamage));
    }

    [Fact]
    public void AFullWardrobeCountsEveryItemWithAnEntry()
    {
        foreach (var costume in Costumes.All)
        {
            // Checked before the fill, so that a costume's declared count and its stored flags
            // cannot drift apart unnoticed.
            Assert.Equal(costume.Count, costume.Flags(data).Count);
            // This sets the flags without an entry too, such as cap 85 and pet 25, which add
            // nothing in the rows of PossessionsRaiseTheAttack. The counts below must therefore
            // leave them out.
            Array.Fill(costume.Flags(data).Items, true);
        }

        var stats = StatsOf("");

        Assert.Equal(565_820, stats.currentDamagePercent);
        Assert.Equal(
            (89, 89, 87, 61, 23, 27, 5),
            (stats.capCount, stats.clothesCount, stats.shoesCount, stats.faceCount, stats.petCount, stats.carCount, stats.backgroundCount));
    }

    /// <summary>
    /// A level adds one percent of the unbroken damage, with the fraction dropped for small values:
    /// 20 becomes 21 at level 7 (21.4) and 80 at level 300.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(0, 7, 21)]
    [InlineData(0, 300, 80)]
    [InlineData(9, 100, 2_340)]
    [InlineData(48, 0, 5_461_087_284)]
    [InlineData(49, 0, 8_254_119_834)]
    [InlineData(49, 1, 8_336_661_034)]
    [InlineData(49, 300, 33_016_479_642)]
    public void LimitBreakRaisesTheThrownDamageWithoutCompounding(int kind, int level, long damage)
    {
        data.boomerangLimitBreak[kind] = level;
        var stats = StatsOf("");
        // StatsOf has already updated once. An update that multiplied its own earlier result would
        // turn the 80 of kind 0 at level 300 into 320.
        stats.BoomerangDamageUpdate();

        Assert.Equal(damage, stats.boomerangDamage[kind]);
    }

    /// <summary>
    /// Up to level 200, each tenth level adds 10 in turn to the first chance and then to the
    /// second: level 30 makes 20 and 10, which level 39 still has. Beyond 200, ten levels add 5 to
    /// the third chance, reaching 50 at level 300.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 0)]
    [InlineData(10, 10, 0, 0)]
    [InlineData(20, 10, 10, 0)]
    [InlineData(39, 20, 10, 0)]
    [InlineData(199, 100, 90, 0)]
    [InlineData(200, 100, 100, 0)]
    [InlineData(210, 100, 100, 5)]
    [InlineData(300, 100, 100, 50)]
    public void AwakeningRaisesTheShotChances(int level, int power, int twice, int thrice)
    {
        data.boomerangAwaken[7] = level;

        Assert.Equal(new ShotChances(power, twice, thrice), StatsOf("").shotChances[7]);
    }

    [Theory]
    [InlineData("abilityPreset=0 ability49=3 abilityPercent49=60")]
    [InlineData("abilityPreset=1 abilityTwo49=3 abilityPercentTwo49=60")]
    [InlineData("abilityPreset=2 abilityThree49=3 abilityPercentThree49=60")]
    [InlineData("abilityPreset=3 abilityFour49=3 abilityPercentFour49=60")]
    public void TheActivePresetReachesCombat(string state)
    {
        // The returned stats are not needed, because UpdateAll copies the chosen preset into the
        // data.
        StatsOf(state);

        Assert.Equal((3, 60), (data.currentAbility[49], data.currentAbilityPercent[49]));
    }

    /// <summary>Applies "field=value" settings, where a trailing number picks a member of an array or family, and updates.</summary>
    private StatManager StatsOf(string state)
    {
        // An empty state yields no settings, so the stats are then computed from whatever the test
        // has already put into the data.
        foreach (var setting in state.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
        {
            Set(setting[0], setting[1]);
        }

        var stats = new StatManager(data);
        stats.UpdateAll();
        return stats;
    }

    private void Set(string name, string value)
    {
        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        // Trailing digits are cut to find the field, so boomerangAwaken49 becomes boomerangAwaken
        // with member 49. A field whose own name ends in a digit cannot be set this way, and a
        // misspelt name fails the test on the next line.
        var field = typeof(DataManager).GetField(name.TrimEnd("0123456789".ToCharArray()))!;
        var member = name[field.Name.Length..];
        // The runtime type of the field decides how the value is written. A collection needs a
        // number after its name, or parsing the empty member throws.
        switch (field.GetValue(data))
        {
            case int[] levels:
                levels[Number(member)] = Number(value);
                break;
            case bool[] flags:
                // Just "1" sets a flag; other text clears it.
                flags[Number(member)] = value == "1";
                break;
            case Numbered<int> levels:
                levels[Number(member)] = Number(value);
                break;
            case Numbered<bool> flags:
                flags[Number(member)] = value == "1";
                break;
            default:
                // Single values are converted to the field's own type, so carBestStage can take
                // the largest long, while dragonBestDamageString keeps "junk" as it is.
                field.SetValue(data, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
                break;
        }
    }
}
