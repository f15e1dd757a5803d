namespace Whirlway.Engine.Widgets;

/// <summary>Darkens something that is not open yet, says what opens it, and swallows clicks.</summary>
public sealed class LockCover : Widget
{
    private const float IconSize = 64;

    public LockCover(Box box, Func<string>? reason = null)
        : base(box)
    {
        BlocksPointer = true;
        var icon = Math.Min(IconSize, box.Height * 0.45f);
        var inner = Area.Inset(8).Centred(box.Width - 16, Math.Min(box.Height - 16, reason is null ? icon : icon * 2.2f));
        Add(new Image(inner.CutTop(icon), "icons/lock"));
        if (reason is not null)
        {
            Add(new Label(inner, TextStyle.Light.Sized(30).Wrapping(), reason));
        }
    }

    protected internal override void Draw(Painter painter) => painter.Stretched(Skin.Plain, Bounds, Palette.Ink.WithAlpha(0.8f));
}
