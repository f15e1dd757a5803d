/*
 * Checks that the limiter thins quick repeats of one sound, caps the voices playing together, and
 * frees a voice when its length has passed.
 */
using Whirlway.Engine.Audio;

namespace Whirlway.Engine.Tests.Audio;

public sealed class VoiceLimiterTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly VoiceLimiter limiter = new();

    [Theory]
    [InlineData(0.13, 10)]
    [InlineData(1, VoiceLimiter.MaxVoicesOfOneSound)]
    public void FortyRepeatsASecondAreThinnedAndLeaveRoomForOtherSounds(double seconds, int heard)
    {
        // Repeats come 25 ms apart, the last at 0.975 s, so voices of one second all overlap and
        // the cap for one sound decides.
        Assert.Equal(heard, Enumerable.Range(0, 40).Count(repeat => limiter.TryStart("throw", Second * seconds, Second * repeat / 40)));
        Assert.True(limiter.TryStart("clear", Second, Second * 39 / 40));
    }

    [Fact]
    public void VoicesAreCappedUntilOneEnds()
    {
        Assert.Equal(VoiceLimiter.MaxVoices, Enumerable.Range(0, 30).Count(sound => limiter.TryStart($"s{sound}", Second, TimeSpan.Zero)));
        Assert.True(limiter.TryStart("late", Second, Second));
    }
}
