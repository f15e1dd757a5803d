/*
 * Holds fixed sky tints as read-only values, created once and shared, with no logic of its own.
 */
namespace Whirlway.Game.Air;

/// <summary>The colours the sky is tinted with behind the bosses.</summary>
public static class AirTint
{
    public static readonly Rgba White = Rgba.White;
    /// <summary>
    /// Channels are byte values divided by 255: 219/255 gives 0.8588235, 139/255 gives 0.5450981.
    /// </summary>
    public static readonly Rgba Stage2 = new(0.8588235f, 0.5450981f, 0.5450981f);
    public static readonly Rgba Stage3 = new(1, 0.6196079f, 0.9411765f);
    public static readonly Rgba Stage4 = new(1, 0.5294118f, 0.3882353f);
    public static readonly Rgba Stage5 = new(0.4862745f, 0.5647059f, 0.5137255f);
    public static readonly Rgba Hardcore = new(1, 0.3019608f, 0.3019608f);
}
