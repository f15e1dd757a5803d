using Whirlway.Desktop.Rendering;
using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Tests.Window;

public class WindowSizeTests
{
    /// <summary>Shapes from very wide to past the tallest the interface grows, each at the least size the window takes.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(720, 720)]
    [InlineData(3440, 1440)]
    [InlineData(100, 100)]
    [InlineData(405, 5000)]
    [InlineData(1, 2000)]
    public void NoWindowTheGameAllowsDrawsTheSmallestWordsBelowNinePixels(int width, int height)
    {
        var (allowedWidth, allowedHeight) = WindowSizes.AtLeast((width, height));
        var view = Letterbox.Fit(allowedWidth, allowedHeight);
        Assert.True(Typesetter.SmallestReadable * view.Scale >= WindowSizes.SmallestTextPixels, $"{view.Scale} at {allowedWidth}x{allowedHeight}");
    }

    [Fact]
    public void TheLeastWindowIsAsSmallAsTheWordsAllow()
    {
        var (width, height) = WindowSizes.Least;
        Assert.True(Typesetter.SmallestReadable * Letterbox.Fit(width - 1, height).Scale < WindowSizes.SmallestTextPixels);
        Assert.True(Typesetter.SmallestReadable * Letterbox.Fit(width + 200, height * 99 / 100).Scale < WindowSizes.SmallestTextPixels);
    }

    [Theory]
    [InlineData(1920, 1080, 540, 960, false)]
    [InlineData(1280, 800, 405, 720, false)]
    [InlineData(1366, 768, 1366, 768, true)]
    [InlineData(800, 600, 800, 600, true)]
    [InlineData(1080, 2400, 540, 960, false)]
    public void TheGameOpensInAWindowWhereOneFitsThatCanBeReadAndElseOverTheDisplay(
        int displayWidth, int displayHeight, int width, int height, bool fullScreen)
    {
        Assert.Equal((width, height, fullScreen), WindowSizes.Opening(displayWidth, displayHeight));
        Assert.Equal((Math.Min(405, displayWidth), Math.Min(720, displayHeight)), WindowSizes.LeastOn(displayWidth, displayHeight));
    }

    /// <summary>A save kept before the window's state was kept at every start holds it only where the key was pressed.</summary>
    [Theory]
    [InlineData(null, false, true, true)]
    [InlineData(null, true, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, false)]
    public void TheGameOpensAsItWasLeftAndASaveWithOnlyAWindowsPlaceInThatWindow(bool? left, bool placeKept, bool displaySuits, bool fullScreen) =>
        Assert.Equal(fullScreen, WindowSizes.OpensFullScreen(left, placeKept, displaySuits));

    [Theory]
    [InlineData(0x40000044, 0, true)]
    [InlineData(13, 0x0100, true)]
    [InlineData(13, 0x0200, true)]
    [InlineData(0x40000058, 0x0100, true)]
    [InlineData(13, 0, false)]
    [InlineData(13, 0x0040, false)]
    [InlineData(27, 0x0100, false)]
    public void FullScreenSwitchesOnF11AndAltEnter(int key, int modifiers, bool switches) =>
        Assert.Equal(switches, new FullScreenKeys().Switch(key, modifiers));

    /// <summary>
    /// Events as the window heard them, from a window: the X server's key presses ("X" made without Alt held, "X+Alt" with it),
    /// the library's word of a key going down with the modifiers it has as held ("Enter+Alt"), and anything else ("Other"), as
    /// the keyboard state the library sets afresh when the window regains focus, and the release of Alt it makes there ("Up").
    /// </summary>
    [Theory]
    [InlineData("X Alt X+Alt Enter+Alt", true)]
    [InlineData("X Alt Other Up X+Alt Enter", true)]
    [InlineData("X Alt X+Alt Enter+Alt X Alt Other Up X+Alt Enter X Alt X+Alt Enter+Alt", true)]
    [InlineData("X Alt X+Alt Enter+Alt X Alt Other Up X+Alt Enter", false)]
    [InlineData("X Alt Other X Enter+Alt", false)]
    [InlineData("X+Alt Other Enter", false)]
    [InlineData("X+Alt Alt Enter", false)]
    [InlineData("Alt Enter+Alt", true)]
    [InlineData("Alt Up Enter", false)]
    [InlineData("X F11", true)]
    public void AltEnterCountsWhereTheXServerSawAltHeldThoughTheLibraryLetItGo(string heard, bool fullScreen)
    {
        const int enter = 13, leftAlt = 0x400000e2, f11 = 0x40000044, alt = 0x0100;
        var keys = new FullScreenKeys();
        var presses = new FullScreenPresses();
        foreach (var word in heard.Split(' '))
        {
            var switches = word switch
            {
                "X" or "X+Alt" => Hear(() => keys.SystemKeyPress(word == "X+Alt")),
                "Other" or "Up" => Hear(keys.Other),
                "Alt" => keys.Switch(leftAlt, alt),
                "Enter" => keys.Switch(enter, 0),
                "Enter+Alt" => keys.Switch(enter, alt),
                "F11" => keys.Switch(f11, 0),
                _ => throw new ArgumentException(word),
            };
            if (switches)
            {
                presses.Press();
            }
        }

        Assert.Equal(fullScreen, presses.Take(false) ?? false);

        static bool Hear(Action heard)
        {
            heard();
            return false;
        }
    }

    /// <summary>
    /// Frames, each with the presses of the full-screen key made before it and those made while it switches the window, which the
    /// window library hears then: the window ends in the state their number asks for, full screen for an odd one.
    /// </summary>
    [Theory]
    [InlineData("1+0", true)]
    [InlineData("2+0", false)]
    [InlineData("1+1", false)]
    [InlineData("1+1 0+0", false)]
    [InlineData("3+2 0+1 2+0", false)]
    [InlineData("1+1 1+1 1+1 1+1 1+1 1+1 1+1 1+1 1+1 1+1 1+0", true)]
    public void TheWindowEndsInTheStateItsFullScreenPressesAskFor(string frames, bool fullScreen)
    {
        var waiting = new FullScreenPresses();
        var shown = false;
        foreach (var frame in frames.Split(' ').Select(frame => frame.Split('+').Select(int.Parse).ToArray()))
        {
            Press(frame[0]);
            if (waiting.Take(shown) is { } wanted)
            {
                shown = wanted;
            }

            Press(frame[1]);
        }

        while (waiting.Take(shown) is { } wanted)
        {
            shown = wanted;
        }

        Assert.Equal(fullScreen, shown);

        void Press(int times)
        {
            for (var press = 0; press < times; press++)
            {
                waiting.Press();
            }
        }
    }
    /// <summary>
    /// A window left on a display opens there again; one the display no longer holds is brought whole onto it, with the frame that
    /// a window manager gives it (left, top, right, bottom), unless that frame leaves no room for any window.
    /// </summary>
    [Theory]
    [InlineData("300,200,405,720", "0,0,1920,1080", "0,0,0,0", "300,200,405,720")]
    [InlineData("1700,500,405,720", "0,0,1920,1080", "0,0,0,0", "1515,360,405,720")]
    [InlineData("-900,-50,540,960", "0,0,1920,1080", "0,0,0,0", "0,0,540,960")]
    [InlineData("100,100,3000,2000", "0,0,1920,1080", "0,0,0,0", "0,0,1920,1080")]
    [InlineData("10,10,100,100", "0,0,1920,1080", "0,0,0,0", "10,10,405,720")]
    [InlineData("100,100,540,960", "1920,0,1280,1024", "0,0,0,0", "1920,64,540,960")]
    [InlineData("100,100,540,960", "0,0,1024,600", "0,0,0,0", "100,0,540,600")]
    [InlineData("0,0,10000,10000", "0,0,1280,1024", "1,22,1,1", "1,22,1278,1001")]
    [InlineData("0,96,5000,600", "0,0,1280,1024", "1,22,1,1", "1,96,1278,720")]
    [InlineData("300,200,405,720", "0,0,1920,1080", "4,30,4,4", "300,200,405,720")]
    [InlineData("1700,500,405,720", "0,0,1920,1080", "4,30,4,4", "1511,356,405,720")]
    [InlineData("100,100,540,960", "1920,0,1280,1024", "2,30,2,2", "1922,62,540,960")]
    [InlineData("0,0,540,960", "0,0,1024,740", "1,22,1,1", "1,22,540,717")]
    [InlineData("0,0,5000,5000", "0,0,1280,1024", "700,0,700,0", "0,0,1280,1024")]
    [InlineData("0,0,5000,5000", "0,0,1280,1024", "-5,0,0,0", "0,0,1280,1024")]
    public void AWindowOpensWhereItWasLeftWithinTheDisplayFrameAndAll(string left, string display, string frame, string opens)
    {
        Assert.Equal((405, 720), WindowSizes.Least);
        var (frameLeft, top, right, bottom) = Bounds(frame);
        Assert.Equal(Bounds(opens), WindowSizes.Within(Bounds(left), Bounds(display), new WindowFrame(frameLeft, top, right, bottom)));
    }

    private static (int X, int Y, int Width, int Height) Bounds(string text) =>
        text.Split(',').Select(int.Parse).ToArray() is [var x, var y, var width, var height] ? (x, y, width, height) : throw new FormatException(text);
}
