namespace Whirlway.Engine.Widgets;

/// <summary>A titled sheet in the middle of a dimmed screen. It grows in whenever it is shown.</summary>
public class Popup : Cover
{
    public const float GrowSeconds = 0.3f;

    private const float TitleHeight = 96;
    private const float Padding = 32;

    /// <summary>The close button is named <paramref name="closeName"/>; with no <paramref name="close"/> there is none.</summary>
    public Popup(float width, float height, Func<string> title, string closeName = "Close", Action? close = null)
        : base(Screen.Area, Palette.Ink.WithAlpha(0.6f))
    {
        Anchor = Anchor.Stretch;
        Sheet = Add(new Frame(Area.Centred(width, height), Skin.Panel) { Anchor = Anchor.Middle });
        var ribbon = Sheet.Add(new Frame(new Box(0, 0, width, TitleHeight), Skin.Violet));
        ribbon.Add(new Label(ribbon.Area.Inset(100, 10).Shift(0, -4), TextStyle.Title, title));
        if (close is not null)
        {
            Sheet.Add(new Button(closeName, new Box(width - 88, 4, 84, 84), Skin.Red, close).WithIcon("icons/close"));
        }

        var body = Sheet.Area;
        body.CutTop(TitleHeight - 8);
        Body = body.Inset(Padding);
    }

    /// <summary>The parent for the popup's content.</summary>
    public Widget Sheet { get; }

    /// <summary>The box the sheet covers once it has grown in, in the units of the whole interface.</summary>
    public Box OpenSheet => Box.Around(Sheet.ScreenCentre, Sheet.Size.X * OpenScale, Sheet.Size.Y * OpenScale);

    /// <summary>The free part of the sheet, under the title.</summary>
    public Box Body { get; }

    protected bool GrowsIn { get; init; } = true;

    /// <summary>The scale that the sheet stands at once open.</summary>
    protected float OpenScale { get; init; } = 1;

    protected override void OnEnable()
    {
        Sheet.KillTweens();
        if (GrowsIn)
        {
            Sheet.Scale = Vector2.Zero;
            Sheet.ScaleTo(OpenScale, GrowSeconds);
        }
        else
        {
            Sheet.Scale = new Vector2(OpenScale);
        }
    }
}
