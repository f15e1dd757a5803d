/*
 * Turns a window height into a band with ResolutionSettingManager.ModeBand and checks the car
 * camera's size and height at that index; 2,915 and 2,916 fall in different bands.
 */
using Whirlway.Game.Shell;

namespace Whirlway.Game.Tests.Modes;

public class ModeCameraTests
{
    [Theory]
    [InlineData(1_920, 8, 2.79f)]
    [InlineData(1_944, 8.1f, 2.69f)]
    [InlineData(2_340, 8.6f, 1.59f)]
    [InlineData(2_915, 10.2f, 0)]
    [InlineData(2_916, 10.5f, -0.6f)]
    public void AWindowTakesTheTallestBandItReaches(float screenHeight, float size, float y)
    {
        var band = ResolutionSettingManager.ModeBand(screenHeight);
        Assert.Equal((size, y), (ModeCamera.Car.Sizes[band], ModeCamera.Car.Heights[band]));
    }
}
