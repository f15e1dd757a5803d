/*
 * Holds the fixed facts of the six companions: prices, dialog numbers, skills, traits and perk
 * texts. CompanionTabs makes a tab from each row and CompanionPage lays the row out. No player
 * state lives here: a skill reaches its saved level, price table and effect table through
 * delegates that are given the managers at each call. The small helpers at the end build the
 * perks' effect lines.
 */
using System.Collections.Immutable;
using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Progression.Companions;

/// <summary>The six companions, in the order of their prices.</summary>
public static class CompanionTable
{
    /// <summary>
    /// Two minutes, given to the two companions whose fourth evolution lengthens mining; the other
    /// rows keep the default of zero.
    /// </summary>
    private const int ExtraMineSeconds = 120;

    /// <summary>
    /// Stands above All because static fields are initialised in the order they are written; below
    /// it, the row would take a null. The level delegate returns a reference into the saved data,
    /// so it can serve both for reading and for raising the level. The closing 1 is the percentage
    /// points that each evolution adds in Value, so three evolutions add 3.
    /// </summary>
    public static readonly CompanionSkill OreFind = new(
        "DudezodadStagePercent", "DudezoDadOreGet", "icons/pickaxe", d => ref d.dudezodadStagePercentLevel,
        p => p.dudezodadStagePercentPriceArr, (s, level) => s.dudezodadStagePercent[level], 1);

    /// <summary>
    /// Shares the order rule of OreFind. Each evolution adds 5 points here, so a level's effect of
    /// 20 would show as 30 after two.
    /// </summary>
    public static readonly CompanionSkill OreDouble = new(
        "DudezodadMinePercent", "DudezoDadDouble", "ores/8", d => ref d.dudezodadMinePercentLevel,
        p => p.dudezodadMinePercentPriceArr, (s, level) => s.dudezodadMinePercent[level], 5);

    /// <summary>
    /// The order is also that of the tabs, and the first row opens when no other page is
    /// remembered. Page must differ between rows, since the tabs find the remembered companion by
    /// it; the numbers need not be consecutive. Each row needs two skills, to fit the height the
    /// page reserves, and five perks, one for each evolution.
    /// </summary>
    public static readonly ImmutableArray<CompanionRow> All =
    [
        new(Companion.Monkey, "Monkey", "MonkeyName", Page: 3, Price: 500, Dialog: 325)
        {
            // The order within the pair counts: EvolutionFlash picks the row that flashes by its
            // index, which is 1, the second skill, unless a row sets it to 0. The effect tables
            // are indexed by level itself, so they need an entry for level 0 and for each level up
            // to MaxLevel.
            Skills =
            [
                new("MonkeyAttackPercent", "ChanceOfSimultaneousAttack", "shots/spanner", d => ref d.monkeyAttackPercentLevel,
                    p => p.monkeyAttackPercentPriceArr, (s, level) => s.monkeyAttackPercent[level], ThrowLoop.MonkeyChancePerEvolution),
                new("MonkeyPiercingPercent", "Attack", "icons/sword", d => ref d.monkeyPiercingPercentLevel,
                    p => p.monkeyPiercingPercentPriceArr, (s, level) => s.monkeyPiercingPercent[level], Hit.MonkeyPercentPerEvolution),
            ],
            TraitTerm = "PiercingCount",
            Trait = stages => (1 + stages).Plain(),
            Perks =
            [
                Chance("FriendSkill1", 10), Attack("FriendSkill2", 10), Chance("FriendSkill3", 10),
                Lasts("FriendSkill4", 2.5f), new("FriendSkill5"),
            ],
        },
        new(Companion.Key, "Key", "MasterKeyName", Page: 4, Price: 1_000, Dialog: 328)
        {
            SecondStem = "key",
            Skills =
            [
                new("keyDoublePercent", "MasterKeyDoubleGet", "icons/coins", d => ref d.keyDoublePercentLevel,
                    p => p.keyDoublePercentPriceArr, (s, level) => s.keyDoublePercent[level], 5),
                new("KeyDungeonPercent", "MasterKeySpecialGet", "icons/gift", d => ref d.keyDungeonPercentLevel,
                    p => p.keyDungeonPercentPriceArr, (s, level) => s.keyDungeonPercent[level], 5) { MaxedSign = " %" },
            ],
            TraitTerm = "MasterKeyAutoGet",
            Trait = stages => $"{30 + 10 * stages}%",
            Perks =
            [
                Chance("FriendSkillKey1", 10), Chance("FriendSkillKey2", 10), Chance("FriendSkillKey3", 10),
                Chance("FriendSkillKey4", 5), Chance("FriendSkillKey5", 5),
            ],
        },
        new(Companion.Bear, "Bear", "BearName", Page: 5, Price: 2_000, Dialog: 331)
        {
            Skills =
            [
                new("BearDefencePercent", "BlockActivationChance", "icons/shield", d => ref d.bearDefencePercentLevel,
                    p => p.bearDefencePercentPriceArr, (s, level) => s.bearDefencePercent[level], BearGuard.ChancePerEvolution)
                {
                    // Used only while both skills are at their highest and no evolution is bought;
                    // before and after that the line has the usual separator with its leading
                    // space.
                    UnevolvedSeparator = ": ",
                },
                new("BearKnockBackPercent", "ChanceToKnockbackEnemiesWhenBlocking", "icons/knock-back",
                    d => ref d.bearKnockBackPercentLevel,
                    p => p.bearKnockBackPercentPriceArr, (s, level) => s.bearKnockBackPercent[level], BearGuard.ChancePerEvolution),
            ],
            TraitTerm = "BearDiameter",
            Trait = stages => $"X{1 + stages}",
            Perks =
            [
                Share("increaseHp", 10), Share("HpDecrease", 10), Chance("BearHeal", 10) with { TermSuffix = " : 5%" },
                Share("Aurora9", -10), Share("BossHpDecrease", 10),
            ],
            ExplainsRefusal = true,
        },
        new(Companion.Dragongju, "Dragongju", "DragonName", Page: 6, Price: 4_000, Dialog: 498)
        {
            Skills =
            [
                new("DragongjuAttackPercent", "DragonDoubleShot", "icons/double-shot", d => ref d.dragongjuDoubleShotPercentLevel,
                    p => p.dragongjuDoubleShotPercentPriceArr, (s, level) => s.dragongjuDoubleShotPercent[level],
                    DragongjuCtrl.ChancePerEvolution),
                new("DragongjuPiercingPercent", "Attack", "icons/fire", d => ref d.dragongjuDamagePercentLevel,
                    p => p.dragongjuDamagePercentPriceArr, (s, level) => s.dragongjuDamagePercent[level], Hit.DragongjuPercentPerEvolution),
            ],
            TraitTerm = "DragonFrequency",
            Trait = stages => (DragongjuCtrl.ThrowsPerShot - stages).Plain(),
            Perks =
            [
                Chance("FriendSkillDragongju1", 10), Attack("FriendSkillDragongju2", 10), Chance("FriendSkillDragongju3", 10),
                Lasts("FriendSkillDragongju4", 2), new("FriendSkillDragongju5"),
            ],
        },
        new(Companion.Dudezodad, "Dudezodad", "DudezoDad", Page: 7, Price: 8_000, Dialog: 524)
        {
            Skills =
            [
                OreFind,
                OreDouble,
            ],
            TraitTerm = "DudezoDadOreCount",
            Trait = stages => (1 + stages).Plain(),
            MainLine = [" : {0}", " : {0} -> {1}", " : {0}-> {1}", " : {0}-> {1}", " : {0}-> {1}", " : {0}-> {1}", " : {0}"],
            Perks =
            [
                Chance("FriendSkillDudezodad1", 10), Share("FriendSkillDudezodad2", 20), Share("FriendSkillDudezodad3", 20),
                Chance("FriendSkillDudezodad4", 10), Chance("FriendSkillDudezodad5", 10),
            ],
            EvolutionFlash = 0,
            MineSeconds = ExtraMineSeconds,
        },
        new(Companion.Hippo, "Hippo", "Hippo", Page: 10, Price: 16_000, Dialog: 639)
        {
            Skills =
            [
                new("HippoHeal", "HippoContent2", "icons/heal", d => ref d.hippoHealLevel,
                    p => p.hippoHealPriceArr, (s, level) => s.hippoHeal[level], HippoCtrl.HealPerEvolution),
                new("HippoHealDouble", "HippoContent3", "icons/heart", d => ref d.hippoHealDoubleLevel,
                    p => p.hippoHealDoublePriceArr, (s, level) => s.hippoHealDouble[level], HippoCtrl.ChancePerEvolution),
            ],
            TraitTerm = "HippoContent1",
            Trait = stages => Tenths(HippoCtrl.CoolTimeAfter(stages)),
            MainLine =
            [
                " : {0}{2}", " : {0}{2} -> {1}{2}", " : {0}{2}-> {1}{2}", " : {0}-> {1}{2}", " : {0}{2}-> {1}{2}", " : {0}{2}-> {1}{2}",
                " : {0}{2}",
            ],
            Perks =
                [new("HippoEvolution1"), new("HippoEvolution2"), new("HippoEvolution3"), new("HippoEvolution4"), new("HippoEvolution5")],
            Skins = SkinLayout.EvolutionsFirst,
            EvolutionFlash = 0,
            MineSeconds = ExtraMineSeconds,
        },
    ];

    /// <summary>Sums of tenths are not exact in single precision, so they are rounded for showing.</summary>
    public static string Tenths(float value) => MathF.Round(value, 1).Plain();

    /// <summary>
    /// Makes a perk whose effect line reads like the translated label, then " : 10%". The label is
    /// looked up when the line is asked for, so it follows the localizer. The number is only text
    /// here: changing it alters what the page promises, not the effect in play.
    /// </summary>
    private static EvolutionPerk Chance(string term, int percent) =>
        new(term, text => $"{text["Activation Chance"]}{CompanionRow.Separator}{percent}%");

    /// <summary>
    /// The same line under the attack label.
    /// </summary>
    private static EvolutionPerk Attack(string term, int percent) => new(term, text => $"{text["Attack"]}{CompanionRow.Separator}{percent}%");

    /// <summary>
    /// Takes a fraction such as 2.5 and puts the translated unit right after it, with no space.
    /// </summary>
    private static EvolutionPerk Lasts(string term, float seconds) =>
        new(term, text => $"{text["duration"]}{CompanionRow.Separator}{seconds.Plain()}{text["sec"]}");

    /// <summary>
    /// Shows the bare percentage with no label, so the perk's title must say what it measures. A
    /// negative share keeps its sign, as in -10%.
    /// </summary>
    private static EvolutionPerk Share(string term, int percent) => new(term, _ => percent.Plain() + "%");
}
