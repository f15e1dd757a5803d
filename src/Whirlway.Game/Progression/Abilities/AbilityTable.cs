/*
 * Turns ability codes and powers into coloured text for the ability page and popups. Effects lists
 * the working parts of a code; Name joins them, Description adds the chance, and Ranges sets the
 * weakest code of each group against its strongest. Codes run in groups of ten with the strongest
 * first, and the colours and ranges rest on that order.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Progression.Abilities;

/// <summary>Puts abilities into words, from the same effects that combat applies. The two best steps are red and gold.</summary>
public static class AbilityTable
{
    /// <summary>
    /// AbilityManager rolls between these two bounds as well, so changing them alters the odds and
    /// not just the text. They are per mille: 60 reads as 6%.
    /// </summary>
    public const int LowestPower = 60;
    public const int HighestPower = 200;
    private const int RedPower = 190;
    private const int GoldPower = 180;
    private const int Steps = 10;
    private const float MetresPerUnit = 5;

    private static readonly Rgba Red = Rgba.Red;
    private static readonly Rgba Gold = Rgba.Hex(0xfec949);

    public static string Name(Localizer text, int code)
    {
        var effects = Effects(text, code).Select(effect => $"{text[effect.Term]} : {effect.Value}").DefaultIfEmpty(text["None"]);
        // Codes start at 1, so 1 and 11 give step 0 and are red, 2 and 12 give step 1 and are
        // gold.
        var step = (code - 1) % Steps;
        return Graded(string.Join(", ", effects), red: step == 0, gold: step == 1);
    }

    public static string Description(Localizer text, Ability ability)
    {
        // A power of 190 meets both conditions, and Graded tests red first. 185 is 18.5% in gold.
        var chance = Graded($"{(ability.Power / 10f).Decimals()}%", red: ability.Power >= RedPower, gold: ability.Power >= GoldPower);
        return $"{text["Special Ability"]} : {Name(text, ability.Code)}\n{text["Activation Chance"]} : {chance}";
    }

    /// <summary>A line for each group of abilities, from its weakest step to its strongest, and the range of the chance.</summary>
    public static string Ranges(Localizer text)
    {
        // Group 0 pairs code 10 with code 1, group 1 pairs 20 with 11. Zip matches effects by
        // position and drops a surplus, so both ends of a group need the same kinds of effect.
        var groups = Enumerable.Range(0, AbilityEffect.LastCode / Steps).Select(group => string.Join(", ", Effects(text, Steps * (group + 1))
            .Zip(Effects(text, Steps * group + 1), (weakest, strongest) => Range(weakest.Term, weakest.Value, strongest.Value))));
        var chance = Range("Activation Chance", $"{(LowestPower / 10).Plain()}%", $"{(HighestPower / 10).Plain()}%");
        return $"▶ {string.Join("\n▶ ", groups)}\n\n▶ {chance}";

        string Range(string term, string from, string to) => $"{text[term]} : {$"{from} ~ {to}".Coloured(Gold)}";
    }

    private static string Graded(string text, bool red, bool gold) => red ? text.Coloured(Red) : gold ? text.Coloured(Gold) : text;

    private static IEnumerable<(string Term, string Value)> Effects(Localizer text, int code)
    {
        var effect = AbilityEffect.Of(code);
        (string Term, float Size, int Decimals, string Unit)[] all =
        [
            ("Knockback", effect.KnockBack * MetresPerUnit, 1, text["MetreMark"]),
            ("stun", effect.Stun, 1, text["SecondsMark"]),
            ("Heal", effect.Heal, 1, "%"),
            ("HpDecrease", effect.Poison / 10f, 1, "%"),
            ("AddDamage", effect.PlusDamage, 0, "%"),
            ("stun", effect.LateStun, 2, text["SecondsMark"]),
        ];
        // Parts of size zero are left out, so a code without effects gives an empty list, which
        // Name shows as None.
        return all.Where(part => part.Size > 0).Select(part => (part.Term, part.Size.Decimals(part.Decimals) + part.Unit));
    }
}
