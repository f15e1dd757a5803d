namespace Whirlway.Game.Progression.Collection;

/// <summary>The one-time ruby rewards of a page of the book.</summary>
/// <param name="Stem">Names its claim buttons.</param>
/// <param name="Step">Entry i pays i + 1 times this.</param>
public sealed record RewardPage(string Stem, bool[] Claimed, long Step, Func<int, bool> IsReached)
{
    /// <summary>
    /// The claim buttons as the last check left them: the book looks again only as it starts, after a claim and every ten
    /// seconds, so an entry reached in between waits for that look.
    /// </summary>
    public bool[] Shown { get; } = new bool[Claimed.Length];

    public long Rubies(int entry) => Step * (entry + 1);

    public bool CanClaim(int entry) => !Claimed[entry] && IsReached(entry);

    public void Check()
    {
        for (var entry = 0; entry < Claimed.Length; entry++)
        {
            Shown[entry] = CanClaim(entry);
        }
    }

    /// <summary>Whether a claim button of the page is shown.</summary>
    public bool HasClaim() => Shown.AsSpan().Contains(true);
}
