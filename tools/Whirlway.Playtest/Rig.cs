using Whirlway.Desktop;
using Whirlway.Desktop.Rendering;
using Whirlway.Desktop.Window;
using Whirlway.Engine;
using Whirlway.Engine.Art;
using Whirlway.Engine.Audio;
using Whirlway.Game;

namespace Whirlway.Playtest;

/// <summary>The real game on the real files, with a simulated clock and, if asked for, a window.</summary>
public sealed class Rig : IDisposable
{
    public static readonly (int Width, int Height) UsualSize = (GameWindow.UsualWidth, GameWindow.UsualHeight);

    private readonly SimulatedClock clock = new(DateTimeOffset.UtcNow);
    private readonly string? temporaryFolder;
    private readonly string dataFolder;
    private readonly int seed;
    private float screenHeight;
    private Installation installation = null!;

    public Rig(string? dataFolder, int seed, (int Width, int Height) size, bool withWindow)
    {
        this.dataFolder = dataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("whirlway-").FullName);
        this.seed = seed;
        WindowSize = WindowSizes.AtLeast(size);
        screenHeight = Letterbox.Fit(size.Width, size.Height).ScreenHeight;
        Art = new(ContentFolder.Locate().Art, Damage);
        Window = withWindow ? new ScriptWindow(Art, size) : null;
        Start();
    }

    public ArtLibrary Art { get; }

    /// <summary>The content files found damaged, by the art and the game alike.</summary>
    public ContentDamage Damage { get; } = new();

    public ScriptWindow? Window { get; }

    public Driver Driver { get; private set; } = null!;

    public GameSession Game => Driver.Game;

    public int Seed => seed;

    /// <summary>The window's size in pixels, as a player may make it; without a window, the same for the size asked for.</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>
    /// Ends the game as its process would end, whether or not the save is stored, and starts it again on the same data,
    /// <paramref name="secondsLater"/> later.
    /// </summary>
    public void Restart(double secondsLater = 0)
    {
        Game.QuitAnyway();
        Closed();
        clock.Advance(TimeSpan.FromSeconds(secondsLater));
        installation.Dispose();
        Start();
    }

    /// <summary>A window of another size, or without one the shape that the game lays out for.</summary>
    public void Resize((int Width, int Height) size)
    {
        Window?.Resize(size);
        WindowSize = WindowSizes.AtLeast(size);
        Game.Loop.ScreenHeight = screenHeight = Letterbox.Fit(size.Width, size.Height).ScreenHeight;
    }

    public void Dispose()
    {
        Closed();
        installation.Dispose();
        Window?.Dispose();
        if (temporaryFolder is not null)
        {
            Directory.Delete(temporaryFolder, recursive: true);
        }
    }

    // As the program ends: the answers that came after the last tick are heard.
    private void Closed()
    {
        installation.FinishCloud();
        Game.HearLastAnswers();
    }

    private void Start()
    {
        clock.Start();
        installation = new Installation(dataFolder, clock, new SilentAudio(), seed, answerAtOnce: true, contentDamage: Damage);
        Driver = new Driver(new GameSession(installation.Platform), clock);
        Game.Loop.ScreenHeight = screenHeight;
        Game.Loop.Settle();
    }
}
