namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Starts a full collection in the background in a quiet frame once none has run for 10 seconds. The collector's thread for
/// full collections alongside the game ends after 20 idle seconds, and a full collection that found it gone, as nearly every
/// one after a minute of play did, was run as one that stops the game in about a third of the cases: 10 to 23 ms, compacting the
/// whole heap, in the middle of a menu's clicks. Started this often, the thread is there whenever the collector wants one; the
/// game's small heap takes it 15 to 40 ms on a busy computer, alongside the game.
/// </summary>
public sealed class BackgroundCollections(Func<long> lastBackground, TimeProvider clock, Action start)
{
    /// <summary>Half the 20 seconds the collector keeps its idle thread: a look may see one late, and a quiet frame be slow to come.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(10);

    /// <summary>How often a quiet frame asks whether one has run, as asking makes a little garbage.</summary>
    public static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(2);

    /// <summary>The number the collector gives before its first full collection in the background.</summary>
    private const long NoneYet = 0;

    private long seen = -1;
    private long lookedAt = clock.GetTimestamp();
    private long seenAt = clock.GetTimestamp();

    public BackgroundCollections()
        : this(() => GC.GetGCMemoryInfo(GCKind.Background).Index, TimeProvider.System, () => GC.Collect(2, GCCollectionMode.Forced, blocking: false))
    {
    }

    /// <summary>Called once a frame is drawn; true if it started one.</summary>
    public bool AfterFrame(bool quiet)
    {
        if (!quiet || clock.GetElapsedTime(lookedAt) < LookEvery)
        {
            return false;
        }

        lookedAt = clock.GetTimestamp();
        var last = lastBackground();
        if (last == NoneYet && seen != NoneYet)
        {
            // The collector counts the first of a run among those that stop the game too, and it paused a bench for 6 ms: it
            // comes in the first quiet look, on the title or the loading screen, rather than in the middle of play.
            seen = NoneYet;
            return Start();
        }

        if (last != seen)
        {
            (seen, seenAt) = (last, lookedAt);
            return false;
        }

        if (clock.GetElapsedTime(seenAt) < Longest)
        {
            return false;
        }

        return Start();
    }

    private bool Start()
    {
        start();

        // Counted from its start: it ends long before the next look.
        seenAt = lookedAt;
        return true;
    }
}
