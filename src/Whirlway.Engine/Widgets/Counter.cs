namespace Whirlway.Engine.Widgets;

/// <summary>An icon and an amount in a dark capsule.</summary>
public sealed class Counter : Frame
{
    /// <summary>No figure is set smaller than this; one too long for its room at this size takes two lines.</summary>
    public const float SmallestSize = FigureLines.SmallestSize;

    private const float LargestSize = 34;

    /// <summary>The icon keeps this size in a capsule tall enough for two lines, so as to leave the room to the figure.</summary>
    private const float LargestIcon = 44;

    /// <summary>The figure keeps this far from the capsule's rounded right end, and no further.</summary>
    private const float LargestEndRoom = 12;

    private const float LineAirOverRim = 2;

    /// <summary>The amount shows all of its figures, grouped unless <paramref name="written"/> says otherwise.</summary>
    public Counter(Box box, string icon, Func<long> amount, Func<long, string>? written = null)
        : base(box, Skin.Pill)
    {
        var room = Area;
        var iconSide = Math.Min(box.Height, LargestIcon);
        Icon = Add(new Image(room.CutLeft(iconSide, 2).Centred(iconSide, iconSide).Inset(-2), icon));
        room.CutRight(Math.Min(box.Height * 0.3f, LargestEndRoom));
        var style = new TextStyle(Math.Clamp(box.Height * 0.55f, SmallestSize, LargestSize), Rgba.White, Align.Right);

        // Two lines may let the air above and below their letters stand over the capsule's rim; the letters stay inside.
        room = room.Inset(0, -LineAirOverRim);
        var format = written ?? (figure => figure.Grouped());
        (long Figure, string Shown)? last = null;
        Amount = Add(new Label(room, style)).Bind(label =>
        {
            var figure = amount();
            if (last?.Figure != figure)
            {
                last = (figure, FigureLines.For(format(figure), label));
                label.Text = last.Value.Shown;
            }
        });
    }

    public Image Icon { get; }

    public Label Amount { get; }
}
