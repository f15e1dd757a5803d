using System.Diagnostics;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Makes the pictures and texts of every panel that a scene can open, as each would look if opened now, so that none waits
/// for them when it first appears. It begins in the scene's first frame, while the loading screen is still on show, and again
/// once the window has settled after everything made was forgotten: the panels are built then and their pictures set in the
/// making, and the texts that are not made then follow in the next frames. What it makes is held while the scene lasts.
/// </summary>
internal sealed class PanelPreparation(PictureCache pictures, TextRenderer texts)
{
    /// <summary>A window dragged to a new size passes through many; the panels are made again once it has kept one this long.</summary>
    private const int SettleFrames = 30;

    /// <summary>
    /// The texts are made one after another for this long in the first frame; the rest are made a few at a time in the frames
    /// after, so that a busy computer does not keep the loading screen up for long. The pictures are made on other threads
    /// meanwhile, and taken in as they come.
    /// </summary>
    private static readonly TimeSpan TextsInFirstFrame = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan TextsEachFrame = TimeSpan.FromMilliseconds(2);

    private readonly Painter painter = new();
    private readonly Queue<(string Text, TextStyle Style, Vector2 Box, float Scale)> textsToMake = [];
    private (Scene? Scene, string? Language) shown;
    private (Scene? Scene, string? Language) prepared;
    private int framesSinceForgotten;

    /// <summary>
    /// Runs before each frame is built, with what the frame shows: true if it is the first frame of a scene or a language. When
    /// it <paramref name="madePanels"/>, the pictures that the frame shows were asked for first, and not kept apart, so that they
    /// stay among what is drawn every frame.
    /// </summary>
    public bool BeforeFrame(Loop loop, string language, ReadOnlySpan<DrawItem> shownItems, float pixelsPerUnit, out bool madePanels)
    {
        var entered = shown != (loop.Scene, language);
        shown = (loop.Scene, language);
        madePanels = entered || (prepared != shown && ++framesSinceForgotten >= SettleFrames);
        if (madePanels)
        {
            Order(shownItems, pixelsPerUnit);
            Prepare(loop, pixelsPerUnit);
        }
        else
        {
            MakeTexts(TextsEachFrame);
        }

        return entered;
    }

    /// <summary>Whether texts of the panels are still waiting to be made in the frames to come.</summary>
    public bool IsMakingTexts => textsToMake.Count > 0;

    /// <summary>Everything made has been dropped.</summary>
    public void Forget()
    {
        prepared = default;
        framesSinceForgotten = 0;
        textsToMake.Clear();
    }

    private void Prepare(Loop loop, float pixelsPerUnit)
    {
        prepared = shown;
        pictures.Release();
        texts.Release();

        // The pictures are made on other threads while the texts are set, so they are all asked for first.
        pictures.Holding = true;
        var hidden = painter.PaintHidden(loop, Rehearsal.Prepare(loop.Scene));
        Order(hidden, pixelsPerUnit);
        textsToMake.Clear();
        foreach (ref readonly var item in hidden)
        {
            if (item.Kind == DrawKind.Label)
            {
                textsToMake.Enqueue((item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix)));
            }
        }

        pictures.Holding = false;
        MakeTexts(TextsInFirstFrame);
    }

    private void MakeTexts(TimeSpan budget)
    {
        var began = Stopwatch.GetTimestamp();
        texts.Holding = true;
        while (Stopwatch.GetElapsedTime(began) < budget && textsToMake.TryDequeue(out var label))
        {
            texts.Make(label.Text, label.Style, label.Box, label.Scale);
        }

        texts.Holding = false;
    }

    /// <summary>Sets the pictures that are not made yet in the making.</summary>
    private void Order(ReadOnlySpan<DrawItem> items, float pixelsPerUnit)
    {
        foreach (ref readonly var item in items)
        {
            if (PictureKey.Of(item, pixelsPerUnit) is { } key)
            {
                pictures.Ask(key);
            }
        }
    }
}
