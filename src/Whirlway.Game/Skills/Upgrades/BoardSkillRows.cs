using System.Collections.Immutable;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The rows of the craft and merge skills. Skills are numbered from 1, and each opens the next.</summary>
public static class BoardSkillRows
{
    /// <summary>Craft skill 2 waits one level longer than merge skill 2.</summary>
    private const int SecondCraftSkillOpensAt = 31;

    /// <summary>A lucky merge gives a boomerang this many levels above the pair.</summary>
    private const int MergeLeap = 3;

    public static ImmutableArray<SkillRow> Craft(GameSession game) => Chain(
        game.Data.createSkillLevel.Count, number => number == 2 ? SecondCraftSkillOpensAt : OpensAt(number), number => Craft(game, number));

    public static ImmutableArray<SkillRow> Merge(GameSession game) =>
        Chain(game.Data.mergeSkillLevel.Count, OpensAt, number => Merge(game, number));

    /// <summary>The number of the highest craft skill learnt; 0 for none.</summary>
    public static int BoomerangCreateLevel(DataManager data) => Highest(data.createSkillLevel);

    /// <summary>The number of the highest merge skill learnt; 0 for none.</summary>
    public static int BoomerangMergeLevel(DataManager data) => Highest(data.mergeSkillLevel);

    private static SkillRow Craft(GameSession game, int number) => new(
        $"CreateSkillUp:{number - 1}", Pictures.Boomerangs[number], d => ref d.createSkillLevel[number],
        game.Prices.createSkillPriceArr[number])
    {
        Title = () => game.Text["CraftSkillName", number],
        Description = () => game.Text[$"whenCraftingisperformed{number + 1}"],
        Effect = level => $"{game.Text["craftChance"]} : {Chances(game.Stats.createSkill, level, " %")}",
    };

    private static SkillRow Merge(GameSession game, int number) => new(
        $"MergeSkillUp:{number - 1}", Pictures.Boomerangs[number - 1], d => ref d.mergeSkillLevel[number],
        game.Prices.mergeSkillPriceArr[number])
    {
        Title = () => game.Text["MergeSkillName", number],
        Description = () => game.Text["MergeSkillNotice", number, number + MergeLeap],
        Effect = level => $"{game.Text["MergePercent"]} : {Chances(game.Stats.mergeSkill, level, "%")}",
    };

    private static int Highest(Numbered<int> levels) => Array.FindLastIndex(levels.Items, level => level > 0) + 1;

    /// <summary>The level that the skill before this one must reach.</summary>
    private static int OpensAt(int number) => number switch
    {
        <= 4 => 30,
        <= 9 => 10 * (number - 1),
        _ => 100,
    };

    private static string Chances(LevelTable<float> table, int level, string signAtTop) =>
        level + 1 < table.Length ? $"{table[level].Plain()}% -> {table[level + 1].Plain()}%" : table[level].Plain() + signAtTop;

    private static ImmutableArray<SkillRow> Chain(int count, Func<int, int> opensAt, Func<int, SkillRow> row)
    {
        List<SkillRow> rows = [];
        for (var number = 1; number <= count; number++)
        {
            rows.Add(row(number) with
            {
                Gate = number == 1 ? null : (rows[^1], opensAt(number)),
                Repeats = true,
                FlashSeconds = number <= 2 ? 0.25f : 0.35f,
            });
        }

        return [.. rows];
    }
}
