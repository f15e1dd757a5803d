namespace Whirlway.Game.Bosses.Lists;

/// <summary>An entry of the boss list or of the defence list.</summary>
/// <param name="Number">From 1: the number under which its cooldown and its first win are stored.</param>
/// <param name="Position">From 1: its place in the list, which is also the order in which the entries unlock.</param>
/// <param name="Background">The background set of its fight, from 1.</param>
public sealed record Challenge(int Number, int Position, string NameTerm, string Portrait, int Background, Prize Win, Prize Skip)
{
    public Prize AutoClear { get; } = Prize.OfAutoClear(Position);

    /// <summary>The number of the entry whose cooldown ends with the first win of this one.</summary>
    public int? Readies { get; init; }

    /// <summary>Once won it stays open, even if the entry before it has not been won.</summary>
    public bool OwnWinUnlocks { get; init; }
}
