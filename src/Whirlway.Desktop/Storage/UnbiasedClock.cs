using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Storage;

/// <summary>The wall time at start, carried on by a clock that ignores changes to the system time and still counts system sleep.</summary>
public sealed partial class UnbiasedClock : TimeProvider
{
    // The system clocks that run on during sleep. A stopwatch stands still in it on both systems, though not on Windows.
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private readonly DateTimeOffset bootedAt = System.GetUtcNow() - Uptime();

    public override DateTimeOffset GetUtcNow() => bootedAt + Uptime();

    private static TimeSpan Uptime()
    {
        var clockId = OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic;
        return (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) && ClockGetTime(clockId, out var time) == 0
            ? new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : Stopwatch.GetElapsedTime(0);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clockId, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
