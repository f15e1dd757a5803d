namespace Whirlway.Game.Hud;

/// <summary>
/// One line that needs no answer, such as a refusal. It fades by itself. Where the scene has no room across the screen for it,
/// it shows narrower, in the column between the corner buttons, and where it has no room at its full height, slimmer.
/// </summary>
public sealed class NoticeLine : Widget
{
    /// <summary>Where its middle stands, in interface units down from the top, unless the scene finds it a better place.</summary>
    public const float UsualMiddle = 560;

    public const float Height = 104;

    /// <summary>The slimmer line, for a gap between rows of words too low for the full one: room for a line of its words.</summary>
    public const float CompactHeight = 64;

    public const float WideWidth = 940;

    /// <summary>The narrow line keeps this far from the corner buttons in their two columns on either side.</summary>
    private const float NarrowGap = 8;

    private const float FadeSeconds = 3;

    /// <summary>A line that steps aside, left no place off words by the player's own move, fades this fast.</summary>
    private const float StepAsideSeconds = 0.25f;

    /// <summary>
    /// Fainter than this, the line is gone to the eye though its fade runs on: what gave way to it comes back then, rather than
    /// leaving an empty place for the last second of the fade.
    /// </summary>
    private const float Faint = 0.1f;

    private const float TextSize = 38, CompactTextSize = 32;

    private readonly (Frame Pill, Label Words)[] pills;
    private bool narrowed;
    private bool compacted;
    private bool displacing;
    private bool steppingAside;
    private int placedFor;

    public NoticeLine()
        : base(Box.Around(new Vector2(Screen.Width / 2, UsualMiddle), WideWidth, Height))
    {
        Alpha = 0;
        // Faded out, none is there for the pointer.
        pills =
        [
            Pill(WideWidth, Height, () => Alpha > 0 && !narrowed && !compacted),
            Pill(NarrowWidth, Height, () => Alpha > 0 && narrowed && !compacted),
            Pill(WideWidth, CompactHeight, () => Alpha > 0 && !narrowed && compacted),
            Pill(NarrowWidth, CompactHeight, () => Alpha > 0 && narrowed && compacted),
        ];
        this.Bind(line =>
        {
            if (line.Alpha > 0 && Layout() != placedFor)
            {
                PlaceNow(anew: false);
            }
        });
    }

    /// <summary>How wide the narrow line is: it stands between the corner buttons' two columns on either side.</summary>
    public static float NarrowWidth => Screen.Width - 2 * (SideButtons.TwoColumnsReach + NarrowGap);

    /// <summary>What the line says now; empty once it has faded.</summary>
    public string Text => Alpha > 0 ? pills[0].Words.Text : string.Empty;

    /// <summary>The box of the line as it shows, in interface units.</summary>
    public Box Shown => Showing.Pill.ScreenBounds;

    /// <summary>
    /// Where its middle stands as it shows, whether narrow or slim, and whether a lesser part of the scene gives way to it there,
    /// asked for a new notice and again as what it must keep clear of moves, which the argument tells apart.
    /// </summary>
    public Func<bool, NoticeSpot> Place { get; set; } = _ => new(UsualMiddle);

    /// <summary>
    /// Whether it is in sight where a lesser part of the scene gives way to it, the scene having left it no other place.
    /// </summary>
    public bool Displaces => InSight && displacing;

    /// <summary>Whether it is in sight to the eye, not yet faded past reading.</summary>
    public bool InSight => Alpha > Faint;

    /// <summary>
    /// A sum of what its place depends on, such as an open menu or modal: while it shows, a change of it places it again, as what
    /// it keeps clear of moves only as the views refresh after the change.
    /// </summary>
    public Func<int> Layout { get; set; } = () => 0;

    public void NoticeMessageCoroutine(string text)
    {
        foreach (var (_, words) in pills)
        {
            words.Text = text;
        }

        steppingAside = false;
        PlaceNow(anew: true);
        Alpha = 1;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds);
    }

    private void PlaceNow(bool anew)
    {
        placedFor = Layout();
        var spot = Place(anew);
        (narrowed, compacted, displacing) = (spot.Narrow, spot.Compact, spot.Displaces);
        Y = spot.Middle - Height / 2;
        if (spot.StepsAside && !steppingAside)
        {
            steppingAside = true;
            this.KillTweens();
            this.FadeTo(0, StepAsideSeconds);
        }

        for (var index = 0; index < pills.Length; index++)
        {
            pills[index].Pill.Active = index == Shape(narrowed, compacted);
        }
    }

    private (Frame Pill, Label Words) Showing => pills[Shape(narrowed, compacted)];

    /// <summary>Whether its words read at a readable size in the line of that shape.</summary>
    public bool Reads(bool narrow, bool compact)
    {
        var words = pills[Shape(narrow, compact)].Words;
        return FigureLines.Fits(words.Text, words);
    }

    private static int Shape(bool narrow, bool compact) => (narrow ? 1 : 0) + (compact ? 2 : 0);

    /// <summary>
    /// A pill of that size about the line's middle; the slim one sets its words a little smaller. It is solid: through a see-through
    /// one the hero and the monsters read as standing in front of it, over its words.
    /// </summary>
    private (Frame Pill, Label Words) Pill(float width, float height, Func<bool> shown)
    {
        var pill = Add(new Frame(new Box((WideWidth - width) / 2, (Height - height) / 2, width, height), Skin.SolidPill)).ShowWhen(shown);
        var size = height < Height ? CompactTextSize : TextSize;
        return (pill, pill.Add(new Label(pill.Area.Inset(30, 6), TextStyle.Light.Sized(size).Wrapping())));
    }
}
