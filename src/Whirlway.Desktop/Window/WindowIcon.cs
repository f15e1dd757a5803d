using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Window;

internal static unsafe class WindowIcon
{
    private const int Size = 128;
    private const int BitsPerPixel = 32;

    /// <summary>The pixel format whose bytes are red, green, blue and alpha.</summary>
    private const uint Abgr8888 = 0x16762004;

    /// <summary>
    /// Paints the icon; any thread may, and the first picture painted readies the drawing code for the rest. Null where its picture
    /// cannot be read: the window keeps the system's icon.
    /// </summary>
    public static SKBitmap? Paint(ArtLibrary art)
    {
        if (art.Compose("shell/app-icon") is not { } source)
        {
            return null;
        }

        using var drawing = new Drawing(source);
        var pixels = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale(Size / drawing.Box.Width);
        drawing.Draw(canvas);
        return pixels;
    }

    /// <summary>Gives the window its icon, on the thread that made the window.</summary>
    public static void Set(nint window, SKBitmap pixels)
    {
        var create = (delegate* unmanaged<nint, int, int, int, int, uint, nint>)Sdl.Function("SDL_CreateRGBSurfaceWithFormatFrom");
        var surface = create(pixels.GetPixels(), Size, Size, BitsPerPixel, pixels.RowBytes, Abgr8888);
        ((delegate* unmanaged<nint, nint, void>)Sdl.Function("SDL_SetWindowIcon"))(window, surface);
        ((delegate* unmanaged<nint, void>)Sdl.Function("SDL_FreeSurface"))(surface);
    }
}
