using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>A raster's place in a texture.</summary>
public sealed class Patch(Texture2D texture, Rectangle cell, Raster raster)
{
    public Texture2D Texture { get; } = texture;

    public Rectangle Cell { get; } = cell;

    public Box Box { get; } = raster.Box;

    public Box View { get; } = raster.View;

    public float Border { get; } = raster.Border;

    public bool Alone { get; } = raster.Alone;

    public bool OpaqueMiddle { get; } = raster.OpaqueMiddle;

    public long LastUsed { get; set; }

    /// <summary>Kept however long it goes undrawn, until its cache lets go of what it holds.</summary>
    public bool Held { get; set; }

    /// <summary>The texture coordinates of the point (0, 0) of <see cref="Box"/>'s space, and how far they move for a unit.</summary>
    private readonly (Vector2 Origin, Vector2 PerUnit) uv = UvMapping(texture, cell, raster);

    /// <summary>The texture coordinates of a point of <see cref="Box"/>; every quad asks four times, so the mapping is made once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Uv(Vector2 point) => uv.Origin + point * uv.PerUnit;

    private static (Vector2 Origin, Vector2 PerUnit) UvMapping(Texture2D texture, Rectangle cell, Raster raster)
    {
        var texels = new Vector2(raster.Pixels.Width, raster.Pixels.Height) / raster.Box.Size;
        var size = new Vector2(texture.Width, texture.Height);
        return ((new Vector2(cell.X, cell.Y) - new Vector2(raster.Box.X, raster.Box.Y) * texels) / size, texels / size);
    }
}
