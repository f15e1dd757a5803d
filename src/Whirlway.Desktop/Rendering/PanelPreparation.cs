using System.Diagnostics;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Makes the pictures and texts of every panel that a scene can open, as each would look if opened now, so that none waits
/// for them when it first appears. The scene's first frame only sets what it shows in the making, so that the loading screen
/// is not kept up for what nobody sees yet; the panels are then built one after another in the frames that follow, a few
/// milliseconds' worth a frame but none just after a view came into sight, and their pictures and texts are made on worker
/// threads and taken in as they come. It begins again once the window has settled after everything made was forgotten. What it
/// makes is held while the scene lasts.
/// </summary>
internal sealed class PanelPreparation(PictureCache pictures, TextRenderer texts)
{
    /// <summary>A window dragged to a new size passes through many; the panels are made again once it has kept one this long.</summary>
    private const int SettleFrames = 30;

    /// <summary>Panels are built for this long a frame, and at least one: building one takes the game's own thread.</summary>
    private static readonly TimeSpan BuildingEachFrame = TimeSpan.FromMilliseconds(3);

    private readonly Painter painter = new();
    private readonly HashSet<Widget> panelsReady = [];
    private (Scene? Scene, string? Language) shown;
    private (Scene? Scene, string? Language) prepared;
    private int framesSinceForgotten;
    private bool building;

    /// <summary>
    /// Runs before each frame is built, with what the frame shows: true if it is the first frame of a scene or a language. When
    /// it <paramref name="began"/>, the pictures that the frame shows were asked for first, and not kept apart, so that they
    /// stay among what is drawn every frame.
    /// </summary>
    public bool BeforeFrame(Loop loop, string language, ReadOnlySpan<DrawItem> shownItems, float pixelsPerUnit, out bool began)
    {
        var entered = shown != (loop.Scene, language);
        shown = (loop.Scene, language);
        began = entered || (prepared != shown && ++framesSinceForgotten >= SettleFrames);
        if (began)
        {
            Order(shownItems, pixelsPerUnit);
            prepared = shown;
            pictures.Release();
            texts.Release();
            panelsReady.Clear();
            building = true;
        }
        else if (building && !loop.ViewJustAppeared())
        {
            Build(loop, pixelsPerUnit);
        }

        return entered;
    }

    /// <summary>Whether panels are still to be built, or their texts set.</summary>
    public bool IsPreparing => building || texts.IsMaking;

    /// <summary>Everything made has been dropped.</summary>
    public void Forget()
    {
        prepared = default;
        framesSinceForgotten = 0;
        building = false;
    }

    /// <summary>Builds closed panels for a while, and sets their pictures and texts in the making.</summary>
    private void Build(Loop loop, float pixelsPerUnit)
    {
        var began = Stopwatch.GetTimestamp();
        do
        {
            var panel = Rehearsal.PrepareNext(loop.Scene, panelsReady);
            if (panel.Count == 0)
            {
                building = false;
                return;
            }

            pictures.Holding = true;
            foreach (ref readonly var item in painter.PaintHidden(loop, panel))
            {
                if (PictureKey.Of(item, pixelsPerUnit) is { } picture)
                {
                    pictures.Ask(picture);
                }
                else if (item.Kind == DrawKind.Label)
                {
                    texts.Order((item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix)), held: true);
                }
            }

            pictures.Holding = false;
        }
        while (Stopwatch.GetElapsedTime(began) < BuildingEachFrame);
    }

    /// <summary>Sets what a frame shows in the making on worker threads, all at once, as the frame waits for all of it.</summary>
    private void Order(ReadOnlySpan<DrawItem> items, float pixelsPerUnit)
    {
        foreach (ref readonly var item in items)
        {
            if (PictureKey.Of(item, pixelsPerUnit) is { } key)
            {
                pictures.Ask(key);
            }
            else if (item.Kind == DrawKind.Label)
            {
                texts.OrderNow((item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix)));
            }
        }
    }
}
