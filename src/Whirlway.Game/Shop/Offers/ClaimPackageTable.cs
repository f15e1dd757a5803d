/*
 * Builds the growth packages from arrays of goals and amounts, with one helper for boomerang
 * levels and one for skill levels. Static fields are set from top to bottom, so the arrays must
 * stay above the packages that read them, and All below the packages. A tier's position is also
 * its index in the saved marks, so a row put in the middle would shift the claims of existing
 * players.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Offers;

/// <summary>The five growth packages and their tiers.</summary>
public static class ClaimPackageTable
{
    private const int LevelTiers = 16;
    private const int TopSkillLevel = 100;

    private static readonly long[] Stages =
    [
        1, 20, 40, 80, 160, 320, 640, 1_280, 2_560, 5_120, 10_240, 20_480, 35_840, 56_320, 81_920, 112_640, 148_480, 189_440,
        235_520, 286_720, 343_040, 404_480, 471_040, 542_720, 619_520, 701_440,
    ];

    private static readonly long[] CraftEmeralds =
    [
        140, 279, 558, 1_968, 6_120, 17_568, 47_712, 124_416, 387_840, 581_760, 775_680, 969_600, 969_600, 1_163_520, 1_163_520,
        1_357_440, 1_357_440, 1_551_360, 1_551_360, 1_745_280, 2_133_120, 2_520_960, 3_296_640, 4_072_320, 5_623_680,
    ];

    private static readonly long[] MergeEmeralds =
    [
        1_485, 3_030, 6_060, 12_120, 24_240, 48_480, 96_960, 193_920, 387_840, 581_760, 775_680, 969_600, 969_600, 1_163_520,
        1_163_520, 1_357_440, 1_357_440, 1_551_360, 1_551_360, 1_745_280, 2_133_120, 2_520_960, 3_296_640, 4_072_320, 5_623_680,
        7_175_040,
    ];

    /// <summary>The skill level that each of the first tiers asks for; the later ones ask for the top level.</summary>
    private static readonly int[] EarlySkillLevels = [0, 10, 10, 30, 40, 50, 60, 70, 80];

    /// <summary>
    /// The reward grows with the tier: the first pays the bundle once, the sixteenth sixteen times.
    /// </summary>
    public static readonly ClaimPackage Level = new(
        Growth("LevelPackageBuy", "GrowthLevel", "level", d => ref d.levelPackage, mileage: 11_000, stage: 50),
        d => d.levelPackageCheck,
        BoomerangTiers(tier => Bundle.Of(3_000, 3_000, 200, 400, 1_200).Times(tier + 1)));

    public static readonly ClaimPackage Boomerang = new(
        Growth("LevelBoomerangPackageBuy", "Shuriken", "boomerang", d => ref d.levelBoomerangPackage, mileage: 11_000, stage: 7_500),
        d => d.levelBoomerangPackageCheck,
        BoomerangTiers(_ => Bundle.Of(30_000, 150_000, 4_500, 1_500, 28_500, 20_000, 2_000)));

    /// <summary>
    /// The offer opens at stage 12,000, so a player who takes it then can claim the first eleven
    /// tiers, up to 10,240, at once.
    /// </summary>
    public static readonly ClaimPackage Stage = new(
        Growth("LevelStagePackageBuy", "StagePackage", "stage", d => ref d.levelStagePackage, mileage: 33_000, stage: 12_000),
        d => d.levelStagePackageCheck,
        [.. Stages.Select(stage => new ClaimTier(
            d => d.bestStageCount >= stage, text => text["GoalStage", stage.Grouped()], Bundle.Of(ruby: 100_000)))]);

    public static readonly ClaimPackage Create = new(
        Growth("CreatePackageBuy", "starCreate", "craft", d => ref d.createPackage, mileage: 33_000, stage: 200),
        d => d.createPackageCheck,
        SkillTiers(d => d.createSkillLevel, "GoalCraftSkill", CraftEmeralds));

    public static readonly ClaimPackage Merge = new(
        Growth("MergePackageBuy", "starMerge", "merge", d => ref d.mergePackage, mileage: 33_000, stage: 500),
        d => d.mergePackageCheck,
        SkillTiers(d => d.mergeSkillLevel, "GoalMergeSkill", MergeEmeralds));

    public static readonly ImmutableArray<ClaimPackage> All = [Level, Create, Merge, Boomerang, Stage];

    /// <summary>
    /// The stage here only opens the offer, and obtaining it pays only mileage. The tiers have
    /// goals of their own and pay through ClaimPackage.
    /// </summary>
    private static Offer Growth(string name, string title, string picture, Flag owned, long mileage, long stage) =>
        new(name, title, $"offers/{picture}", owned, Bundle.Empty.AndMileage(mileage))
        {
            TitleEnding = "GrowPackage",
            Detail = "OfferGrowthDetail",
            Stage = stage,
        };

    /// <summary>
    /// Goals rise by three levels a tier: tier 0 needs a stored level of 2, shown as 3, and tier 15
    /// needs 47, shown as 48.
    /// </summary>
    private static ImmutableArray<ClaimTier> BoomerangTiers(Func<int, Bundle> reward) =>
    [
        .. Enumerable.Range(0, LevelTiers).Select(tier =>
        {
            // The state counts boomerang levels from 0, the player from 1.
            var level = 3 * tier + 2;
            return new ClaimTier(d => d.boomerangBestLevel >= level, text => text["GoalBoomerang", level + 1], reward(tier));
        }),
    ];

    /// <summary>
    /// The length of the emerald array sets the number of tiers: 25 for crafting and 26 for
    /// merging, which makes 24 and 25 the highest skills read.
    /// </summary>
    private static ImmutableArray<ClaimTier> SkillTiers(Func<DataManager, Numbered<int>> levels, string goal, long[] emeralds) =>
    [
        .. emeralds.Select((amount, tier) =>
        {
            // Tiers 0 and 1 both look at skill 1; from there on the tier is the skill number.
            var skill = Math.Max(tier, 1);
            // Tier 1 asks for level 10 of skill 1, and tier 8 for level 80 of skill 8. From tier 9
            // the array has run out and the top level applies.
            var level = tier < EarlySkillLevels.Length ? EarlySkillLevels[tier] : TopSkillLevel;
            // Level 0 occurs only at tier 0, which is shown as having no goal.
            return new ClaimTier(
                d => levels(d)[skill] >= level,
                text => level == 0 ? text["GoalNone"] : text[goal, skill, level],
                Bundle.Of(emerald: amount));
        }),
    ];
}
