using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Whirlway.Desktop.Window;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Copies texels from one texture into another inside the driver, as they are: nothing is drawn, so a copy made before any of a
/// frame is sent waits for nothing and costs about what copying the memory does. MonoGame passes no such copy on, nor the
/// driver's names of its textures. Where the driver cannot copy so, <see cref="Available"/> says so.
/// </summary>
internal static class TexelCopy
{
    private const uint Texture2DTarget = 0x0DE1;
    private const string Extension = "GL_ARB_copy_image";

    private static unsafe delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> function;
    private static bool? available;

    /// <summary>Whether the current context copies texels, such as those of <paramref name="texture"/>; asked once, on the thread that draws.</summary>
    public static bool Available(Texture2D texture) => available ??= Look(texture);

    /// <summary>Copies <paramref name="cell"/> of <paramref name="from"/> into <paramref name="into"/> at <paramref name="at"/>.</summary>
    public static unsafe void Copy(Texture2D from, Rectangle cell, Texture2D into, Point at) => function(
        (uint)Name(from), Texture2DTarget, 0, cell.X, cell.Y, 0,
        (uint)Name(into), Texture2DTarget, 0, at.X, at.Y, 0,
        cell.Width, cell.Height, 1);

    private static unsafe bool Look(Texture2D texture)
    {
        try
        {
            _ = Name(texture);
            var supported = (delegate* unmanaged<byte*, int>)Sdl.Function("SDL_GL_ExtensionSupported");
            var name = System.Text.Encoding.ASCII.GetBytes(Extension + "\0");
            fixed (byte* named = name)
            {
                if (supported(named) == 0)
                {
                    return false;
                }
            }

            function = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)
                Sdl.GlFunction("glCopyImageSubData");
            return function != null;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException or MissingFieldException)
        {
            return false;
        }
    }

    /// <summary>The driver's name of a texture, which MonoGame keeps to itself.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    private static extern ref int Name(Texture texture);
}
