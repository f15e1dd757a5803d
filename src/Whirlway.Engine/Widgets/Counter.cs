namespace Whirlway.Engine.Widgets;

/// <summary>An icon and an amount in a dark capsule.</summary>
public sealed class Counter : Frame
{
    private const float SmallestSize = 24;
    private const float LargestSize = 34;

    /// <summary>The amount shows all of its figures, grouped unless <paramref name="written"/> says otherwise; a long one shrinks to its room.</summary>
    public Counter(Box box, string icon, Func<long> amount, Func<long, string>? written = null)
        : base(box, Skin.Pill)
    {
        var room = Area;
        Icon = Add(new Image(room.CutLeft(box.Height, 2).Inset(-2), icon));
        room.CutRight(box.Height * 0.3f);
        var style = new TextStyle(Math.Clamp(box.Height * 0.55f, SmallestSize, LargestSize), Rgba.White, Align.Right);
        Amount = Add(new Label(room, style).Showing(amount, written ?? (figure => figure.Grouped())));
    }

    public Image Icon { get; }

    public Label Amount { get; }
}
