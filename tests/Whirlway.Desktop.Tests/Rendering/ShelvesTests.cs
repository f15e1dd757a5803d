/*
 * Checks how Shelves packs cells into pages row by row and reuses what is freed. xUnit builds a
 * new instance for each test, so the shelves and the list of made pages start empty. Tests
 * allocate cells, free them or empty or forget their page, then judge by where the next cell
 * lands.
 */
using Whirlway.Desktop.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Tests.Rendering;

public class ShelvesTests
{
    private const int PageSize = 100;

    private readonly List<object> made = [];
    private readonly Shelves<object> shelves;

    public ShelvesTests() => shelves = new Shelves<object>(PageSize, () =>
    {
        made.Add(new object());
        return made[^1];
    });

    [Fact]
    public void AFreedCellGoesToTheNextOfItsSizeOnly()
    {
        var first = shelves.Allocate(30, 20);
        shelves.Free(first.Page, first.Cell);

        Assert.NotEqual(first.Cell, shelves.Allocate(30, 40).Cell);
        Assert.Equal(first, shelves.Allocate(30, 20));
    }

    [Fact]
    public void CellsOfOneHeightShareAShelfUntilItIsFullAndAPageUntilItIsFull()
    {
        // Two cells of 40 fit across a page of 100, where a third would need 120; two shelves of
        // 50 use up the height, so a fifth cell needs a second page.
        Xna.Rectangle[] cells = [.. Enumerable.Range(0, 4).Select(_ => shelves.Allocate(40, 50).Cell)];

        Assert.Equal([new(0, 0, 40, 50), new(40, 0, 40, 50), new(0, 50, 40, 50), new(40, 50, 40, 50)], cells);
        Assert.Single(made);
        Assert.Equal(new Xna.Rectangle(0, 0, 40, 50), shelves.Allocate(40, 50).Cell);
        Assert.Equal(2, made.Count);
    }

    [Fact]
    public void AForgottenPageGivesNoFreedCellAndNoShelfAgain()
    {
        var first = shelves.Allocate(30, 20);
        var beside = shelves.Allocate(30, 20);
        shelves.Free(first.Page, first.Cell);
        shelves.Free(beside.Page, beside.Cell);
        shelves.Forget(first.Page);

        var next = shelves.Allocate(30, 20);

        Assert.NotSame(first.Page, next.Page);
        Assert.DoesNotContain(first.Page, shelves.Pages);
        Assert.Equal(new Xna.Rectangle(0, 0, 30, 20), next.Cell);
    }

    [Fact]
    public void APageBeingEmptiedGivesNoCellFreedBeforeOrAfterAndIsNotNeeded()
    {
        // Four cells of 50 by 50 fill the first page, so the fifth opens another, which still has
        // room for the two asked for below.
        var full = Enumerable.Range(0, 4).Select(_ => shelves.Allocate(50, 50)).ToList();
        var filled = shelves.Allocate(50, 50);
        shelves.Free(full[0].Page, full[0].Cell);

        shelves.Empty([full[0].Page]);
        shelves.Free(full[1].Page, full[1].Cell);

        Assert.All([shelves.Allocate(50, 50), shelves.Allocate(50, 50)], cell => Assert.Same(filled.Page, cell.Page));
        Assert.Equal(1, shelves.Needed);
        shelves.Forget(full[0].Page);
        Assert.Equal(1, shelves.Needed);
    }

    [Fact]
    public void AShelfLeftOpenOnAPageBeingEmptiedIsNotFilledFurther()
    {
        var first = shelves.Allocate(50, 20);
        // Takes the height from 20 to 100, so the first page keeps only the 50 free beside its
        // first cell, and the next allocation opens a page.
        _ = shelves.Allocate(100, 80);
        var next = shelves.Allocate(100, 50);

        shelves.Empty([first.Page]);

        Assert.Equal((next.Page, new Xna.Rectangle(0, 50, 30, 20)), shelves.Allocate(30, 20));
    }

    [Fact]
    public void CellsPlacedAfreshFillShelvesAsTallAsTheirFirstAndThenANewPage()
    {
        (int, int)[] cells = [(60, 50), (40, 30), (30, 30), (70, 30), (50, 20), (60, 60)];

        // The 40 by 30 cell ends the 50-high shelf at 100 across; shelves of 50, 30 and 20 use up
        // the height, so the last cell goes to page index 1.
        var placed = Shelves<object>.PlaceAfresh(cells, PageSize);

        Assert.Equal(
            [
                (0, new Xna.Rectangle(0, 0, 60, 50)),
                (0, new Xna.Rectangle(60, 0, 40, 30)),
                (0, new Xna.Rectangle(0, 50, 30, 30)),
                (0, new Xna.Rectangle(30, 50, 70, 30)),
                (0, new Xna.Rectangle(0, 80, 50, 20)),
                (1, new Xna.Rectangle(0, 0, 60, 60)),
            ],
            placed);
    }
}
