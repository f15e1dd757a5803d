using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>The X server's own report of a key press, as the window library passes on the window system's events when asked.</summary>
internal static unsafe class X11KeyPress
{
    /// <summary>Where the library's event holds its record of the system's event, and where that holds the system and the event.</summary>
    private const int MessageOffset = 8, SystemOffset = 4, EventOffset = 8;

    /// <summary>Where an X key event holds its type, its display, and the modifiers held as the key went down.</summary>
    private const int TypeOffset = 0, DisplayOffset = 24, StateOffset = 80;

    private const int KeyPress = 2;
    private const nuint LeftAlt = 0xffe9, RightAlt = 0xffea;

    /// <summary>
    /// Whether Alt was held as the key went down, from the library's event that carries a window system's event; none where that
    /// is not an X key press, or where no modifier of the X server stands for Alt.
    /// </summary>
    public static bool? AltHeld(byte* record)
    {
        var message = *(byte**)(record + MessageOffset);
        if (message is null || *(int*)(message + SystemOffset) != X11Window.X11System || X11Window.Library.Value == 0)
        {
            return null;
        }

        var xEvent = message + EventOffset;
        if (*(int*)(xEvent + TypeOffset) != KeyPress)
        {
            return null;
        }

        // The modifiers stand for whichever keys the keyboard's map binds to them, which puts Alt on one of them nearly always.
        var display = *(nint*)(xEvent + DisplayOffset);
        var modifiersOf = (delegate* unmanaged<nint, nuint, uint>)NativeLibrary.GetExport(X11Window.Library.Value, "XkbKeysymToModifiers");
        var alt = modifiersOf(display, LeftAlt) | modifiersOf(display, RightAlt);
        return alt == 0 ? null : (*(uint*)(xEvent + StateOffset) & alt) != 0;
    }
}
