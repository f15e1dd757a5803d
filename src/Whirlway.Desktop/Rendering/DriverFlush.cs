using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Rendering;

/// <summary>Has the graphics driver start drawing what it was sent, without waiting for it to be done.</summary>
internal static class DriverFlush
{
    private static readonly unsafe delegate* unmanaged<void> Function = (delegate* unmanaged<void>)Sdl.GlFunction("glFlush");

    public static unsafe void Flush()
    {
        if (Function != null)
        {
            Function();
        }
    }
}
