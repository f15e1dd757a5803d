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
        var ticks = Enumerable.Range(0, 10 * framesPerSecond).Sum(_ => pacer.TicksFor(TimeSpan.FromSeconds(1.0 / framesPerSecond)));
        Assert.InRange(ticks, 499, 500);
    }

    [Fact]
    public void ASlowFrameCatchesUpOnlySoFar()
    {
        var pacer = new Pacer();
        Assert.Equal(Pacer.MostTicksPerFrame, pacer.TicksFor(TimeSpan.FromSeconds(9)));
        Assert.Equal(0, pacer.TicksFor(TimeSpan.Zero));
    }

    [Theory]
    [InlineData(540, 960, 0, 1920)]
    [InlineData(1080, 2400, 0, 2400)]
    [InlineData(1600, 900, 546, 1920)]
    public void ATallWindowIsFilledAndAWideOneGetsBars(int width, int height, int bar, float screenHeight)
    {
        var view = Letterbox.Fit(width, height);
        Assert.Equal((bar, screenHeight), (view.Left, view.ScreenHeight));
        Assert.Equal(Screen.Width / 2, view.ToInterface(new Vector2(width / 2f, 0)).X, tolerance: 2f);
    }
}
