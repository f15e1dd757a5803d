using System.Runtime.InteropServices;

namespace Whirlway.Desktop;

/// <summary>
/// The signals by which the system asks the program to end: an interrupt, a request to end, and the hangup that a desktop sends
/// as the user logs out, often right after a request to end. Each only asks, so a second one never cuts the first's work short.
/// They are held as long as the program runs, since a signal with no handler would end it at once, even while it writes its last
/// upload or closes its window. One that comes before there is anything to answer it (while the window is being made) waits for
/// the first answer, rather than be lost and leave the program running past a logout.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private static readonly PosixSignal[] Asking = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private readonly Lock gate = new();

    // Where the program ends at once, with what it had saved: nothing has been played yet, and each of the game's files is
    // written whole or not at all.
    private const int EndedAtOnce = 0;

    private Action? answer;
    private bool asked;
    private bool atOnce;

    public EndSignals() =>
        registrations = [.. Asking.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Ask();
        }))];

    /// <summary>
    /// What a signal does from now on; it runs on a thread of the runtime's, once for each signal that comes, and at once if one
    /// has come already.
    /// </summary>
    public void Answer(Action end)
    {
        lock (gate)
        {
            answer = end;
            if (!asked)
            {
                return;
            }
        }

        end();
    }

    /// <summary>
    /// Opens the game's data, a step that may take long (a look into a large save, a wait on a cloud file that another program
    /// holds): a signal that has come, or comes before it is done, ends the program at once rather than wait for the game to
    /// answer it. The step cannot go on past its end meanwhile, into code that ending the program would cut short.
    /// </summary>
    public T EndingAtOnceDuring<T>(Func<T> step)
    {
        lock (gate)
        {
            if (asked)
            {
                Environment.Exit(EndedAtOnce);
            }

            atOnce = true;
        }

        try
        {
            return step();
        }
        finally
        {
            lock (gate)
            {
                atOnce = false;
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>Asks as a signal does: the window's close, heard while the start opens the game's data, is answered the same way.</summary>
    public void Ask()
    {
        Action? now;
        lock (gate)
        {
            asked = true;
            if (atOnce)
            {
                Environment.Exit(EndedAtOnce);
            }

            now = answer;
        }

        now?.Invoke();
    }
}
