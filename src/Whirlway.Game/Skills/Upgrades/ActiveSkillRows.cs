/*
 * Builds the upgrade rows for the active skills from the session's texts, stats and prices. Of
 * calls its local Add once per skill, handing over the price table, the texts and a function that
 * formats the skill's figure at a given level. Titles and descriptions are delegates that look up
 * the text and the level when they are called, so a row need not be rebuilt after a purchase.
 */
using System.Collections.Immutable;
using Whirlway.Game.Progression;
using Whirlway.Game.Skills.Casts;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>The rows of the five skills on the bar. Each opens the next.</summary>
public static class ActiveSkillRows
{
    private const string UsesBestBoomerang = "topNinjaStarDamage";

    public static ImmutableArray<SkillRow> Of(GameSession game)
    {
        var (text, stats, prices) = (game.Text, game.Stats, game.Prices);
        List<SkillRow> rows = [];
        // The order of these calls sets the chain of gates, and SkillQuestions pairs the rows with
        // its question codes by position.
        Add(ActiveSkill.Rain, 0, prices.rainSkillPriceArr, "ninjaStarCount", RainDrops, "rainSkillNotice");
        Add(ActiveSkill.Shadow, 1, prices.shadowSkillPriceArr, "duration", Seconds(stats.shadowSkill), "shadowSkillNotice");
        Add(ActiveSkill.Anger, 5, prices.angerSkillPriceArr, "duration", Seconds(stats.angerSkill), "angerSkillNotice");
        Add(ActiveSkill.Fire, 5, prices.fireSkillPriceArr, "duration", Seconds(stats.fireSkill), "fireSkillNotice", UsesBestBoomerang);
        Add(ActiveSkill.Ninja, 30, prices.ninjaSkillPriceArr, "Attack", NinjaAttack, "ninjaSkillNotice", UsesBestBoomerang);
        return [.. rows];

        string RainDrops(int level) => (RainCast.DropsPerBeat * stats.rainSkill[level]).Plain() + text["CountNum"];

        string NinjaAttack(int level) => stats.ninjaSkill[level].Plain() + "%";

        Func<int, string> Seconds(LevelTable<float> table) => level => table[level].Plain() + text["sec"];

        void Add(
            ActiveSkill skill, int opensAt, LevelTable<long> table, string measure, Func<int, string> value, params string[] notes)
        {
            // The gate is read before the new row joins the list, so the last entry is still the
            // row before: shadow opens at rain level 1, ninja at fire level 30.
            rows.Add(new SkillRow($"{skill.Name}SkillUp", skill.Icon, skill.Level, table)
            {
                Gate = rows.Count == 0 ? null : (rows[^1], opensAt),
                Title = () => text[skill.Term],

                // What the skill does and its figures are one text; its cooldown and highest level stand apart from it.
                Description = () => string.Concat(notes.Select(note => text[note] + '\n')) + Figures(skill.Level(game.Data)),
                Effect = _ => $"{text["Cool Down"]} : {skill.CoolTime(game.Data).Plain()}",
                Note = () => MaxLevelManager.Note(text, table.Length),
            });

            // With 30 prices, level 29 shows its value and that of level 30; levels 0 and 30 show
            // only their own.
            string Figures(int level) =>
                $"{text[measure]} : {value(level)}{(level > 0 && level < table.Length ? " -> " + value(level + 1) : "")}";
        }
    }
}
