namespace Whirlway.Desktop.Window;

/// <summary>Waits for every drawing sent to the graphics driver to be done.</summary>
internal static class DrawingFinish
{
    /// <summary>
    /// A software driver draws on threads of its own, and closing the display while a frame is still on its way there can leave
    /// them waiting for one another for ever: the program would then never end, and a refusal to start would never be told.
    /// </summary>
    public static unsafe void Await()
    {
        if (Sdl.GlFunction("glFinish") is var finish and not 0)
        {
            ((delegate* unmanaged<void>)finish)();
        }
    }
}
