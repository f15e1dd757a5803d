using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class QuietCollectionsTests
{
    private const long Enough = QuietCollections.BytesBeforeCollecting;

    /// <summary>
    /// Frames in a row, each with what came since the frame before, whether the collector ran on its own in it, whether it was
    /// quiet, and whether a collection is then asked for: only a quiet frame with enough since the last collection, of either kind.
    /// </summary>
    [Theory]
    [InlineData("a busy frame never collects", Enough, false, false, false)]
    [InlineData("a quiet frame with too little since the last collection", Enough - 1, false, true, false)]
    [InlineData("a quiet frame with enough", Enough, false, true, true)]
    [InlineData("the collector ran on its own in this frame", Enough * 2, true, true, false)]
    public void OnlyAQuietFrameWithEnoughSinceTheLastCollectionCollects(string why, long since, bool ranOnItsOwn, bool quiet, bool collects)
    {
        var heap = new Heap();
        var quietCollections = new QuietCollections(() => heap.Collections, () => heap.Allocated, heap.Collect);
        quietCollections.AfterFrame(quiet: true);

        heap.Allocated += since;
        heap.Collections += ranOnItsOwn ? 1 : 0;
        Assert.True(quietCollections.AfterFrame(quiet) == collects, why);
        Assert.Equal(collects ? 1 : 0, heap.Asked);
    }

    /// <summary>Counting starts afresh after a collection it asked for, as after one the collector ran on its own.</summary>
    [Fact]
    public void CountingStartsAfreshAfterEachCollection()
    {
        var heap = new Heap();
        var quietCollections = new QuietCollections(() => heap.Collections, () => heap.Allocated, heap.Collect);
        quietCollections.AfterFrame(quiet: true);

        heap.Allocated += Enough;
        Assert.True(quietCollections.AfterFrame(quiet: true));
        heap.Allocated += Enough - 1;
        Assert.False(quietCollections.AfterFrame(quiet: true));
        heap.Allocated += 1;
        Assert.True(quietCollections.AfterFrame(quiet: true));

        heap.Collections++;
        heap.Allocated += Enough - 1;
        Assert.False(quietCollections.AfterFrame(quiet: true));
        heap.Allocated += 1;
        Assert.False(quietCollections.AfterFrame(quiet: true));
        Assert.Equal(2, heap.Asked);
    }

    private sealed class Heap
    {
        public int Collections { get; set; }

        public long Allocated { get; set; }

        public int Asked { get; private set; }

        public void Collect()
        {
            Asked++;
            Collections++;
        }
    }
}
