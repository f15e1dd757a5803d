namespace Whirlway.Game.Hud;

/// <summary>The five big buttons along the bottom of the main scene.</summary>
public sealed class MenuBar : Cover
{
    public const float Top = 1750;

    private static readonly (Panel Panel, string Icon, string Term)[] Entries =
    [
        (Panel.War, "icons/sword", "MenuUpgrade"),
        (Panel.Item, "icons/magnet", "MenuItems"),
        (Panel.Costume, "icons/costume", "MenuCostume"),
        (Panel.Artifact, "icons/artifact", "MenuArtifacts"),
        (Panel.Inapp, "icons/store", "MenuStore"),
    ];

    private readonly Dictionary<Panel, Button> buttons = [];

    /// <summary>The row reads as one, as a row of tabs does: every caption at the size at which the longest fits.</summary>
    private readonly SharedSize captions = new();

    public MenuBar(UIActiveCtrl panels, Localizer text)
        : base(new Box(0, Top, Screen.Width, Screen.Height - Top), Palette.Ink)
    {
        Anchor = Anchor.Bottom;
        foreach (var (index, (panel, icon, term)) in Entries.Index())
        {
            var box = Area.Inset(12, 12).Column(index, Entries.Length, 8);
            var button = buttons[panel] = Add(new Button(panel.Opener, box, Skin.Violet, () => Press(panels, panel)))
                .WithIconAbove(icon, () => text[term])
                .Bind(button => button.Picture = panels.IsOpen(panel) ? Skin.Gold : Skin.Violet);
            captions.Add(button.Face.Children.OfType<Label>().Last(), () => text[term]);
        }

        this.Bind(_ => captions.Fit(Loop));
    }

    /// <summary>One of the buttons has just opened its menu.</summary>
    public event Action<Panel>? Opened;

    public Button this[Panel panel] => buttons[panel];

    private void Press(UIActiveCtrl panels, Panel panel)
    {
        panels.Toggle(panel);
        if (panels.IsOpen(panel))
        {
            Opened?.Invoke(panel);
        }
    }
}
