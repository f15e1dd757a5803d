using Whirlway.Desktop.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Tests.Rendering;

public class DrawRunsTests
{
    private const int MostQuadsPerRun = 8;
    private static readonly Xna.Rectangle Screen = new(0, 0, 540, 960);

    private readonly object picturePage = new(), textPage = new();
    private readonly DrawRuns<object> runs = new(MostQuadsPerRun);

    public DrawRunsTests() => runs.Clear(Screen.Size);

    [Fact]
    public void QuadsSideBySideGatherByTextureInWhateverOrderTheyCome()
    {
        // A row of buttons, each a frame with its label over it.
        int[] joined = [.. Enumerable.Range(0, 3).SelectMany(i => new[] { Join(picturePage, At(i * 100, 0, 90, 40)), Join(textPage, At(i * 100 + 10, 10, 70, 20)) })];

        Assert.Equal([0, 1, 0, 1, 0, 1], joined);
        Assert.Equal(2, runs.Count);
        Assert.Equal((3, 3), (runs[0].Count, runs[1].Count));
    }

    [Fact]
    public void TheRowsOfAGridOfItemsGatherWithTheFirst()
    {
        // Two rows of three items; around a row's labels the second row's frames lie between the first row's labels.
        int[] joined = [.. Enumerable.Range(0, 6).SelectMany(i => new[] { Join(picturePage, At(i % 3 * 150, i / 3 * 150, 120, 120)), Join(textPage, At(i % 3 * 150 + 10, i / 3 * 150 + 100, 100, 20)) })];

        Assert.Equal(2, runs.Count);
        Assert.Equal([0, 1, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1], joined);
    }

    [Fact]
    public void AQuadOverSomethingDrawnAfterItsTexturesRunStartsAnother()
    {
        // A badge over the corner of a frame's label may not be drawn with the frame, under the label.
        Join(picturePage, At(0, 0, 100, 40));
        Join(textPage, At(10, 10, 80, 20));

        Assert.Equal(2, Join(picturePage, At(80, 5, 20, 20)));

        // Edges that only touch count as overlapping.
        Assert.Equal(3, Join(textPage, At(100, 0, 10, 10)));
    }

    [Fact]
    public void OnlyQuadsOfTheSameClipAndBlendingJoin()
    {
        Join(picturePage, At(0, 0, 10, 10));

        Assert.Equal(1, runs.Join(picturePage, new Xna.Rectangle(0, 0, 100, 100), opaque: false, At(20, 0, 10, 10)));
        Assert.Equal(2, runs.Join(picturePage, Screen, opaque: true, At(40, 0, 10, 10)));
        Assert.Equal(0, Join(picturePage, At(60, 0, 10, 10)));
    }

    [Fact]
    public void AFullRunStartsAnother()
    {
        int[] joined = [.. Enumerable.Range(0, MostQuadsPerRun + 1).Select(i => Join(picturePage, At(i * 20, 0, 10, 10)))];

        Assert.Equal([.. Enumerable.Repeat(0, MostQuadsPerRun), 1], joined);
    }

    [Fact]
    public void ASealedRunIsJoinedNoMoreAndAFreshFrameOpensIt()
    {
        // The first part of a frame went to be drawn: a quad of its texture after it is drawn after it, in a run of its own.
        Join(picturePage, At(0, 0, 10, 10));
        runs.Seal();

        Assert.Equal([1, 1], [Join(picturePage, At(20, 0, 10, 10)), Join(picturePage, At(40, 0, 10, 10))]);

        runs.Clear(Screen.Size);
        Join(picturePage, At(0, 0, 10, 10));

        Assert.Equal(0, Join(picturePage, At(20, 0, 10, 10)));
    }

    [Fact]
    public void TheRunsAfterTheSealedOnesDroppedTheRestIsSortedAsIfTheyHadNeverBeen()
    {
        // The rest of a frame is built again once a picture it waited for came: what the first try put there no longer counts.
        Join(picturePage, At(0, 0, 10, 10));
        runs.Seal();
        Join(textPage, At(0, 100, 500, 100));
        Join(picturePage, At(0, 300, 10, 10));

        runs.DropUnsealed();

        Assert.Equal((1, 1), (runs.Count, runs[0].Count));
        Assert.Equal([1, 2, 1], [Join(picturePage, At(0, 300, 10, 10)), Join(textPage, At(200, 300, 10, 10)), Join(picturePage, At(0, 150, 10, 10))]);
    }

    private static Box At(float x, float y, float width, float height) => new(x, y, width, height);

    private int Join(object texture, Box extent) => runs.Join(texture, Screen, opaque: false, extent);
}
