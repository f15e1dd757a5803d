using System.Runtime.InteropServices;

namespace Whirlway.Desktop;

/// <summary>
/// The signals by which the system asks the program to end: an interrupt, a request to end, and the hangup that a desktop sends
/// as the user logs out, often right after a request to end. Each only asks, so a second one never cuts the first's work short.
/// They are held as long as the program runs, since a signal with no handler would end it at once, even while it writes its last
/// upload or closes its window.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private static readonly PosixSignal[] Asking = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;

    private volatile Action answer = () => { };

    public EndSignals() =>
        registrations = [.. Asking.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            answer();
        }))];

    /// <summary>What a signal does from now on; it runs on a thread of the runtime's, once for each signal that comes.</summary>
    public void Answer(Action end) => answer = end;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
