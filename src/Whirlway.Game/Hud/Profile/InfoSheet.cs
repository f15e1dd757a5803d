/*
 * Builds the groups of lines that MyInfo draws in two columns, strengths in one and records in the
 * other. Each inner array becomes one frame, and array order is display order, so moving an entry
 * moves it on the sheet. A line holds a text key and a function: building the arrays reads no
 * player figures, and each figure is read and formatted when MyInfo's label takes its text. The
 * private helpers at the end pair a key with such a function and settle the number's format, its
 * unit and whether the line is a tall one.
 */
using System.Globalization;
using Whirlway.Game.Skills;
using Whirlway.Game.Skills.Upgrades;

namespace Whirlway.Game.Hud.Profile;

/// <summary>What the player's sheet lists, in groups.</summary>
public static class InfoSheet
{
    /// <summary>
    /// Indexes buyAurora, while the matching level sits one place lower in auroraLevel: Haste reads
    /// buyAurora[15] with auroraLevel[14]. At level 10 a bought aurora adds 0.3 * 10 + 3 = 6
    /// percent; one not bought adds 0.
    /// </summary>
    private const int AttackSpeedAurora = 15;
    /// <summary>
    /// Follows the same offset, so its level is auroraLevel[15].
    /// </summary>
    private const int MoveSpeedAurora = 16;
    /// <summary>
    /// Tested before the shift to counting from 1, which would otherwise turn -1 into 0.
    /// </summary>
    private const long NoBoomerang = -1;

    /// <summary>
    /// Stored levels index the stat tables inside the functions, so a level beyond its table fails
    /// when the line's text is taken, not here. Base hit points join only the flat part of HP, and
    /// critical damage is shown on top of the normal 100: a bonus of 50 reads 150%.
    /// </summary>
    public static InfoLine[][] Strengths(DataManager data, StatManager stats, Localizer text) =>
    [
        [new("Name", () => Shell.Services.Profile.Labelled(data.user_nickname))],
        [
            WithBonus("Attack", () => (stats.damage[data.damageLevel], stats.currentDamagePercent)),
            WithBonus("HP", () => (stats.health[data.healthLevel] + Player.Fighter.BaseHitPoints, stats.currentHealthPercent)),
        ],
        [WithBonus("Gold Obtained", () => (stats.gold[data.goldLevel], stats.currentGoldPercent))],
        [
            Whole("Critical Attack", () => stats.currentCriticalDamage + 100, Percent),
            Fraction("Critical Chance", () => stats.currentCriticalPercent, Percent),
        ],
        [
            Fraction("Attack Speed",
                () => Haste(data, AttackSpeedAurora) + stats.highArtifactAttackSpeed[data.HighArtifactAttackSpeedLevel], Percent),
            Fraction("Movement Speed", () => Haste(data, MoveSpeedAurora) + stats.highArtifactSpeed[data.HighArtifactSpeedLevel], Percent),
        ],
        [
            Whole("Ninja Star Capacity", () => stats.boomerangMax[data.boomerangMaxLevel]),
            Fraction("Craft Time", () => stats.time[data.timeLevel], Seconds(text)),
            Whole("Craftable Ninja Stars", () => stats.create[data.createLevel]),
        ],
        [
            Fraction("Magnet Time", () => stats.magnet[data.magnetLevel], Seconds(text)),
            Fraction("Auto Crafting Time", () => stats.autoCreate[data.autoCreateLevel], Seconds(text)),
            Fraction("Mining Time Ruby", () => stats.rubyMine[data.rubyMineLevel], Seconds(text)),
            Fraction("Mining Time Emerald", () => stats.emeraldMine[data.emeraldMineLevel], Seconds(text)),
        ],
        [.. ActiveSkill.All.Select(skill => new InfoLine(skill.Term, () => text["LevelTight", skill.Level(data).Plain()]))],
        [
            Whole("BestCreateLevel", () => BoardSkillRows.BoomerangCreateLevel(data)),
            Whole("BestMergeLevel", () => BoardSkillRows.BoomerangMergeLevel(data)),
        ],
    ];

    /// <summary>
    /// The egg line uses its unit function for the total, so 3 found among 20 reads "3 / 20".
    /// Dragon damage is kept as a string and so bypasses Whole, which takes a long.
    /// </summary>
    public static InfoLine[][] Records(DataManager data, Localizer text) =>
    [
        [new("BestBoomerang", () => Boomerang(data, text), IsLong: true)],
        [Whole("BestMerge", () => data.mergeCount), Whole("BestCreate", () => data.produceCount)],
        [Whole("Best Stage", () => data.bestStageCount)],
        [
            Whole("BestArtifact", () => data.artifactCount),
            Whole("BestReQuest", () => data.questCount),
            Whole("BestAttackCount", () => data.attackCount),
            Whole("BestDieCount", () => data.dieCount),
        ],
        [
            Whole("BestMonterCount", () => data.killCount),
            Whole("BestBossCount", () => data.bossCount),
            Whole("BestDefenceCount", () => data.defenceCount),
        ],
        [Whole("BestMimicCount", () => data.mimicCount)],
        [
            new("BestDungeonCount", () => text["FloorNumber", data.dungeonBestMonsterLevel.Plain()]),
            Whole("BestDungeonEnterCount", () => data.dungeonCount),
        ],
        [
            Whole("BestDragonEnterCount", () => data.dragonCount),
            new("BestDragonDamage", () => NumberText.ToStringComma(data.dragonBestDamageString), IsLong: true),
        ],
        [
            Whole("BestAirBossCount", () => data.airBossCount),
            Whole("BestCarEnterCount", () => data.carCount),
            Whole("BestCarMonsterCount", () => data.carKillCount),
            Whole("BestCarStageCount", () => data.carBestStage),
        ],
        [Whole("BestEggCount", () => data.egg.Items.Count(found => found), () => $" / {data.egg.Count}")],
        [Whole("BestTime", () => data.playTime, Seconds(text)), Whole("BestDaily", () => data.dailyCount)],
    ];

    /// <summary>The best boomerang as the sheet counts it, from 1; a stored -1 stays -1 and is named as the first.</summary>
    private static string Boomerang(DataManager data, Localizer text)
    {
        // A stored 4 is written as "5. " and the name. The name comes from BestBoomerangShown,
        // which MyInfo also uses for the picture, so the two agree.
        var level = data.boomerangBestLevel;
        return $"{(level == NoBoomerang ? level : level + 1).Plain()}. {text[BoomerangNames.Term(data.BestBoomerangShown())]}";
    }

    /// <summary>What a speed aurora adds, in percent.</summary>
    private static float Haste(DataManager data, int aurora) => data.buyAurora[aurora] ? 0.3f * data.auroraLevel[aurora - 1] + 3 : 0;

    private static string Percent() => "%";

    /// <summary>The sheet writes its seconds close up to their figure: "5s".</summary>
    private static Func<string> Seconds(Localizer text) => () => text["SecondsMark"];

    /// <summary>
    /// Without a unit the null adds nothing to the figure.
    /// </summary>
    private static InfoLine Whole(string term, Func<long> value, Func<string>? unit = null) =>
        new(term, () => value().Plain() + unit?.Invoke());

    /// <summary>
    /// Seven significant digits drop float noise, so 3.3000002 reads 3.3, and the invariant culture
    /// keeps a point as decimal mark in every language.
    /// </summary>
    private static InfoLine Fraction(string term, Func<float> value, Func<string> unit) =>
        new(term, () => value().ToString("G7", CultureInfo.InvariantCulture) + unit());

    /// <summary>
    /// Calls the function twice, once for each part, so it must only read. A pair of 120 and 35
    /// reads "120 (+35%)"; the percentage is not worked into the flat figure.
    /// </summary>
    private static InfoLine WithBonus(string term, Func<(long Flat, long Percent)> value) =>
        new(term, () => $"{value().Flat.Plain()} (+{value().Percent.Plain()}%)", IsLong: true);
}
