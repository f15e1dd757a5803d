namespace Whirlway.Engine.Widgets;

/// <summary>The mark on a button that has something waiting behind it, with an optional count.</summary>
public sealed class RedDot : Frame
{
    public RedDot(Vector2 centre, Func<string>? count = null)
        : base(Box.Around(centre, count is null ? 38 : 50, count is null ? 38 : 50), Skin.RedDot)
    {
        if (count is not null)
        {
            Add(new Label(Area.Inset(5), TextStyle.Light.Sized(26), count));
        }
    }
}
