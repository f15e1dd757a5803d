namespace Whirlway.Engine.Widgets;

/// <summary>The mark on a button that has something waiting behind it, with an optional count.</summary>
public sealed class RedDot : Frame
{
    private const float PlainDiameter = 38;
    private const float CountedDiameter = 50;

    public RedDot(Vector2 centre, Func<string>? count = null)
        : base(Box.Around(centre, Diameter(count is not null), Diameter(count is not null)), Skin.RedDot)
    {
        if (count is not null)
        {
            Add(new Label(Area.Inset(5), TextStyle.Light.Sized(26), count));
        }
    }

    public static float Diameter(bool counted) => counted ? CountedDiameter : PlainDiameter;
}
