using System.Diagnostics;
using Whirlway.Engine.Art;
using Whirlway.Game;
using Whirlway.Game.State;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Window;

/// <summary>Runs a game in the window, in real time.</summary>
public sealed class PlayWindow(ArtLibrary art) : GameWindow(art)
{
    /// <summary>A gap this long between two frames means that the computer has slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan MinimisedRest = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Whether the game was left full screen or in a window, kept with the preferences as it changes, so that it opens as it was
    /// left; the first time, it opens as the display suits.
    /// </summary>
    private const string FullScreenKey = "fullScreen";

    /// <summary>What a read of <see cref="FullScreenKey"/> gives where it was never kept.</summary>
    private const long NeverKept = -1;

    /// <summary>Whether full screen was last kept, so that it is written only as it changes; null where it never was.</summary>
    private bool? keptFullScreen;

    /// <summary>Where the window was left and its size, in pixels, kept with the preferences to open it there again.</summary>
    private const string XKey = "windowX", YKey = "windowY", WidthKey = "windowWidth", HeightKey = "windowHeight";

    /// <summary>The place last kept, so that it is written only as it changes.</summary>
    private (int X, int Y, int Width, int Height)? kept;

    private readonly Pacer pacer = new();
    private GameSession game = null!;
    private WindowEvents events = null!;
    private long frameBegan = Stopwatch.GetTimestamp();
    private DateTimeOffset lastFrame;
    private volatile bool closeRequested;

    /// <summary>Returns when the window has been closed or the game has ended.</summary>
    public void Play(GameSession session)
    {
        game = session;
        var store = game.Platform.Preferences;
        keptFullScreen = store.GetLong(FullScreenKey, NeverKept) is var left and not NeverKept ? left != 0 : null;
        FullScreen = WindowSizes.OpensFullScreen(keptFullScreen, KeptPlace(store) is not null, FullScreen);
        lastFrame = game.Platform.Clock.GetUtcNow();
        using (events = new WindowEvents())
        {
            Run();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (KeptPlace(game.Platform.Preferences) is { } left)
        {
            Place(left);
        }
    }

    private static (int X, int Y, int Width, int Height)? KeptPlace(IPreferenceStore store) =>
        store.GetInt(WidthKey, 0) is > 0 and var width && store.GetInt(HeightKey, 0) is > 0 and var height
            ? (store.GetInt(XKey, 0), store.GetInt(YKey, 0), width, height)
            : null;

    /// <summary>Safe from any thread: the game ends with a save, and ends even if the save fails.</summary>
    public void RequestClose() => closeRequested = true;

    protected override void Update(Xna.GameTime gameTime)
    {
        var elapsed = WaitForFrame();
        // Two presses between frames come back to where they began.
        if (events.FullScreenPresses.Take(FullScreen) is { } wanted)
        {
            FullScreen = wanted;
        }

        if (FullScreen != keptFullScreen)
        {
            game.Platform.Preferences.SetBool(FullScreenKey, FullScreen);
            keptFullScreen = FullScreen;
        }

        KeepPlace();
        var now = game.Platform.Clock.GetUtcNow();
        if (events.Minimised && !game.Paused)
        {
            game.Pause();
        }
        else if (!events.Minimised && (game.Paused || now - lastFrame > SleepGap))
        {
            game.Resume();
            elapsed = TimeSpan.Zero;
        }

        lastFrame = now;
        if (game.Paused)
        {
            SuppressDraw();
        }
        else
        {
            Advance(elapsed);
        }

        if (closeRequested)
        {
            game.QuitAnyway();
        }

        if (game.HasQuit)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    /// <summary>Notes where the window lies and its size as they change; it is stored with the next save, the one at the quit among them.</summary>
    private void KeepPlace()
    {
        if (events.Minimised || Placed is not { } placed || placed == kept || placed.Width <= 0 || placed.Height <= 0)
        {
            return;
        }

        var store = game.Platform.Preferences;
        store.SetInt(XKey, placed.X);
        store.SetInt(YKey, placed.Y);
        store.SetInt(WidthKey, placed.Width);
        store.SetInt(HeightKey, placed.Height);
        kept = placed;
    }

    /// <summary>The window's close button quits as the game's own quit does, which goes on playing if its save failed.</summary>
    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        game.Quit();
        args.Cancel = !game.HasQuit;
        base.OnExiting(sender, args);
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        if (Renderer.Draw(game.Loop, game.Text.Language, Letterbox, pacer.TickShare))
        {
            // The scene was not on show while its first frame was made, so it owes no catching up for that time.
            frameBegan = Stopwatch.GetTimestamp();
        }
    }

    private TimeSpan WaitForFrame()
    {
        var frame = game.Paused ? MinimisedRest : TimeSpan.FromSeconds(1.0 / game.FrameRate);

        // Sleeping overshoots a little, and where the display paces the frames that would skip one.
        var left = frame - Stopwatch.GetElapsedTime(frameBegan) - TimeSpan.FromMilliseconds(0.5);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }

        var before = frameBegan;
        frameBegan = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(before, frameBegan);
    }

    private void Advance(TimeSpan elapsed)
    {
        var view = Letterbox;
        if (game.Loop.ScreenHeight != view.ScreenHeight)
        {
            game.Loop.ScreenHeight = view.ScreenHeight;
        }

        while (events.Input.TryDequeue(out var input))
        {
            game.Loop.Input.Send(input with { Point = view.ToInterface(input.Point) });
        }

        for (var ticks = pacer.TicksFor(elapsed); ticks > 0 && !game.HasQuit; ticks--)
        {
            game.Loop.Tick();
        }
    }
}
