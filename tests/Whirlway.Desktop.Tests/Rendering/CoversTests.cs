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

    [Fact]
    public void TheRestOfAFrameBuiltAgainIsHiddenUnderTheSameCovers()
    {
        // The frame was asked about to its end; its rest, from the third item on, is built again once a picture came.
        covers.Add(5, new Box(0, 400, 540, 500));
        Assert.False(covers.Hide(9, new Box(100, 500, 80, 80)));

        covers.Rewind();

        Assert.True(covers.Hide(3, new Box(100, 500, 80, 80)));
        Assert.False(covers.Hide(6, new Box(100, 500, 80, 80)));
    }

    public static TheoryData<Matrix3x2, Box?> Matrices => new()
    {
        // Upright: the box less a pixel at each edge.
        { Matrix3x2.CreateTranslation(100, 200), new Box(101, 201, 78, 38) },

        // The world's y runs up, and its matrix mirrors the box; it covers the same pixels.
        { new Matrix3x2(1, 0, 0, -1, 100, 280), new Box(101, 241, 78, 38) },

        // A turned box covers no upright area that is cheap to tell.
        { Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateTranslation(100, 200), null },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void AnUprightBoxCoversItsPixelsLessItsSmoothedEdges(Matrix3x2 matrix, Box? expected)
    {
        Assert.Equal(expected, Covers.Area(new Box(0, 0, 80, 40), matrix, new Box(0, 0, 540, 960)));
    }

    [Fact]
    public void ABoxReachingPastItsClipCoversTheWholeClip()
    {
        // The stage's fade, larger than the window and mirrored like everything in the world.
        var screen = new Box(0, 0, 540, 960);
        var fade = Covers.Area(new Box(-10, -5, 20, 10), new Matrix3x2(100, 0, 0, -100, 270, 480), screen);
        Assert.Equal(screen, fade);

        // So whatever the stage lists under it is hidden whole, whatever its picture's size turns out to be.
        covers.Add(7, fade!.Value);
        Assert.True(covers.Hide(3, screen));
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
