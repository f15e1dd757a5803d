namespace Whirlway.Game.Progression.Collection;

/// <summary>The one-time ruby rewards of a page of the book.</summary>
/// <param name="Stem">Names its claim buttons.</param>
/// <param name="Step">Entry i pays i + 1 times this.</param>
public sealed record RewardPage(string Stem, bool[] Claimed, long Step, Func<int, bool> IsReached)
{
    public long Rubies(int entry) => Step * (entry + 1);

    public bool CanClaim(int entry) => !Claimed[entry] && IsReached(entry);

    public bool HasClaim()
    {
        for (var entry = 0; entry < Claimed.Length; entry++)
        {
            if (CanClaim(entry))
            {
                return true;
            }
        }

        return false;
    }
}
