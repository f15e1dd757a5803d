using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Window;

/// <summary>
/// Hears the window's close while the game's thread waits on a long step of the start. The window library learns of a close only
/// as that thread reads the window's events, which it otherwise does once play begins: so the step runs on a thread of its own
/// meanwhile, and the game's thread reads the events until it is done. They stay queued for play, the close among them.
/// </summary>
internal sealed unsafe class CloseDuringStep
{
    private const int WindowEvent = 0x200, WindowClose = 14;

    /// <summary>Short beside a person's wait for a window to go, long beside the cost of a read of the events.</summary>
    private static readonly TimeSpan ReadEvery = TimeSpan.FromMilliseconds(20);

    private readonly Watcher watcher;
    private volatile bool closed;

    private CloseDuringStep() => watcher = Watch;

    private delegate int Watcher(nint context, byte* record);

    /// <summary>
    /// What the step gives, or the fault it threw, as if it ran here. <paramref name="close"/> runs on this thread for each close
    /// heard while the step runs.
    /// </summary>
    public static T Run<T>(Func<T> step, Action close) => new CloseDuringStep().Await(step, close);

    private T Await<T>(Func<T> step, Action close)
    {
        var running = Task.Factory.StartNew(step, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Call("SDL_AddEventWatch");
        try
        {
            do
            {
                ((delegate* unmanaged<void>)Sdl.Function("SDL_PumpEvents"))();
                if (closed)
                {
                    closed = false;
                    close();
                }
            }
            while (!((IAsyncResult)running).AsyncWaitHandle.WaitOne(ReadEvery));
        }
        finally
        {
            Call("SDL_DelEventWatch");
        }

        return running.GetAwaiter().GetResult();
    }

    private void Call(string function) =>
        ((delegate* unmanaged<nint, nint, void>)Sdl.Function(function))(Marshal.GetFunctionPointerForDelegate(watcher), 0);

    private int Watch(nint context, byte* record)
    {
        if (*(int*)record == WindowEvent && record[12] == WindowClose)
        {
            closed = true;
        }

        return 1;
    }
}
