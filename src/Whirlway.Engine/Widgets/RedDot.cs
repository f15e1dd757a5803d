namespace Whirlway.Engine.Widgets;

/// <summary>The mark on a button that has something waiting behind it, with an optional count.</summary>
public sealed class RedDot : Frame
{
    private const float PlainDiameter = 38;
    private const float CountedDiameter = 50;
    private const float OverhangCentre = 10;

    public RedDot(Vector2 centre, Func<string>? count = null)
        : base(Box.Around(centre, Diameter(count is not null), Diameter(count is not null)), Skin.RedDot)
    {
        if (count is not null)
        {
            Add(new Label(Area.Inset(5), TextStyle.Light.Sized(26), count));
        }
    }

    public static float Diameter(bool counted) => counted ? CountedDiameter : PlainDiameter;

    /// <summary>
    /// The centre for a dot in the top right corner of something <paramref name="width"/> wide that stays inside its right
    /// edge, so that it never reaches onto a neighbour; it may <paramref name="overhang"/> the top edge where nothing lies above.
    /// </summary>
    public static Vector2 InCorner(float width, bool counted, bool overhang = true)
    {
        var half = Diameter(counted) / 2;
        return new Vector2(width - half, overhang ? OverhangCentre : half);
    }
}
