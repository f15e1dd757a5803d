using Microsoft.Xna.Framework.Graphics;
using Whirlway.Engine.Art;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Dresses the bars beside the interface in a wide window with the scene's backdrop, blurred. Each bar shows it mirrored at the
/// interface's edge, so that the scenery seems to go on past it. It is one small picture stretched over both, two quads a frame;
/// a new one fades in over the last, but for a frame that must be complete. A tall window has no bars at its sides and makes
/// none; those above and below a far taller one are left plain.
/// </summary>
internal sealed class SideBars(GraphicsDevice device, ArtLibrary art) : IDisposable
{
    private const int FadeFrames = 20;
    private const int BytesPerPixel = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly BarBackdrop backdrop = new(art);
    private byte[] upload = [];
    private Patch? shown;
    private Patch? leaving;
    private int fading;
    private Letterbox view;
    private float anchor;

    /// <summary>What the textures hold, in bytes.</summary>
    public long Bytes => Size(shown) + Size(leaving);

    /// <summary>Takes in a backdrop made since the last frame; a <paramref name="complete"/> frame waits for one in the making.</summary>
    public void BeforeFrame(ReadOnlySpan<DrawItem> items, Letterbox letterbox, bool complete)
    {
        (view, anchor) = (letterbox, BarBackdrop.Anchor(items));
        backdrop.Update(items, view);
        if (backdrop.Collect(complete ? Patience : TimeSpan.Zero) is { } raster)
        {
            Show(raster, complete);
        }
        else if (backdrop.Bare)
        {
            Drop();
        }

        if (fading > 0 && --fading == 0)
        {
            Free(ref leaving);
        }
    }

    public void AddTo(QuadBatch batch)
    {
        if (shown is null)
        {
            return;
        }

        batch.Clip = new Xna.Rectangle(0, 0, 2 * view.Left + view.Width + 1, view.Height);
        batch.Opaque = true;
        if (leaving is not null)
        {
            Add(batch, leaving, Rgba.White);
        }

        batch.Opaque = fading == 0;
        Add(batch, shown, Rgba.White.WithAlpha(1 - (float)fading / FadeFrames));
        batch.Opaque = false;
    }

    public void Dispose()
    {
        backdrop.Forget();
        Drop();
    }

    private static long Size(Patch? patch) => patch is null ? 0 : (long)patch.Cell.Width * patch.Cell.Height * BytesPerPixel;

    private static void Free(ref Patch? patch)
    {
        patch?.Texture.Dispose();
        patch = null;
    }

    private void Show(Raster raster, bool complete)
    {
        using var pixels = raster.Pixels;
        var bytes = pixels.GetPixelSpan();
        if (upload.Length != bytes.Length)
        {
            upload = new byte[bytes.Length];
        }

        bytes.CopyTo(upload);
        var texture = new Texture2D(device, pixels.Width, pixels.Height);
        texture.SetData(upload);
        Free(ref leaving);
        if (complete)
        {
            Free(ref shown);
        }

        (leaving, shown) = (shown, new Patch(texture, new Xna.Rectangle(0, 0, pixels.Width, pixels.Height), raster));
        fading = complete ? 0 : FadeFrames;
    }

    private void Drop()
    {
        Free(ref shown);
        Free(ref leaving);
        fading = 0;
    }

    /// <summary>
    /// The picture mirrored at each edge of the interface, as much of it as a bar holds at the interface's scale, and moved up or
    /// down as far as the backdrop has moved since it was made.
    /// </summary>
    private void Add(QuadBatch batch, Patch patch, Rgba tint)
    {
        var width = patch.Box.Width;
        var seen = Math.Min(view.Left / view.Scale, width);
        var (top, foot) = (-anchor, view.Height / view.Scale - anchor);
        float left = view.Left, right = view.Left + view.Width, bottom = view.Height;
        batch.Add(
            patch,
            [new(seen, top), new(0, top), new(0, foot), new(seen, foot)],
            [new(0, 0), new(left, 0), new(left, bottom), new(0, bottom)],
            Matrix3x2.Identity,
            tint);
        batch.Add(
            patch,
            [new(width, top), new(width - seen, top), new(width - seen, foot), new(width, foot)],
            [new(right, 0), new(right + left + 1, 0), new(right + left + 1, bottom), new(right, bottom)],
            Matrix3x2.Identity,
            tint);
    }
}
