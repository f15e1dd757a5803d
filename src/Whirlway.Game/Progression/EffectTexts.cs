using System.Collections.Immutable;

namespace Whirlway.Game.Progression;

public static class EffectTexts
{
    /// <summary>Reads a table of percentages by level: "0.4%".</summary>
    public static Func<int, string> Percents<T>(this LevelTable<T> table)
        where T : INumber<T> => level => $"{table[level].Plain()}%";
}
