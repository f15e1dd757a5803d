using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class SparePageTests
{
    private const int FramesKept = 3;

    private readonly SparePage<object> spare = new(FramesKept);
    private readonly object first = new(), second = new();

    [Fact]
    public void OnePageIsKeptForTheNextWantedAndASecondGoesForGood()
    {
        Assert.Null(spare.Keep(first));
        Assert.Same(second, spare.Keep(second));

        Assert.Same(first, spare.Take());
        Assert.Null(spare.Take());
        Assert.False(spare.Holds);
    }

    [Fact]
    public void AKeptPageGoesAfterSoManyFramesWithoutOneWanted()
    {
        _ = spare.Keep(first);
        for (var frame = 1; frame < FramesKept; frame++)
        {
            Assert.Null(spare.NextFrame());
        }

        Assert.Same(first, spare.NextFrame());
        Assert.False(spare.Holds);

        // A page kept later counts its frames afresh.
        _ = spare.Keep(second);
        Assert.Null(spare.NextFrame());
        Assert.True(spare.Holds);
    }
}
