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

    public long LastUsed { get; set; }

    /// <summary>Kept however long it goes undrawn, until its cache lets go of what it holds.</summary>
    public bool Held { get; set; }

    private Vector2 TexelsPerUnit { get; } = new Vector2(raster.Pixels.Width, raster.Pixels.Height) / raster.Box.Size;

    /// <summary>The texture coordinates of a point of <see cref="Box"/>.</summary>
    public Vector2 Uv(Vector2 point) =>
        (new Vector2(Cell.X, Cell.Y) + (point - new Vector2(Box.X, Box.Y)) * TexelsPerUnit) / new Vector2(Texture.Width, Texture.Height);
}
