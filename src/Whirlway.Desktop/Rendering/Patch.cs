using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>A raster's place in a texture. The atlas may move it to another page, where the same texels are drawn alike.</summary>
public sealed class Patch(Texture2D texture, Rectangle cell, Raster raster)
{
    /// <summary>The texels of the raster a unit of <see cref="Box"/>.</summary>
    private readonly Vector2 texels = TexelsOf(raster);

    public Texture2D Texture { get; private set; } = texture;

    public Rectangle Cell { get; private set; } = cell;

    public Box Box { get; } = raster.Box;

    public Box View { get; } = raster.View;

    public float Border { get; } = raster.Border;

    public bool Alone { get; } = raster.Alone;

    public bool OpaqueMiddle { get; } = raster.OpaqueMiddle;

    public long LastUsed { get; set; }

    /// <summary>Kept however long it goes undrawn, until its cache lets go of what it holds.</summary>
    public bool Held { get; set; }

    /// <summary>The texture coordinates of the point (0, 0) of <see cref="Box"/>'s space, and how far they move for a unit.</summary>
    private (Vector2 Origin, Vector2 PerUnit) uv = UvMapping(texture, cell, raster.Box, TexelsOf(raster));

    /// <summary>The texture coordinates of a point of <see cref="Box"/>; every quad asks four times, so the mapping is made once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Uv(Vector2 point) => uv.Origin + point * uv.PerUnit;

    /// <summary>Now found in a cell of the same size in <paramref name="page"/>, holding the same texels.</summary>
    internal void MoveTo(Texture2D page, Rectangle place)
    {
        Texture = page;
        Cell = place;
        uv = UvMapping(page, place, Box, texels);
    }

    private static Vector2 TexelsOf(Raster raster) => new Vector2(raster.Pixels.Width, raster.Pixels.Height) / raster.Box.Size;

    private static (Vector2 Origin, Vector2 PerUnit) UvMapping(Texture2D texture, Rectangle cell, Box box, Vector2 texels)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return ((new Vector2(cell.X, cell.Y) - new Vector2(box.X, box.Y) * texels) / size, texels / size);
    }
}
