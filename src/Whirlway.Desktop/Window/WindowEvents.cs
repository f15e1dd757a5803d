using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// Listens to the window's own event stream. Polling the mouse once a frame would lose a click that begins and ends between two
/// frames, and would not tell minimising from losing focus.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int WindowEvent = 0x200, SystemEvent = 0x201, KeyDown = 0x300, Motion = 0x400, ButtonDown = 0x401, ButtonUp = 0x402, Wheel = 0x403;
    private const int WindowShown = 1, WindowMinimised = 7, WindowMaximised = 8, WindowRestored = 9;
    private const int LeftButton = 1;
    private const int EscapeKey = 27;

    private readonly Watcher watcher;
    private readonly FullScreenKeys fullScreenKeys = new();
    private Vector2 pointer;

    public WindowEvents()
    {
        watcher = Watch;
        Call("SDL_AddEventWatch");

        // The X server says which modifiers were held at each key press, which the library's own account may have lost.
        if (OperatingSystem.IsLinux())
        {
            Sdl.PassSystemEvents();
        }
    }

    private delegate int Watcher(nint context, byte* record);

    /// <summary>The input since it was last emptied; points are in pixels.</summary>
    public Queue<InputEvent> Input { get; } = new();

    public bool Minimised { get; private set; }

    /// <summary>The player's asks to switch between full screen and a window, not yet carried out.</summary>
    public FullScreenPresses FullScreenPresses { get; } = new();

    public void Dispose() => Call("SDL_DelEventWatch");

    private static int Field(byte* record, int offset) => *(int*)(record + offset);

    private void Call(string function) =>
        ((delegate* unmanaged<nint, nint, void>)Sdl.Function(function))(Marshal.GetFunctionPointerForDelegate(watcher), 0);

    private int Watch(nint context, byte* record)
    {
        var type = Field(record, 0);
        if (type == SystemEvent && X11KeyPress.AltHeld(record) is { } alt)
        {
            fullScreenKeys.SystemKeyPress(alt);
            return 1;
        }

        if (type != KeyDown)
        {
            fullScreenKeys.Other();
        }

        switch (type)
        {
            case Motion:
                Point(InputKind.Move, record);
                break;
            case ButtonDown when record[16] == LeftButton:
                Point(InputKind.Down, record);
                break;
            case ButtonDown:
                Point(InputKind.Key, record);
                break;
            case ButtonUp when record[16] == LeftButton:
                Point(InputKind.Up, record);
                break;
            case Wheel:
                Input.Enqueue(new InputEvent(InputKind.Wheel, pointer, Field(record, 20)));
                break;
            case KeyDown:
                Key(record);
                break;
            case WindowEvent when record[12] is WindowMinimised or WindowRestored or WindowMaximised or WindowShown:
                Minimised = record[12] == WindowMinimised;
                break;
        }

        return 1;
    }

    private void Key(byte* record)
    {
        var key = Field(record, 20);
        var fullScreen = fullScreenKeys.Switch(key, *(ushort*)(record + 24));

        // A key held down repeats; only its first press counts. A full-screen key is the window's, not the game's.
        if (record[13] != 0)
        {
            return;
        }

        if (fullScreen)
        {
            FullScreenPresses.Press();
        }
        else
        {
            Input.Enqueue(key == EscapeKey ? new InputEvent(InputKind.Escape) : new InputEvent(InputKind.Key, pointer));
        }
    }

    private void Point(InputKind kind, byte* record)
    {
        pointer = new Vector2(Field(record, 20), Field(record, 24));
        Input.Enqueue(new InputEvent(kind, pointer));
    }
}
