/*
 * Checks how elapsed time becomes game ticks, whatever the frame rate, and how the interface is
 * fitted into windows of different shapes.
 */
using Whirlway.Desktop.Rendering;
using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Tests.Window;

public class WindowTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheFrameRateDoesNotChangeTheGamesPace(int framesPerSecond)
    {
        var pacer = new Pacer();
        // Ten seconds at 50 ticks a second make 500; one fewer is allowed, as rounding the frame
        // length can leave the last tick just short.
        var ticks = Enumerable.Range(0, 10 * framesPerSecond).Sum(_ => pacer.TicksFor(TimeSpan.FromSeconds(1.0 / framesPerSecond)));
        Assert.InRange(ticks, 499, 500);
    }

    [Fact]
    public void ASlowFrameCatchesUpOnlySoFar()
    {
        var pacer = new Pacer();
        Assert.Equal(Pacer.MostTicksPerFrame, pacer.TicksFor(TimeSpan.FromSeconds(9)));
        // The rest of the nine seconds is dropped, not owed to later frames.
        Assert.Equal(0, pacer.TicksFor(TimeSpan.Zero));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 1920)]
    [InlineData(1080, 2400, 0, 0, 2400)]
    [InlineData(1600, 900, 546, 0, 1920)]
    [InlineData(80, 3800, 0, 1792, Screen.TallestHeight)]
    [InlineData(333, 1200, 0, 150, Screen.TallestHeight)]
    public void ATallWindowIsFilledAndAWideOrFarTallerOneGetsBars(int width, int height, int left, int top, float screenHeight)
    {
        // For 1600 by 900 the scale is 900 / 1920, so the 1080 units of width take 506 pixels and
        // leave 546 on the left.
        var view = Letterbox.Fit(width, height);
        Assert.Equal((left, top, screenHeight), (view.Left, view.Top, view.ScreenHeight));
        var centre = view.ToInterface(new Vector2(width / 2f, height / 2f));
        Assert.Equal(Screen.Width / 2, centre.X, tolerance: 2f);
        Assert.Equal(screenHeight / 2, centre.Y, tolerance: 2f);
    }
}
