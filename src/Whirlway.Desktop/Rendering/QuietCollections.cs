namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Collects the two young generations in a frame where nothing is being made, once a few megabytes have come since the last
/// collection. Left to itself the collector runs wherever its budget runs out, and that is mostly in the frames that make the
/// most, a panel's first or a scene change's: there, with worker threads in the middle of reading pictures and setting labels,
/// it stopped the game for 4 to 17 ms. In a frame with nothing in the making it takes 2 to 3 ms, and the next click finds the
/// budget nearly whole. The generation after the youngest is collected too: what a collection here found still in use, and
/// which died soon after, otherwise went on to the oldest, which then held 5 to 7 MB more between the full collections.
/// </summary>
public sealed class QuietCollections(Func<int> collections, Func<long> allocated, Action collect)
{
    /// <summary>A third of the youngest generation's budget: a panel's first frames come well within the rest.</summary>
    public const long BytesBeforeCollecting = 2_000_000;

    private int collectionsSeen = -1;
    private long allocatedThen;

    public QuietCollections()
        : this(() => GC.CollectionCount(0), () => GC.GetTotalAllocatedBytes(), () => GC.Collect(1, GCCollectionMode.Forced, blocking: true))
    {
    }

    /// <summary>Called once a frame is drawn; true if it collected.</summary>
    public bool AfterFrame(bool quiet)
    {
        if (collections() != collectionsSeen)
        {
            // The collector ran on its own: count afresh from there.
            Restart();
            return false;
        }

        if (!quiet || allocated() - allocatedThen < BytesBeforeCollecting)
        {
            return false;
        }

        collect();
        Restart();
        return true;
    }

    private void Restart()
    {
        collectionsSeen = collections();
        allocatedThen = allocated();
    }
}
