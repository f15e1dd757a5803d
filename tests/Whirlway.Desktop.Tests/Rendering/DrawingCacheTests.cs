using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Tests.Rendering;

public class DrawingCacheTests
{
    private static readonly ArtLibrary Art = new(ContentFolder.Locate().Art);

    /// <summary>A picture shown at several sizes is parsed once; past its room the cache lets the least lately used go first.</summary>
    [Fact]
    public void APictureAskedForAgainIsParsedOnceAndTheLeastLatelyUsedGoesWhenRoomRunsOut()
    {
        var roomy = new DrawingCache(Art, long.MaxValue);
        var star = roomy.Of("icons/star")!;
        Assert.Same(star, roomy.Of("icons/star"));

        var tight = new DrawingCache(Art, star.Bytes + 1);
        var lockIcon = tight.Of("icons/lock")!;
        var kept = tight.Of("icons/star");
        Assert.Same(kept, tight.Of("icons/star"));
        Assert.NotSame(lockIcon, tight.Of("icons/lock"));
        Assert.InRange(tight.Bytes, 1, star.Bytes + Math.Max(star.Bytes, lockIcon.Bytes));
    }
}
