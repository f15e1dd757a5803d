using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class BackgroundCollectionsTests
{
    private static readonly TimeSpan Look = BackgroundCollections.LookEvery;

    /// <summary>
    /// Quiet frames a look apart, with no full collection in the background of the collector's own: one is started once the
    /// longest wait has passed, and then again as long again after it, so that the collector's idle thread never runs out.
    /// </summary>
    [Fact]
    public void StartsOneInAQuietFrameOnceNoneHasRunForTheLongestWait()
    {
        var heap = new Heap { Finished = 1 };
        var collections = new BackgroundCollections(() => heap.Finished, heap.Clock, heap.Start);
        var startedAt = new List<TimeSpan>();
        for (var frame = 0; frame < 20; frame++)
        {
            heap.Clock.Advance(Look);
            if (collections.AfterFrame(quiet: true))
            {
                startedAt.Add(heap.Clock.Elapsed);
            }
        }

        Assert.Equal(3, startedAt.Count);
        Assert.All(startedAt.Zip(startedAt.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, BackgroundCollections.Longest, BackgroundCollections.Longest + (2 * Look)));
        Assert.InRange(startedAt[0], BackgroundCollections.Longest, BackgroundCollections.Longest + (2 * Look));
    }

    /// <summary>The first of a run is started in the first quiet look, and once only while it runs.</summary>
    [Fact]
    public void TheFirstIsStartedInTheFirstQuietLook()
    {
        var heap = new Heap { EndsAtOnce = false };
        var collections = new BackgroundCollections(() => heap.Finished, heap.Clock, heap.Start);
        heap.Clock.Advance(Look);
        Assert.False(collections.AfterFrame(quiet: false));
        Assert.True(collections.AfterFrame(quiet: true));
        heap.Clock.Advance(Look);
        Assert.False(collections.AfterFrame(quiet: true));
        Assert.Equal(1, heap.Started);
    }

    /// <summary>A busy frame starts none, however long it has been; the collector's own, when seen, puts the next one off.</summary>
    [Fact]
    public void ABusyFrameStartsNoneAndTheCollectorsOwnPutsTheNextOff()
    {
        var heap = new Heap { Finished = 1 };
        var collections = new BackgroundCollections(() => heap.Finished, heap.Clock, heap.Start);
        heap.Clock.Advance(Look);
        Assert.False(collections.AfterFrame(quiet: true));

        heap.Clock.Advance(BackgroundCollections.Longest * 3);
        Assert.False(collections.AfterFrame(quiet: false));

        heap.Finished++;
        Assert.False(collections.AfterFrame(quiet: true));
        heap.Clock.Advance(BackgroundCollections.Longest - Look);
        Assert.False(collections.AfterFrame(quiet: true));
        heap.Clock.Advance(Look);
        Assert.True(collections.AfterFrame(quiet: true));
        Assert.Equal(1, heap.Started);
    }

    private sealed class Heap
    {
        public ManualClock Clock { get; } = new();

        /// <summary>The number of the last full collection finished in the background.</summary>
        public long Finished { get; set; }

        public int Started { get; private set; }

        /// <summary>Whether the one started ends before the next frame.</summary>
        public bool EndsAtOnce { get; init; } = true;

        public void Start()
        {
            Started++;
            Finished += EndsAtOnce ? 1 : 0;
        }
    }

    private sealed class ManualClock : TimeProvider
    {
        private long ticks;

        public TimeSpan Elapsed => TimeSpan.FromTicks(ticks);

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(TimeSpan by) => ticks += by.Ticks;
    }
}
