using System.Globalization;

namespace Whirlway.Game.Hud;

/// <summary>The enemy being fought: its portrait, name, attack and hit points.</summary>
public sealed class MonsterHud : Widget
{
    private const float BarSeconds = 0.3f;
    private const int Thousandths = 1_000;
    private const float AttackShare = 0.42f;
    private const float LineSize = 28;
    private const float IconWidth = 36, Gap = 4, NameGap = 12;

    /// <summary>
    /// A bar this low leaves the line above it room for an attack in two lines at the smallest readable size, and the gap over it
    /// room for the tails of a name in two lines.
    /// </summary>
    private const float BarHeight = 32, BarGap = 4;

    /// <summary>Two lines of the attack or the name may let the air above and below their letters reach past their line.</summary>
    private const float LineAir = 2;

    /// <summary>
    /// Two lines of a name, with their accents, tails and outline, stand taller than the line and the gap below it: they rise by
    /// this much into the room that whatever stands over the panel leaves free, and keep clear of it and of the bar.
    /// </summary>
    private const float WrappedRise = 5.5f;

    private readonly Image portrait;
    private readonly Bar bar;
    private (Int128 Now, Int128 Full, bool Fine) hitPoints = (0, 1, false);
    private string? nameTerm;
    private string nameSuffix = string.Empty;
    private long attack;
    private string? attackText;

    /// <summary>While this holds, a panel that folds out over the enemy's panel stands in its place, and it hides.</summary>
    public Func<bool> GivesWay { get; set; } = () => false;

    public MonsterHud(Box box, Localizer text)
        : base(box)
    {
        var room = Area;
        var tile = Add(new Frame(room.CutLeft(box.Height, 8), Skin.CreamTile));
        portrait = tile.Add(new Image(tile.Area.Inset(6)));
        bar = Add(new Bar(room.CutBottom(BarHeight, BarGap), Palette.Red) { Fill = 0 });
        bar.Caption.Showing(() => hitPoints, Describe);

        // Name and attack share a line. Late attacks run to twenty-five characters, which take two lines rather than shrink past
        // reading; the name takes what the attack leaves, and shrinks rather than run under it. A long name of several words takes
        // two lines as well where one would shrink past reading, a little higher than the line; in one line it stays level with the
        // attack.
        var line = room;
        var attackLine = room.CutRight(room.Width * AttackShare, Gap);
        Add(new Image(attackLine.CutRight(IconWidth, Gap), "icons/sword"));
        string? figure = null;
        var attackLabel = Add(new Label(attackLine.Inset(0, -LineAir), TextStyle.Light.Sized(LineSize).Aligned(Align.Right))).Bind(label =>
        {
            if (AttackText() is var now && now != figure)
            {
                (figure, label.Text) = (now, FigureLines.For(now, label));
            }
        });
        var nameBox = line.Inset(0, -LineAir);
        Add(new Label(nameBox, TextStyle.Light.Sized(LineSize).Aligned(Align.Left), Name)
        {
            WidthNow = () => Math.Max(room.Width, attackLine.Right - line.X - AttackWidth(attackLabel.Text) - NameGap),
        }).Bind(label => label.Y = nameBox.Y - (label.LineCount > 1 ? WrappedRise : 0));
        this.ShowWhen(() => nameTerm is not null && !GivesWay());

        string Name() => nameTerm is null ? string.Empty : text[nameTerm] + nameSuffix;
        string AttackText() => attackText ?? attack.Grouped();
    }

    public void Show(string picture, string term, string suffix = "") => (portrait.Picture, nameTerm, nameSuffix) = (picture, term, suffix);

    public void Hide() => nameTerm = null;

    /// <summary>Takes the portrait away and leaves the name, the attack and the hit points as they read.</summary>
    public void HidePortrait() => portrait.Picture = null;

    public void ShowAttack(long damage) => (attack, attackText) = (damage, null);

    /// <summary>Shows a fixed text in place of the attack; it counts as a long one.</summary>
    public void ShowAttack(string text) => (attack, attackText) = (long.MaxValue, text);

    /// <summary>Reads "500 [50%]". The bar follows the numbers unless it is given a <paramref name="fill"/> of its own.</summary>
    public void Hit(Int128 hp, Int128 fullHp, float? fill = null) => ShowHitPoints(hp, fullHp, fine: false, fill);

    /// <summary>Reads "1,500[75.0%]"; the bar, like the figure, counts whole thousandths.</summary>
    public void BigIntHit(Int128 hp, Int128 fullHp) => ShowHitPoints(hp, fullHp, fine: true, null);

    public void Empty() => Hit(0, 1);

    private static string Describe((Int128 Now, Int128 Full, bool Fine) hp) => hp.Fine
        ? string.Create(CultureInfo.InvariantCulture, $"{hp.Now:N0}[{(float)(hp.Now * Thousandths / hp.Full) / 10:N1}%]")
        : string.Create(CultureInfo.InvariantCulture, $"{hp.Now:N0} [{(float)hp.Now / (float)hp.Full * 100:N0}%]");

    /// <summary>About how wide the attack is drawn: a figure in two lines is set at the smallest readable size.</summary>
    private static float AttackWidth(string shown)
    {
        var lines = shown.Split('\n');
        return lines.Max(part => Figures.WidthAt(part, lines.Length > 1 ? FigureLines.SmallestSize : LineSize));
    }

    private void ShowHitPoints(Int128 hp, Int128 fullHp, bool fine, float? fill)
    {
        hitPoints = (Int128.Max(hp, 0), Int128.Max(fullHp, 1), fine);
        bar.KillTweens();
        var share = fine ? (float)(hitPoints.Now * Thousandths / hitPoints.Full) / Thousandths : (float)hitPoints.Now / (float)hitPoints.Full;
        bar.FillTo(fill ?? share, BarSeconds);
    }
}
