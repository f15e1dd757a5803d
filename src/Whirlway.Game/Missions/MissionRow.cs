using System.Collections.Immutable;

namespace Whirlway.Game.Missions;

/// <summary>
/// One mission: what it asks, what it pays, where its go-button leads, and its name and hint. Texts name terms in braces; the hint is a
/// path of steps from the top menu down, and <see cref="MissionTable.Same"/> stands for the name.
/// </summary>
public sealed record MissionRow(int Number, Need Need, Reward Reward, Route Go, string Name, ImmutableArray<string> Hint)
{
    public const int PageSize = 100;

    /// <summary>From 1 to 4.</summary>
    public int Page => (Number - 1) / PageSize + 1;

    /// <summary>The row on its page, from 0.</summary>
    public int Index => (Number - 1) % PageSize;
}
