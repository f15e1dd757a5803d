namespace Whirlway.Desktop.Window;

/// <summary>The desktop's usual keys for switching between full screen and a window: F11, and Alt with Enter.</summary>
public static class FullScreenKeys
{
    // The window library's codes for the keys and for either Alt key held.
    private const int Enter = 13, PadEnter = 0x40000058, F11 = 0x40000044;
    private const int EitherAlt = 0x0300;

    public static bool Switch(int key, int modifiers) => key == F11 || (key is Enter or PadEnter && (modifiers & EitherAlt) != 0);
}
