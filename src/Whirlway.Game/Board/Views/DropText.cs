namespace Whirlway.Game.Board.Views;

/// <summary>What a merge paid, rising from where it happened.</summary>
public sealed class DropText : Node
{
    public const float Seconds = 1;

    /// <summary>How far it rises where nothing is in the way, in world units.</summary>
    public const float Rise = 0.4f;

    /// <summary>Where the words and the icon stand beside the point it rises from, in interface units.</summary>
    private const float Gap = 30, IconSize = 44, Top = -70, TextWidth = 420;

    /// <summary>The letters of its line keep this far inside the top and the bottom of the line's box, in interface units.</summary>
    private const float LettersInset = 7;

    private readonly Image icon;
    private readonly Label label;

    public DropText()
    {
        var panel = Add(new WorldPanel());
        icon = panel.Add(new Image(new Box(-Gap - 2 - IconSize, Top, IconSize, IconSize)));
        label = panel.Add(new Label(new Box(-Gap, Top, TextWidth, IconSize), TextStyle.Light.Sized(32).Aligned(Align.Left)));
    }

    /// <summary>How far above the point it rises from its words reach at the end, in world units.</summary>
    public static float Reach => Rise - (Top / Screen.UnitsPerWorldUnit);

    /// <summary>How far to the side of that point its icon reaches, in world units.</summary>
    public static float Beside => (Gap + 2 + IconSize) / Screen.UnitsPerWorldUnit;

    /// <summary>
    /// The band the letters of the longest words it can show, and its icon beside them, may take while it stands at
    /// <paramref name="at"/>, in world units (y up), its words to the left of the point where <paramref name="leftward"/>.
    /// </summary>
    public static Box Letters(Vector2 at, bool leftward)
    {
        var (low, high) = ((-Top - IconSize + LettersInset) / Screen.UnitsPerWorldUnit, (-Top - LettersInset) / Screen.UnitsPerWorldUnit);
        var (left, right) = leftward ? (Gap - TextWidth, Gap + 2 + IconSize) : (-Gap - 2 - IconSize, TextWidth - Gap);
        return new Box(at.X + (left / Screen.UnitsPerWorldUnit), at.Y + low, (right - left) / Screen.UnitsPerWorldUnit, high - low);
    }

    /// <summary>
    /// Shows what was paid, rising that far. On the right half of the board the words stand to the left of the point, ending at
    /// its icon, so that a long line stays on the board rather than running past the window's edge.
    /// </summary>
    public void Show(Currency currency, string text, bool leftward, float rise = Rise)
    {
        (icon.Picture, label.Text, Alpha) = (currency.Icon, text, 1);
        icon.Position = new Vector2(leftward ? Gap + 2 : -Gap - 2 - IconSize, Top);
        label.Position = new Vector2(leftward ? Gap - TextWidth : -Gap, Top);
        label.Style = label.Style.Aligned(leftward ? Align.Right : Align.Left);
        this.MoveYTo(Y + rise, Seconds);
        this.FadeTo(0, Seconds * 0.3f).Delayed(Seconds * 0.7f);
    }
}
