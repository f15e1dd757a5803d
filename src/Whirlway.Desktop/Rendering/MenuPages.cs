using System.Diagnostics;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Makes the other pages of the menus in sight ready while they stay open, one page at a time and a few texts a frame, so that
/// leafing through a menu for the first time does not wait for its pages' pictures and texts. Only the panels' first pages are
/// made with the scene: all pages of all panels would take several times the room. What is made here is not held, but kept from
/// ageing out while its menu is in sight, so that nothing of an open menu is forgotten and made again.
/// </summary>
internal sealed class MenuPages(PictureCache pictures, TextRenderer texts)
{
    /// <summary>How often to look which menus are in sight; a menu is seldom turned faster than this.</summary>
    private const int FramesBetweenLooks = 10;

    private static readonly TimeSpan TextsEachFrame = TimeSpan.FromMilliseconds(2);

    private readonly Painter painter = new();
    private readonly HashSet<Widget> pagesReady = [];
    private readonly List<(string Text, TextStyle Style, Vector2 Box, float Scale)> textsMade = [];
    private readonly List<PictureKey> picturesAsked = [];
    private readonly Queue<(string Text, TextStyle Style, Vector2 Box, float Scale)> textsToMake = [];
    private List<Tabs> menus = [];
    private List<Tabs> menusBefore = [];
    private long frame;

    /// <summary>Set once every page of the menus in sight is ready: nothing is left to look for until they change.</summary>
    private bool allReady;

    /// <summary>Runs once a frame that made nothing else ahead.</summary>
    public void BeforeFrame(Loop loop, float pixelsPerUnit)
    {
        if (++frame % FramesBetweenLooks == 0)
        {
            Look(loop);
        }

        if (menus.Count == 0 || allReady)
        {
            return;
        }

        if (textsToMake.Count > 0)
        {
            MakeTexts();
            return;
        }

        var page = Rehearsal.PrepareNextPage(loop.Scene, pagesReady);
        if (page.Count == 0)
        {
            allReady = true;
            return;
        }

        foreach (ref readonly var item in painter.PaintHidden(loop, page))
        {
            if (PictureKey.Of(item, pixelsPerUnit) is { } picture)
            {
                pictures.Ask(picture);
                picturesAsked.Add(picture);
            }
            else if (item.Kind == DrawKind.Label)
            {
                textsToMake.Enqueue((item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix)));
            }
        }
    }

    /// <summary>Everything made has been dropped.</summary>
    public void Forget()
    {
        allReady = false;
        pagesReady.Clear();
        textsMade.Clear();
        picturesAsked.Clear();
        textsToMake.Clear();
    }

    /// <summary>A menu closed or another opened: the pages of those in sight are made again, mostly found made already.</summary>
    private void Look(Loop loop)
    {
        (menus, menusBefore) = (menusBefore, menus);
        menus.Clear();
        Rehearsal.MenusInSight(loop.Scene.Ui, menus);
        if (!menus.SequenceEqual(menusBefore))
        {
            Forget();
        }

        texts.Keep(textsMade);
        foreach (var picture in picturesAsked)
        {
            _ = pictures.Ask(picture);
        }
    }

    private void MakeTexts()
    {
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began) < TextsEachFrame && textsToMake.TryDequeue(out var label))
        {
            texts.Make(label.Text, label.Style, label.Box, label.Scale);
            textsMade.Add(label);
        }
    }
}
