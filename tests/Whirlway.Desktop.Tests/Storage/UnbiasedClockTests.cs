/*
 * Checks that the clock starts within 20 seconds of the system's UTC time and advances at least 30
 * ms over a 50 ms sleep.
 */
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

public class UnbiasedClockTests
{
    [Fact]
    public void It_starts_at_the_wall_time_and_runs_on()
    {
        var clock = new UnbiasedClock();
        var start = clock.GetUtcNow();
        Thread.Sleep(50);

        Assert.Equal(DateTimeOffset.UtcNow, start, TimeSpan.FromSeconds(20));
        Assert.InRange((clock.GetUtcNow() - start).TotalSeconds, 0.03, 20);
    }
}
