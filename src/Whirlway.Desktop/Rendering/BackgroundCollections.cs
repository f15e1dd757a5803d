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
        if (last != seen)
        {
            (seen, seenAt) = (last, lookedAt);
            return false;
        }

        if (clock.GetElapsedTime(seenAt) < Longest)
        {
            return false;
        }

        start();

        // Counted from its start: it ends long before the next look.
        seenAt = lookedAt;
        return true;
    }
}
