namespace Whirlway.Desktop.Rendering;

/// <summary>Where the interface lies in a window: a tall one is filled, a wide one gets bars at the sides.</summary>
public readonly record struct Letterbox(int Left, int Width, int Height)
{
    /// <summary>Pixels to an interface unit.</summary>
    public float Scale => Width / Screen.Width;

    public float ScreenHeight => Math.Max(Screen.Height, Height * Screen.Width / Width);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Ceiling(windowHeight * Screen.Width / Screen.Height)));
        return new Letterbox((windowWidth - width) / 2, width, windowHeight);
    }

    public Vector2 ToInterface(Vector2 pixel) => new Vector2(pixel.X - Left, pixel.Y) / Scale;
}
