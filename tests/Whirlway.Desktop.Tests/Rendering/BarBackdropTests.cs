/*
 * Checks the blurred picture that fills the bars beside the game's screen in a wide window. Each
 * frame follows one path: the painter paints the loop, BarBackdrop.Update takes the painter's
 * backdrop and the window's letterbox, and Collect hands over finished pixels, which the caller
 * disposes of. One test counts how often a picture is made, the other samples its colours.
 */
using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine;
using Whirlway.Engine.Art;

namespace Whirlway.Desktop.Tests.Rendering;

public class BarBackdropTests
{
    private static readonly Letterbox Wide = Letterbox.Fit(1600, 900);
    private static readonly Letterbox Tall = Letterbox.Fit(540, 960);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Loop loop = new();
    private readonly Painter painter = new();
    private readonly BarBackdrop bars = new(new ArtLibrary(ContentFolder.Locate().Art));

    [Fact]
    public void ItIsMadeOnceForEachLookOfTheBackdropAndNoneInAWindowWithoutBars()
    {
        var sky = new Sprite("backgrounds/1-sky");
        var layer = new Sprite("backgrounds/1-far");
        var backdrop = loop.Scene.World.Add(new Node());
        backdrop.Add(sky);
        backdrop.Add(layer);
        loop.Scene.Backdrop = backdrop;
        // Holds, after each batch of frames, the running total of pictures made and whether the
        // bars are bare.
        var made = new List<(int, bool)>();

        // Scrolling, fading and the camera's moves make none; another picture or another tint do.
        Frames(30, Wide, () => (layer.X, layer.Alpha, loop.Scene.Camera.Y) = (layer.X - 0.1f, layer.Alpha * 0.97f, loop.Scene.Camera.Y + 0.01f));
        layer.Picture = "backgrounds/2-far";
        Frames(30, Wide);
        sky.Tint = Palette.Gold;
        Frames(30, Wide);
        loop.Scene.Backdrop = null;
        Frames(2, Wide);
        loop.Scene.Backdrop = backdrop;
        Frames(30, Tall);
        // The backdrop looks as it did before it was taken away, yet coming back from bare bars
        // makes a fourth picture.
        Frames(2, Wide);

        // The first batch moves and fades the layer over 30 frames and still makes one picture;
        // the new picture and the tint add one each. Without a backdrop, and then in the tall
        // window, the total stays 3 and the bars are bare.
        Assert.Equal([(1, false), (2, false), (3, false), (3, true), (3, true), (4, false)], made);

        void Frames(int count, Letterbox view, Action? step = null)
        {
            for (var frame = 0; frame < count; frame++)
            {
                step?.Invoke();
                loop.Tick();
                painter.Paint(loop);
                bars.Update(painter.Backdrop, view);
                // Waiting here in every frame settles the count before the next one; nothing is
                // returned when no new picture is due.
                bars.Collect(Patience)?.Pixels.Dispose();
            }

            made.Add((bars.Made, bars.Bare));
        }
    }

    [Fact]
    public void ItShowsTheBackdropBlurredAndDarkenedAndNothingInFrontOfIt()
    {
        var gold = SKColor.Parse("#ffca3a");
        var backdrop = loop.Scene.Ui.Add(new Widget(Screen.Area));
        backdrop.Add(new Cover(Screen.Area with { Width = Screen.Width / 2 }, Palette.Gold));
        loop.Scene.Backdrop = backdrop;
        // White over the whole screen but outside the backdrop: were it picked up, the right side
        // would be far too bright.
        loop.Scene.Ui.Add(new Cover(Screen.Area, Rgba.White));
        painter.Paint(loop);

        bars.Update(painter.Backdrop, Wide);
        using var pixels = bars.Collect(Patience)!.Pixels;

        var y = pixels.Height / 2;
        SKColor left = pixels.GetPixel(0, y), middle = pixels.GetPixel(pixels.Width / 2, y), right = pixels.GetPixel(pixels.Width - 1, y);
        // Gold's red is 255, so darkening must bring it below 204 while it still outweighs blue.
        Assert.True(left.Red < gold.Red * 0.8f && left.Red > left.Blue * 1.5f, $"{left}");
        Assert.True(right.Red < 60 && right.Blue < 90, $"{right}");
        // A blur mixes the two halves at their seam, so the middle lies at least 20 from either
        // side.
        Assert.InRange(middle.Red, right.Red + 20, left.Red - 20);
        Assert.Equal(255, left.Alpha);
    }
}
