namespace Whirlway.Engine.Widgets;

/// <summary>Darkens something that is not open yet, says what opens it, and swallows clicks.</summary>
public sealed class LockCover : Widget
{
    private const float IconSize = 64;
    private const float ReasonSize = 30;
    private const float SheetAlpha = 0.8f;

    // Light enough that the names beneath still read, since a reason names the entry before; the lock, the reason and the
    // darkened row still say "locked".
    private const float ReadableSheetAlpha = 0.55f;

    private readonly float sheetAlpha = SheetAlpha;

    /// <summary>The lock and the reason centred one above the other.</summary>
    public LockCover(Box box, Func<string>? reason = null)
        : base(box)
    {
        BlocksPointer = true;
        var icon = Math.Min(IconSize, box.Height * 0.45f);
        var inner = Area.Inset(8).Centred(box.Width - 16, Math.Min(box.Height - 16, reason is null ? icon : icon * 2.2f));
        Add(new Image(inner.CutTop(icon), "icons/lock"));
        if (reason is not null)
        {
            Add(new Label(inner, TextStyle.Light.Sized(ReasonSize).Wrapping(), reason));
        }
    }

    /// <summary>
    /// The lock and the reason where the covered thing leaves room for them (both in the cover's own units), so that neither
    /// stands on a text of what lies beneath.
    /// </summary>
    public LockCover(Box box, Box icon, Box reasonRoom, Func<string> reason)
        : base(box)
    {
        (BlocksPointer, sheetAlpha) = (true, ReadableSheetAlpha);
        var side = Math.Min(IconSize, Math.Min(icon.Width, icon.Height));
        Add(new Image(icon.Centred(side, side), "icons/lock"));
        Add(new Label(reasonRoom, TextStyle.Light.Sized(ReasonSize).Wrapping(), reason));
    }

    protected internal override void Draw(Painter painter) => painter.Stretched(Skin.Plain, Bounds, Palette.Ink.WithAlpha(sheetAlpha));
}
