using SkiaSharp;
using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class CoversTests
{
    private readonly Covers covers = new();

    [Fact]
    public void OnlyWhatLiesWhollyUnderACoverDrawnAfterItIsHidden()
    {
        // A panel's sheet, listed fifth, over the board.
        covers.Add(5, new Box(0, 400, 540, 500));

        Assert.True(covers.Hide(2, new Box(100, 500, 80, 80)));
        Assert.False(covers.Hide(3, new Box(100, 380, 80, 80)));
        Assert.False(covers.Hide(5, new Box(100, 500, 80, 80)));
        Assert.False(covers.Hide(6, new Box(100, 500, 80, 80)));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void AFramesMiddleIsOpaqueWhenEveryPixelOfItIs(float border, bool opaque)
    {
        // A sheet with a see-through rim five pixels wide.
        var raster = Raster.Paint(new Box(0, 0, 40, 40), 1, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Beige };
            canvas.DrawRect(5, 5, 30, 30, paint);
        });

        Assert.Equal(opaque, raster.IsOpaque(new Box(0, 0, 40, 40).Inset(border)));
    }
}
