namespace Whirlway.Game.Hud;

/// <summary>
/// One line that needs no answer, such as a refusal. It fades by itself. Where the scene has no room across the screen for it,
/// it shows narrower, in the column between the corner buttons.
/// </summary>
public sealed class NoticeLine : Widget
{
    /// <summary>Where its middle stands, in interface units down from the top, unless the scene finds it a better place.</summary>
    public const float UsualMiddle = 560;

    public const float Height = 104;

    public const float WideWidth = 940;

    /// <summary>The narrow line keeps this far from the corner buttons in their two columns on either side.</summary>
    private const float NarrowGap = 8;

    private const float FadeSeconds = 3;

    private readonly Frame wide;
    private readonly Frame narrow;
    private readonly Label wideText;
    private readonly Label narrowText;
    private bool narrowed;
    private int placedFor;

    public NoticeLine()
        : base(Box.Around(new Vector2(Screen.Width / 2, UsualMiddle), WideWidth, Height))
    {
        Alpha = 0;
        // Faded out, neither is there for the pointer.
        (wide, wideText) = Pill(WideWidth, () => Alpha > 0 && !narrowed);
        (narrow, narrowText) = Pill(NarrowWidth, () => Alpha > 0 && narrowed);
        this.Bind(line =>
        {
            if (line.Alpha > 0 && Layout() != placedFor)
            {
                PlaceNow();
            }
        });
    }

    /// <summary>How wide the narrow line is: it stands between the corner buttons' two columns on either side.</summary>
    public static float NarrowWidth => Screen.Width - 2 * (SideButtons.TwoColumnsReach + NarrowGap);

    /// <summary>What the line says now; empty once it has faded.</summary>
    public string Text => Alpha > 0 ? wideText.Text : string.Empty;

    /// <summary>The box of the line as it shows, in interface units.</summary>
    public Box Shown => (narrow.Active ? narrow : wide).ScreenBounds;

    /// <summary>Where its middle stands as it shows, and whether narrow, asked each time, as what it must keep clear of moves.</summary>
    public Func<(float Middle, bool Narrow)> Place { get; set; } = () => (UsualMiddle, false);

    /// <summary>
    /// A sum of what its place depends on, such as an open menu or modal: while it shows, a change of it places it again, as what
    /// it keeps clear of moves only as the views refresh after the change.
    /// </summary>
    public Func<int> Layout { get; set; } = () => 0;

    public void NoticeMessageCoroutine(string text)
    {
        wideText.Text = narrowText.Text = text;
        PlaceNow();
        Alpha = 1;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds);
    }

    private void PlaceNow()
    {
        placedFor = Layout();
        (var middle, narrowed) = Place();
        Y = middle - Height / 2;
        (wide.Active, narrow.Active) = (!narrowed, narrowed);
    }

    private (Frame Pill, Label Words) Pill(float width, Func<bool> shown)
    {
        var pill = Add(new Frame(new Box((WideWidth - width) / 2, 0, width, Height), Skin.Pill)).ShowWhen(shown);
        return (pill, pill.Add(new Label(pill.Area.Inset(30, 6), TextStyle.Light.Sized(38).Wrapping())));
    }
}
