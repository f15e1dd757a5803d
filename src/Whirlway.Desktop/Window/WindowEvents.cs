using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// Listens to the window's own event stream. Polling the mouse once a frame would lose a click that begins and ends between two
/// frames, and would not tell minimising from losing focus.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int WindowEvent = 0x200, KeyDown = 0x300, Motion = 0x400, ButtonDown = 0x401, ButtonUp = 0x402, Wheel = 0x403;
    private const int WindowShown = 1, WindowMinimised = 7, WindowMaximised = 8, WindowRestored = 9;
    private const int LeftButton = 1;
    private const int EscapeKey = 27;

    private readonly Watcher watcher;
    private Vector2 pointer;

    public WindowEvents()
    {
        watcher = Watch;
        Call("SDL_AddEventWatch");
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
        switch (Field(record, 0))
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
            // A key held down repeats; only its first press counts. A full-screen key is the window's, not the game's.
            case KeyDown when record[13] == 0 && FullScreenKeys.Switch(Field(record, 20), *(ushort*)(record + 24)):
                FullScreenPresses.Press();
                break;
            case KeyDown when record[13] == 0:
                Input.Enqueue(Field(record, 20) == EscapeKey ? new InputEvent(InputKind.Escape) : new InputEvent(InputKind.Key, pointer));
                break;
            case WindowEvent when record[12] is WindowMinimised or WindowRestored or WindowMaximised or WindowShown:
                Minimised = record[12] == WindowMinimised;
                break;
        }

        return 1;
    }

    private void Point(InputKind kind, byte* record)
    {
        pointer = new Vector2(Field(record, 20), Field(record, 24));
        Input.Enqueue(new InputEvent(kind, pointer));
    }
}
