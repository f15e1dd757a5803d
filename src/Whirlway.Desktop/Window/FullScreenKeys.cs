namespace Whirlway.Desktop.Window;

/// <summary>
/// The desktop's usual keys for switching between full screen and a window: F11, and Alt with Enter. The window library keeps
/// its own account of the keys held, and a window that regains focus sets it to the keys held at that moment: where the player
/// has let Alt go since, the Enter of an Alt+Enter that the library still has waiting from before would read as pressed alone.
/// The X server sends each key press with the modifiers held as it was made, and the library passes that on just before its
/// own word of the key, so where it did, that says whether Alt was held.
/// </summary>
public sealed class FullScreenKeys
{
    // The window library's codes for the keys and for either Alt key held.
    private const int Enter = 13, PadEnter = 0x40000058, F11 = 0x40000044;
    private const int EitherAlt = 0x0300;

    /// <summary>Whether Alt was held at the key press the window system reported last, as long as nothing else came since.</summary>
    private bool? altAtSystemPress;

    /// <summary>The window system reported a key press, made with Alt held or not.</summary>
    public void SystemKeyPress(bool altHeld) => altAtSystemPress = altHeld;

    /// <summary>Anything else came: a key press the library reports after it is not the one the window system last reported.</summary>
    public void Other() => altAtSystemPress = null;

    /// <summary>Whether the library's word of a key going down, with the modifiers it has as held, is a press of the keys.</summary>
    public bool Switch(int key, int modifiers)
    {
        var alt = altAtSystemPress ?? (modifiers & EitherAlt) != 0;
        altAtSystemPress = null;
        return key == F11 || (key is Enter or PadEnter && alt);
    }
}
