using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>A message that a player who started the game from a menu sees too, where there is no terminal to read.</summary>
internal static unsafe class MessageBox
{
    private const uint ErrorIcon = 0x10;

    /// <summary>Waits until the player closes it. Without a display, or without the native library, it shows nothing.</summary>
    public static void Show(string title, string message)
    {
        if (!Display.IsAvailable)
        {
            return;
        }

        var (titleText, messageText) = (Marshal.StringToCoTaskMemUTF8(title), Marshal.StringToCoTaskMemUTF8(message));
        try
        {
            ((delegate* unmanaged<uint, nint, nint, nint, int>)Sdl.Function("SDL_ShowSimpleMessageBox"))(ErrorIcon, titleText, messageText, 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            // The message has gone to the error output already.
        }
        finally
        {
            Marshal.FreeCoTaskMem(titleText);
            Marshal.FreeCoTaskMem(messageText);
        }
    }
}
