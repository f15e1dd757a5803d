/*
 * Checks that SparePage holds at most one page between uses, and that a reused page is cleared
 * once, either by Prepare ahead of time or by Take. The two lists record what its callbacks made
 * and cleared.
 */
using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class SparePageTests
{
    private readonly List<object> made = [], cleared = [];
    private readonly SparePage<object> spare;
    private readonly object first = new(), second = new();

    public SparePageTests() => spare = new SparePage<object>(() => Made(new object()), cleared.Add);

    [Fact]
    public void OnePageLetGoIsKeptAndClearedOnceForTheNextWanted()
    {
        Assert.Null(spare.Keep(first));
        // With one page already held, the second comes straight back to the caller; null above
        // meant the page was kept.
        Assert.Same(second, spare.Keep(second));

        Assert.Same(first, spare.Take());
        Assert.Equal([first], cleared);
        Assert.False(spare.Holds);

        // With none kept, the page wanted is made there and then.
        var fresh = spare.Take();
        Assert.Equal([fresh], made);
    }

    [Fact]
    public void AQuietFrameMakesAPageAheadOrClearsTheOneKeptSoThatTakingItDoesNothingMore()
    {
        spare.Prepare();
        var ahead = Assert.Single(made);
        Assert.True(spare.Holds);
        spare.Prepare();
        Assert.Single(made);
        Assert.Same(ahead, spare.Take());
        // A page made ahead has never been drawn on, so taking it clears nothing.
        Assert.Empty(cleared);

        _ = spare.Keep(first);
        spare.Prepare();
        spare.Prepare();
        // The second Prepare finds the page already cleared and leaves it alone.
        Assert.Equal([first], cleared);
        Assert.Same(first, spare.Take());
        Assert.Equal([first], cleared);
        Assert.Single(made);
    }

    private object Made(object page)
    {
        made.Add(page);
        return page;
    }
}
