namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Where the interface lies in a window, in pixels: a tall one is filled, a wide one gets bars at the sides, and one taller than
/// the interface ever grows gets bars above and below.
/// </summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>Pixels to an interface unit.</summary>
    public float Scale => Width / Screen.Width;

    public float ScreenHeight => Math.Clamp(Height * Screen.Width / Width, Screen.Height, Screen.TallestHeight);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Ceiling(windowHeight * Screen.Width / Screen.Height)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Ceiling(width * Screen.TallestHeight / Screen.Width)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToInterface(Vector2 pixel) => new Vector2(pixel.X - Left, pixel.Y - Top) / Scale;
}
