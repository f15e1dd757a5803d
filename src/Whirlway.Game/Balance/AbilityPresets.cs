using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>The four saved sets of special abilities, one of which is in use.</summary>
public static class AbilityPresets
{
    public const int Count = 4;

    /// <summary>A preset's own arrays: the ability code and the chance, in per mille, of each boomerang level.</summary>
    public static (int[] Codes, int[] Powers) Of(DataManager data, int preset) => preset switch
    {
        0 => (data.ability, data.abilityPercent),
        1 => (data.abilityTwo, data.abilityPercentTwo),
        2 => (data.abilityThree, data.abilityPercentThree),
        _ => (data.abilityFour, data.abilityPercentFour),
    };

    /// <summary>Copies the active preset to where combat reads it.</summary>
    public static void CurrentAbilityUpdate(DataManager data)
    {
        if (data.abilityPreset is < 0 or >= Count)
        {
            return;
        }

        var (codes, powers) = Of(data, data.abilityPreset);
        codes.CopyTo(data.currentAbility, 0);
        powers.CopyTo(data.currentAbilityPercent, 0);
    }
}
