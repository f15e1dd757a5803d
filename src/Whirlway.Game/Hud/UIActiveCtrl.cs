using Whirlway.Game.Shell;

namespace Whirlway.Game.Hud;

/// <summary>The main scene's switchboard. Features hand it their panels and pages; it builds each when first opened, and moves the camera.</summary>
public sealed class UIActiveCtrl : Widget
{
    /// <summary>Where an open menu's sheet begins, in every shape of window.</summary>
    public const float MenuTop = 750;

    private static readonly Box MenuBox = new(0, MenuTop, Screen.Width, MenuBar.Top - MenuTop);
    private static readonly Box SheetBox = new(0, 130, Screen.Width, MenuBar.Top - 130);

    private readonly GameScene scene;
    private readonly Dictionary<Panel, LazyView> views = [];
    private readonly Dictionary<Panel, SortedList<int, Tab>> pages = [];

    public UIActiveCtrl(GameScene scene)
        : base(Screen.Area)
    {
        this.scene = scene;
        Anchor = Anchor.Stretch;
        MenuBar = Add(new MenuBar(this, scene.Text));
        scene.FlyIns.CoinsHidden = () => AnyOpen(PanelTraits.BlocksCoins);
        scene.EscapePressed += OnEscape;
        scene.Resized += ResolutionCheck;
    }

    /// <summary>Every panel has just been closed.</summary>
    public event Action? AllClosed;

    public MenuBar MenuBar { get; }

    public IEnumerable<Panel> Registered => views.Keys;

    /// <summary>A panel is in front, so the board takes no touches.</summary>
    public bool isPanelOn => AnyOpen(PanelTraits.HoldsBoard);

    public bool IsMenuOpen => AnyOpen(PanelTraits.Menu);

    /// <summary>Gives a popup its view.</summary>
    public void Register(Panel panel, Func<Box, Widget> build) => views.Add(panel, scene.PopupLayer.Add(new LazyView(Screen.Area, build)));

    /// <summary>Gives a menu or a sheet one of its pages; the tabs stand in the order of their numbers.</summary>
    public void AddPage(Panel panel, int number, Tab page)
    {
        if (pages.TryAdd(panel, []))
        {
            var box = panel.Is(PanelTraits.Menu) ? MenuBox : SheetBox;
            views.Add(panel, Add(new LazyView(box, area => new MenuPanel(area, [.. pages[panel].Values], AllUIClose))));
        }

        pages[panel].Add(number, page);
    }

    public bool HasPage(Panel panel, int number) => pages.TryGetValue(panel, out var list) && list.ContainsKey(number);

    public bool IsOpen(Panel panel) => views.GetValueOrDefault(panel)?.Active == true;

    /// <summary>Shows a panel; one that is showing already appears afresh.</summary>
    public void Open(Panel panel)
    {
        if (!views.TryGetValue(panel, out var view))
        {
            return;
        }

        if (panel.Is(PanelTraits.ClosesOthers))
        {
            AllUIClose();
        }

        if (panel.Is(PanelTraits.EmptiesCoins))
        {
            scene.FlyIns.ClearCoins();
        }

        view.BringToFront();
        view.Restart();
        ResolutionCheck();
    }

    /// <summary>Opens a menu or a sheet at a page and returns that page; null if the page is locked, which it then says.</summary>
    public Widget? OpenPage(Panel panel, int number)
    {
        if (!IsOpen(panel))
        {
            Open(panel);
        }

        var page = pages[panel][number];
        if (page.Locked?.Invoke() == true)
        {
            page.Refused?.Invoke();
            return null;
        }

        return View<MenuPanel>(panel).Tabs.Select(pages[panel].IndexOfKey(number));
    }

    /// <summary>A panel's view, built if need be.</summary>
    public T View<T>(Panel panel)
        where T : Widget => (T)views[panel].Content;

    public void Close(Panel panel)
    {
        views.GetValueOrDefault(panel)?.Active = false;
        ResolutionCheck();
    }

    public void Toggle(Panel panel)
    {
        if (!IsOpen(panel))
        {
            Open(panel);
        }
        else if (panel.Is(PanelTraits.Menu | PanelTraits.Sheet))
        {
            AllUIClose();
        }
        else
        {
            Close(panel);
        }
    }

    public void AllUIClose()
    {
        scene.Effects.ClearTexts();
        scene.FlyIns.ClearCoins();
        scene.Dialog.Close();
        foreach (var (panel, view) in views)
        {
            view.Active &= panel.Is(PanelTraits.Stays);
        }

        ResolutionCheck();
        AllClosed?.Invoke();
    }

    /// <summary>Puts the camera where the window's shape, the open panels and the expanded view want it.</summary>
    public void ResolutionCheck()
    {
        var view = ResolutionSettingManager.MainView(Loop.ScreenHeight);
        scene.Camera.Size = view.Size;
        scene.Camera.Position = new Vector2(
            0, IsMenuOpen ? view.Y : scene.Data.expandMode ? ExpandedView.CameraY(Loop.ScreenHeight) : ResolutionSettingManager.MainOpenY);
    }

    private bool AnyOpen(PanelTraits trait)
    {
        foreach (var (panel, view) in views)
        {
            if (view.Active && panel.Is(trait))
            {
                return true;
            }
        }

        return false;
    }

    private void OnEscape()
    {
        if (scene.Dialog.IsOpen || views.Any(entry => entry.Value.Active && !entry.Key.Is(PanelTraits.IgnoredByEscape)))
        {
            AllUIClose();
        }
        else
        {
            Toggle(Panel.Quit);
        }
    }
}
