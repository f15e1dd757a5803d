namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Makes the other pages of the menus in sight ready while they stay open, one page at a time, their pictures and texts on worker
/// threads, so that
/// leafing through a menu for the first time does not wait for its pages' pictures and texts. Only the panels' first pages are
/// made with the scene: all pages of all panels would take several times the room. What is made here is not held, but kept from
/// ageing out while its menu is in sight, so that nothing of an open menu is forgotten and made again.
/// </summary>
internal sealed class MenuPages(PictureCache pictures, TextRenderer texts)
{
    /// <summary>How often to look which menus are in sight; a menu is seldom turned faster than this.</summary>
    private const int FramesBetweenLooks = 10;

    private readonly Painter painter = new();
    private readonly HashSet<Widget> pagesReady = [];
    private readonly List<(string Text, TextStyle Style, Vector2 Box, float Scale)> textsMade = [];
    private readonly List<PictureKey> picturesAsked = [];
    private List<Tabs> menus = [];
    private List<Tabs> menusBefore = [];
    private long frame;

    /// <summary>Which menu in sight is looked at first for a page to make ready; each page made moves it on.</summary>
    private long turn;

    /// <summary>Set once every page of the menus in sight is ready: nothing is left to look for until they change.</summary>
    private bool allReady;

    /// <summary>
    /// Runs once a frame that made nothing else ahead. A page waits until the texts of the one before are set, and the pages of a
    /// menu that came into sight wait until the look after, so that building one never falls in the menu's own first frame, nor
    /// in the first frame of anything else that came into sight.
    /// </summary>
    public void BeforeFrame(Loop loop, float pixelsPerUnit)
    {
        if (++frame % FramesBetweenLooks == 0 && Look(loop))
        {
            return;
        }

        // A frame just after a view came into sight has that view's pictures and texts to take in.
        if (menus.Count == 0 || allReady || texts.IsMaking || loop.ViewJustAppeared())
        {
            return;
        }

        var page = Rehearsal.PrepareNextPage(menus, pagesReady, first: (int)(++turn % menus.Count));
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
                var label = (item.Content, item.Style!, item.Box.Size, pixelsPerUnit * Renderer.Detail(item.Matrix));
                texts.Order(label, held: false);
                textsMade.Add(label);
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
    }

    /// <summary>
    /// True if a menu closed or another opened: the pages of those in sight are then made again, mostly found made already.
    /// </summary>
    private bool Look(Loop loop)
    {
        (menus, menusBefore) = (menusBefore, menus);
        menus.Clear();
        Rehearsal.MenusInSight(loop.Scene.Ui, menus);
        var changed = !menus.SequenceEqual(menusBefore);
        if (changed)
        {
            Forget();
        }

        texts.Keep(textsMade);
        foreach (var picture in picturesAsked)
        {
            _ = pictures.Ask(picture);
        }

        return changed;
    }
}
