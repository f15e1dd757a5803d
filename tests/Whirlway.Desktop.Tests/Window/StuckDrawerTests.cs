using System.Diagnostics;
using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Tests.Window;

public class StuckDrawerTests
{
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// What a drawer was seen doing at each look, a quarter second apart: 'L' on a lock, '.' anything else. Only one on a lock at
    /// every look over the whole grace is ended, and only from then on.
    /// </summary>
    [Theory]
    [InlineData("LLLLLLLLLLLLL", 12)]
    [InlineData("LLLLLLLLLLLL", -1)]
    [InlineData("LLLLLL.LLLLLLL", -1)]
    [InlineData("..LLLLLLLLLLLLL", 14)]
    [InlineData("..............", -1)]
    public void ADrawerIsEndedOnlyOnceItHasWaitedOnALockForTheWholeGrace(string seen, int firstEndedAt)
    {
        var look = 0;
        var drawer = new StuckDrawer(_ => seen[look] == 'L');
        var endedAt = -1;
        for (; look < seen.Length; look++)
        {
            if (drawer.Among([7], Look * look).Count > 0 && endedAt < 0)
            {
                endedAt = look;
            }
        }

        Assert.Equal(firstEndedAt, endedAt);
    }

    /// <summary>A single-threaded process stuck on a lock of its own is told from one that sleeps, and from one that has gone.</summary>
    [Fact]
    public void TheSystemTellsAProcessOnALockFromOneThatSleeps()
    {
        using var onALock = Start("python3", "-c", "import threading; held = threading.Lock(); held.acquire(); held.acquire()");
        using var asleep = Start("sleep", "60");
        try
        {
            var giveUp = Stopwatch.StartNew();
            while (!StuckDrawer.OnALockNow(onALock.Id) && giveUp.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(Look);
            }

            Assert.True(StuckDrawer.OnALockNow(onALock.Id));
            Assert.False(StuckDrawer.OnALockNow(asleep.Id));
            Assert.False(StuckDrawer.OnALockNow(Environment.ProcessId));
        }
        finally
        {
            onALock.Kill();
            asleep.Kill();
            onALock.WaitForExit();
        }

        Assert.False(StuckDrawer.OnALockNow(onALock.Id));
    }

    private static Process Start(string file, params string[] arguments) => Process.Start(new ProcessStartInfo(file, arguments) { UseShellExecute = false })!;
}
