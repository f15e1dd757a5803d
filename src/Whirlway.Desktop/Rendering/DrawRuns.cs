using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Sorts a frame's quads into runs, each drawn with one call. A quad joins a run of the same texture, clip and blending not long
/// before it when nothing in the runs after that one overlaps it, as drawing it earlier then changes no pixel. A software
/// renderer spends as long on a call as on many quads, and a menu's pictures and labels take turns among a dozen textures: in
/// the order they were painted they made some 300 calls a frame.
/// </summary>
/// <remarks>
/// What a run covers is kept as a box around it and as the cells of a coarse grid over the screen that its quads touch. The box
/// alone soon covers a whole menu, and would keep the second row of a grid of items out of the first row's runs.
/// </remarks>
public sealed class DrawRuns<TTexture>(int mostQuadsPerRun)
    where TTexture : class
{
    /// <summary>How many runs a quad looks back through; each look is a few comparisons.</summary>
    private const int MostRunsLookedBack = 128;

    /// <summary>The grid's rows and columns; a row's cells are the bits of one number.</summary>
    private const int GridSize = 64;

    private readonly List<Run> runs = [];

    /// <summary>The cells each run touches, <see cref="GridSize"/> rows a run.</summary>
    private ulong[] cells = new ulong[GridSize * 256];

    /// <summary>The cells a pixel spans, across and down.</summary>
    private Vector2 cellsPerPixel = new(1);

    /// <summary>The runs already sent to be drawn, which no quad joins any more.</summary>
    private int sealedRuns;

    public int Count => runs.Count;

    public Run this[int index] => runs[index];

    /// <summary>Empties the runs for a frame whose quads lie within <paramref name="screen"/> pixels.</summary>
    public void Clear(Xna.Point screen)
    {
        runs.Clear();
        sealedRuns = 0;
        cellsPerPixel = new Vector2(GridSize) / new Vector2(Math.Max(1, screen.X), Math.Max(1, screen.Y));
    }

    /// <summary>Closes the runs so far: they are drawn now, so the quads that come after them start runs of their own.</summary>
    public void Seal() => sealedRuns = runs.Count;

    /// <summary>Drops the runs after the sealed ones, which no quad joined since they were sealed, so the rest can be sorted again.</summary>
    public void DropUnsealed() => runs.RemoveRange(sealedRuns, runs.Count - sealedRuns);

    /// <summary>Puts a quad in a run, and says which.</summary>
    public int Join(TTexture texture, Xna.Rectangle clip, bool opaque, Box extent)
    {
        var (top, bottom, columns) = CellsOf(extent);
        var all = CollectionsMarshal.AsSpan(runs);
        for (var i = all.Length - 1; i >= Math.Max(sealedRuns, all.Length - MostRunsLookedBack); i--)
        {
            ref var run = ref all[i];
            if (run.Texture == texture && run.Clip == clip && run.Opaque == opaque && run.Count < mostQuadsPerRun)
            {
                run = run with { Count = run.Count + 1, Extent = run.Extent.Union(extent) };
                Mark(i, top, bottom, columns);
                return i;
            }

            if (run.Extent.Touches(extent) && Covers(i, top, bottom, columns))
            {
                break;
            }
        }

        runs.Add(new Run(texture, clip, opaque, 1, extent));
        if (cells.Length < runs.Count * GridSize)
        {
            Array.Resize(ref cells, cells.Length * 2);
        }

        cells.AsSpan((runs.Count - 1) * GridSize, GridSize).Clear();
        Mark(runs.Count - 1, top, bottom, columns);
        return runs.Count - 1;
    }

    /// <summary>The rows of the grid that a box touches, and the columns, as bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Top, int Bottom, ulong Columns) CellsOf(Box extent)
    {
        var left = Cell(extent.X * cellsPerPixel.X);
        var right = Cell(extent.Right * cellsPerPixel.X);
        var columns = (right == GridSize - 1 ? ulong.MaxValue : (1UL << (right + 1)) - 1) & ~((1UL << left) - 1);
        return (Cell(extent.Y * cellsPerPixel.Y), Cell(extent.Bottom * cellsPerPixel.Y), columns);
    }

    /// <summary>The cell a position falls in; one before the first cell counts as the first, one past the last as the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Cell(float at) => at <= 0 ? 0 : at >= GridSize - 1 ? GridSize - 1 : (int)at;

    private bool Covers(int run, int top, int bottom, ulong columns)
    {
        var rows = cells.AsSpan(run * GridSize, GridSize);
        for (var row = top; row <= bottom; row++)
        {
            if ((rows[row] & columns) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void Mark(int run, int top, int bottom, ulong columns)
    {
        var rows = cells.AsSpan(run * GridSize, GridSize);
        for (var row = top; row <= bottom; row++)
        {
            rows[row] |= columns;
        }
    }

    public readonly record struct Run(TTexture Texture, Xna.Rectangle Clip, bool Opaque, int Count, Box Extent);
}
