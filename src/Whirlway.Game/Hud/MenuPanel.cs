namespace Whirlway.Game.Hud;

/// <summary>The frame of a menu or a sheet: its pages under a row of tabs, and the close button.</summary>
public sealed class MenuPanel : Cover
{
    private const float CloseSize = 88;
    private const int TabsPerRow = 5;

    public MenuPanel(Box box, IReadOnlyList<Tab> pages, Action close)
        : base(box, Palette.Night)
    {
        Anchor = Anchor.Stretch;
        var room = Area.Inset(12, 0);
        room.CutTop(14);
        room.CutBottom(8);
        var spare = pages.Count == 1 ? room.Width / 2 : CloseSize + 12;
        Tabs = Add(new Tabs(room, pages, TabsPerRow, spare));
        Add(new Button("AllUIClose", new Box(room.Right - CloseSize - 10, room.Y, CloseSize, CloseSize), Skin.Red, close).WithIcon("icons/close", 18));
    }

    public Tabs Tabs { get; }
}
