using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Tests.Soak;

/// <summary>Does what a window manager's close button does: asks the window's owner to close it.</summary>
internal static class WindowManager
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongSize = 32;

    public static void Close(string display, nint window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            // An XClientMessageEvent, laid out in the longs of an XEvent: type, serial, sent, display, window, message type,
            // format, then its data.
            var message = new long[24];
            message[0] = ClientMessage;
            message[4] = window;
            message[5] = XInternAtom(connection, "WM_PROTOCOLS", false);
            message[6] = LongSize;
            message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(connection, window, false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, long eventMask, long[] xEvent);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
