namespace Whirlway.Engine.Widgets;

/// <summary>An icon and an amount in a dark capsule.</summary>
public sealed class Counter : Frame
{
    public Counter(Box box, string icon, Func<long> amount)
        : base(box, Skin.Pill)
    {
        var room = Area;
        Icon = Add(new Image(room.CutLeft(box.Height, 2).Inset(-2), icon));
        room.CutRight(box.Height * 0.3f);
        var style = new TextStyle(Math.Clamp(box.Height * 0.55f, 24, 34), Rgba.White, Align.Right);
        Amount = Add(new Label(room, style).Showing(amount, Figures.Grouped));
    }

    public Image Icon { get; }

    public Label Amount { get; }
}
