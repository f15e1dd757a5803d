using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Whirlway.Game.Balance;

/// <summary>Builds level tables from their rules.</summary>
internal static class Tables
{
    /// <summary>
    /// A table whose entry L is <c>rule(L)</c>. Float rules divide one whole number by another, so that each entry is the float
    /// nearest to its decimal value.
    /// </summary>
    public static ImmutableArray<T> Of<T>(int length, Func<int, T> rule)
    {
        var entries = new T[length];
        for (var level = 0; level < length; level++)
        {
            entries[level] = rule(level);
        }

        return ImmutableCollectionsMarshal.AsImmutableArray(entries);
    }

    /// <summary>first, first + step, first + 2 step, ...</summary>
    public static ImmutableArray<long> Linear(int length, long first, long step) => Of(length, level => first + step * level);

    /// <summary>The most common price table: step, 2 step, 3 step, ...</summary>
    public static ImmutableArray<long> Multiples(int length, long step) => Linear(length, step, step);

    /// <summary>0, 1, 3, 6, 10, ... times the factor.</summary>
    public static ImmutableArray<long> Triangular(int length, long factor) => Of(length, level => factor * level * (level + 1) / 2);

    /// <summary>A run of decimal values, given in hundredths.</summary>
    public static ImmutableArray<float> Hundredths(int length, int first, int step) => Of(length, level => (first + step * level) / 100f);
}
