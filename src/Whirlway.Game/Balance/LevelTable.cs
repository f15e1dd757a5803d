using System.Collections;
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>
/// A balance table, read by a level of the game state. Loading keeps every level inside its table, but a level can still stand
/// outside it for a while (a script, an old save being mended), and the game must neither stop nor show a made-up entry then: a
/// plain read gives the entry of the nearest end, so timers, panels and rewards go on at the table's first or last level. A hit
/// that must not use a wrong entry asks <see cref="Has"/> or <see cref="TryAt"/> first and drops what it was doing.
/// </summary>
public readonly struct LevelTable<T>(ImmutableArray<T> entries) : IReadOnlyList<T>
{
    private readonly ImmutableArray<T> entries = entries;

    /// <summary>The entry of a level, or that of the nearest end for a level outside the table.</summary>
    public T this[long level] => entries[(int)Math.Clamp(level, 0, entries.Length - 1)];

    T IReadOnlyList<T>.this[int index] => this[index];

    public int Length => entries.Length;

    int IReadOnlyCollection<T>.Count => entries.Length;

    /// <summary>The entry of the highest level.</summary>
    public T Last => entries[^1];

    public static implicit operator LevelTable<T>(ImmutableArray<T> entries) => new(entries);

    public bool Has(long level) => level >= 0 && level < entries.Length;

    public bool TryAt(long level, out T entry)
    {
        var inside = Has(level);
        entry = inside ? entries[(int)level] : default!;
        return inside;
    }

    public ImmutableArray<T> AsArray() => entries;

    public ImmutableArray<T>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => ((IEnumerable<T>)entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable)entries).GetEnumerator();
}
