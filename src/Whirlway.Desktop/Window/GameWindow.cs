using System.Diagnostics;
using System.Runtime;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Desktop.Storage;
using Whirlway.Engine.Art;
using Whirlway.Game;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Window;

/// <summary>The resizable portrait window and its renderer.</summary>
public class GameWindow : Xna.Game
{
    public const int UsualWidth = WindowSizes.UsualWidth;
    public const int UsualHeight = WindowSizes.UsualHeight;

    private readonly ArtLibrary art;

    /// <summary>The window's size while it does not fill the display, to come back to.</summary>
    private (int Width, int Height) windowed;

    /// <summary>The least size the player may drag the window to.</summary>
    private readonly (int Width, int Height) least;

    /// <summary>
    /// Full screen is only asked of the window manager, and a display with none (a kiosk, a bare X session) leaves the window at
    /// whatever size it had; so once this long has passed since it was asked for, a window that does not cover the display is
    /// made to cover it by hand.
    /// </summary>
    private static readonly TimeSpan FullScreenGrace = TimeSpan.FromSeconds(1);

    // How often the window's size is looked at with the X server: the window library drops a resize that ends at a size it last
    // saw, as a burst of resizes can, so the game does not rely on being told of each.
    private static readonly TimeSpan SizeCheckInterval = TimeSpan.FromMilliseconds(250);

    private long sizeChecked;

    /// <summary>
    /// A window manager frames the window only once it is shown, and the window library places a window it has not yet seen framed
    /// by the frame's corner rather than its own; so the place given at the start is given again until the window is seen there,
    /// for this long at most, as a window manager that will not have it there might not. The frame is only known then too, and
    /// the window is fitted to the display again, frame and all.
    /// </summary>
    private static readonly TimeSpan PlaceGrace = TimeSpan.FromSeconds(3);

    /// <summary>Where the window was left, where it was fitted to lie, and when, until it is seen there.</summary>
    private ((int X, int Y, int Width, int Height) Left, int X, int Y, long Asked)? placing;

    /// <summary>How often the window's place is looked at while it settles: a move takes the window manager a moment.</summary>
    private static readonly TimeSpan PlaceCheckInterval = TimeSpan.FromMilliseconds(100);

    private long placeChecked;

    /// <summary>When full screen was last asked of the window manager, until it is seen to have been given.</summary>
    private long? fullScreenAsked;

    private bool running;

    /// <summary>The window has been resized since the last frame, by the player, the window manager or any other program.</summary>
    private bool resized;

    /// <summary>Whether the window fills the display by hand, as a borderless window its size, where full screen was not given.</summary>
    private bool coveringByHand;

    /// <summary>
    /// Painted on another thread while the window and its device are made: the first picture painted also readies the drawing
    /// code, which took a quarter of a second of the first frame's time.
    /// </summary>
    private Task<SKBitmap?>? icon;

    /// <summary>
    /// With no size given, the usual one, or less if the display is too small for it, or the whole display if a window that
    /// fits would be too small to read. A size given is made no smaller than the least.
    /// </summary>
    public GameWindow(ArtLibrary art, (int Width, int Height)? size = null)
    {
        this.art = art;
        NativeHeap.ShareArenas();

        // The collector chose a compacting full collection that stopped the game for 20 ms now and then; a window wants none.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        icon = Task.Run(() => WindowIcon.Paint(art));
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height, fullScreen) = size is { } given
            ? (Math.Max(given.Width, WindowSizes.Least.Width), Math.Max(given.Height, WindowSizes.Least.Height), false)
            : WindowSizes.Opening(display.Width, display.Height);
        windowed = fullScreen ? WindowSizes.LeastOn(display.Width, display.Height) : (width, height);
        Graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = size is null,
            IsFullScreen = fullScreen,

            // Full screen covers the display as it is, without changing its mode, so that switching is quick and the desktop keeps its looks.
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => resized = true;
        Window.Title = "Whirlway";
        least = size is null ? WindowSizes.LeastOn(display.Width, display.Height) : WindowSizes.Least;
    }

    /// <summary>Whether the game fills the display rather than a window.</summary>
    public bool FullScreen
    {
        get => Graphics.IsFullScreen || coveringByHand;
        set
        {
            if (value == FullScreen)
            {
                return;
            }

            if (value)
            {
                // Until the game runs the window is not yet the size it was made for.
                windowed = running ? (Window.ClientBounds.Width, Window.ClientBounds.Height) : windowed;
                fullScreenAsked = Stopwatch.GetTimestamp();
            }
            else if (coveringByHand)
            {
                Uncover();
                return;
            }

            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (Graphics.PreferredBackBufferWidth, Graphics.PreferredBackBufferHeight) = value ? (display.Width, display.Height) : windowed;
            Graphics.IsFullScreen = value;
            Graphics.ApplyChanges();
            KeepLeastSize();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        running = true;
        KeepLeastSize();
        if (Graphics.IsFullScreen)
        {
            fullScreenAsked = Stopwatch.GetTimestamp();
        }
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        CoverIfNotGiven();
        SettlePlace();
        if (resized || Stopwatch.GetElapsedTime(sizeChecked) >= SizeCheckInterval)
        {
            resized = false;
            sizeChecked = Stopwatch.GetTimestamp();
            GrowToLeastSize();
        }

        base.Update(gameTime);
    }

    /// <summary>
    /// The least size is only a hint to the window manager, and with none, as in a bare X session, any program may resize the
    /// window below it: a window seen below it is made the least size again in that direction. A window that covers the display
    /// by hand is made to cover it again.
    /// </summary>
    private void GrowToLeastSize()
    {
        if (Graphics.IsFullScreen)
        {
            return;
        }

        var (width, height) = X11Window.Size(Window.Handle) ?? (Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (coveringByHand)
        {
            var display = Sdl.DisplayBounds(Window.Handle);
            if (display.Width != 0 && (width, height) != (display.Width, display.Height))
            {
                Sdl.SetPosition(Window.Handle, display.X, display.Y);
                Sdl.SetSize(Window.Handle, display.Width, display.Height);
            }
        }
        else if (width < least.Width || height < least.Height)
        {
            Sdl.SetSize(Window.Handle, Math.Max(width, least.Width), Math.Max(height, least.Height));
        }
    }

    /// <summary>Where the window lies on the desktop and how large it is, in pixels, while it does not fill the display.</summary>
    protected (int X, int Y, int Width, int Height)? Placed =>
        FullScreen ? null
        : placing is { } asked ? (asked.X, asked.Y, Window.ClientBounds.Width, Window.ClientBounds.Height)
        : (Window.ClientBounds.X, Window.ClientBounds.Y, Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Gives the window the place and size it was left at, within the display it opens on.</summary>
    protected void Place((int X, int Y, int Width, int Height) left)
    {
        var display = Sdl.DisplayBounds(Window.Handle);
        if (FullScreen || display.Width == 0)
        {
            return;
        }

        var (x, y) = Fit(left, display, resize: true);
        Sdl.SetPosition(Window.Handle, x, y);
        placing = (left, x, y, Stopwatch.GetTimestamp());
        KeepLeastSize();
    }

    /// <summary>
    /// Sizes the window to lie whole on the display, in the frame that the window manager gave it as far as that is known yet, and
    /// tells where it is to lie; the size is given again only where it differs, or where <paramref name="resize"/> asks for it.
    /// </summary>
    private (int X, int Y) Fit((int X, int Y, int Width, int Height) left, (int X, int Y, int Width, int Height) display, bool resize)
    {
        var (x, y, width, height) = WindowSizes.Within(left, display, Sdl.Frame(Window.Handle));
        if (resize || windowed != (width, height))
        {
            windowed = (width, height);
            (Graphics.PreferredBackBufferWidth, Graphics.PreferredBackBufferHeight) = windowed;
            Graphics.ApplyChanges();
        }

        return (x, y);
    }

    /// <summary>
    /// Gives the window the place asked for again while it is not seen there, within the grace; it is settled once a window
    /// manager has framed it and it is seen there, so that the player may move it at once.
    /// </summary>
    private void SettlePlace()
    {
        if (placing is not { } asked || Stopwatch.GetElapsedTime(placeChecked) < PlaceCheckInterval)
        {
            return;
        }

        placeChecked = Stopwatch.GetTimestamp();
        var display = Sdl.DisplayBounds(Window.Handle);
        if (FullScreen || Stopwatch.GetElapsedTime(asked.Asked) > PlaceGrace || display.Width == 0)
        {
            placing = null;
            return;
        }

        var (x, y) = Fit(asked.Left, display, resize: false);
        placing = asked with { X = x, Y = y };
        var seen = X11Window.Position(Window.Handle) ?? (Window.ClientBounds.X, Window.ClientBounds.Y);
        if (seen == (x, y) && X11Window.Framed(Window.Handle))
        {
            placing = null;
        }
        else if (seen != (x, y))
        {
            Sdl.SetPosition(Window.Handle, x, y);
        }
    }

    /// <summary>Where full screen was asked for and, after a grace, the window still does not cover the display, covers it by hand.</summary>
    private void CoverIfNotGiven()
    {
        if (fullScreenAsked is not { } asked || Stopwatch.GetElapsedTime(asked) < FullScreenGrace)
        {
            return;
        }

        fullScreenAsked = null;
        var display = Sdl.DisplayBounds(Window.Handle);
        var size = X11Window.Size(Window.Handle) ?? (Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (!Graphics.IsFullScreen || display.Width == 0 || size == (display.Width, display.Height))
        {
            return;
        }

        Graphics.IsFullScreen = false;
        Graphics.ApplyChanges();
        Sdl.SetBordered(Window.Handle, false);
        Sdl.SetPosition(Window.Handle, display.X, display.Y);
        Sdl.SetSize(Window.Handle, display.Width, display.Height);
        coveringByHand = true;
    }

    /// <summary>Gives a window that covered the display by hand its border and its size back, in the middle of the display.</summary>
    private void Uncover()
    {
        coveringByHand = false;
        var display = Sdl.DisplayBounds(Window.Handle);
        Sdl.SetBordered(Window.Handle, true);
        Sdl.SetSize(Window.Handle, windowed.Width, windowed.Height);
        Sdl.SetPosition(Window.Handle, display.X + ((display.Width - windowed.Width) / 2), display.Y + ((display.Height - windowed.Height) / 2));
        KeepLeastSize();
    }

    /// <summary>
    /// Tells the window library the least size, on the window that it made for the game once it began; it forgets a least size
    /// given while the window fills the display, so it is told again as the window comes back.
    /// </summary>
    private void KeepLeastSize()
    {
        if (!Graphics.IsFullScreen)
        {
            Sdl.SetMinimumSize(Window.Handle, least.Width, least.Height);
        }
    }

    /// <summary>
    /// Makes the graphics device now rather than as the game begins to run, so that a display with no OpenGL is told as such, and
    /// before anything of the data folder is opened.
    /// </summary>
    /// <exception cref="StartupException">The display offers no OpenGL that the window can draw with.</exception>
    public void MakeDevice()
    {
        try
        {
            ((Xna.IGraphicsDeviceManager)Graphics).CreateDevice();
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            var reason = Sdl.Error() is { Length: > 0 } said ? said : error.Message;
            throw new StartupException(new(TerminalNotices.NoOpenGl, Display.Named, reason), error);
        }
    }

    public Renderer Renderer => field ??= Ready(new Renderer(GraphicsDevice, art));

    protected Xna.GraphicsDeviceManager Graphics { get; }

    public Letterbox Letterbox =>
        Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>The game's code is compiled on the renderer's threads for what is made ahead, before the game needs them.</summary>
    private static Renderer Ready(Renderer renderer)
    {
        _ = CodeWarmUp.Start(renderer.Ahead, typeof(GameSession).Assembly, typeof(ArtLibrary).Assembly, typeof(GameWindow).Assembly);
        return renderer;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && Graphics.GraphicsDevice is not null)
        {
            DrawingFinish.Await();
        }

        base.Dispose(disposing);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (icon is { IsCompleted: true })
        {
            using var pixels = icon.Result;
            if (pixels is not null)
            {
                WindowIcon.Set(Window.Handle, pixels);
            }

            icon = null;
        }
    }
}
