using System.Runtime.InteropServices;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Sorts a frame's quads into runs, each drawn with one call. A quad joins a run of the same texture, clip and blending not long
/// before it when nothing in the runs after that one overlaps it, as drawing it earlier then changes no pixel. A software
/// renderer spends as long on a call as on many quads, and a menu's pictures and labels take turns among a dozen textures: in
/// the order they were painted they made some 300 calls a frame, sorted about 140.
/// </summary>
public sealed class DrawRuns<TTexture>(int mostQuadsPerRun)
    where TTexture : class
{
    /// <summary>How many runs a quad looks back through; each look is a few comparisons.</summary>
    private const int MostRunsLookedBack = 128;

    private readonly List<Run> runs = [];

    public int Count => runs.Count;

    public Run this[int index] => runs[index];

    public void Clear() => runs.Clear();

    /// <summary>Puts a quad in a run, and says which.</summary>
    public int Join(TTexture texture, Xna.Rectangle clip, bool opaque, Box extent)
    {
        var all = CollectionsMarshal.AsSpan(runs);
        for (var i = all.Length - 1; i >= Math.Max(0, all.Length - MostRunsLookedBack); i--)
        {
            ref var run = ref all[i];
            if (run.Texture == texture && run.Clip == clip && run.Opaque == opaque && run.Count < mostQuadsPerRun)
            {
                run = run with { Count = run.Count + 1, Extent = run.Extent.Union(extent) };
                return i;
            }

            if (run.Extent.Touches(extent))
            {
                break;
            }
        }

        runs.Add(new Run(texture, clip, opaque, 1, extent));
        return runs.Count - 1;
    }

    public readonly record struct Run(TTexture Texture, Xna.Rectangle Clip, bool Opaque, int Count, Box Extent);
}
