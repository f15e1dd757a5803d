namespace Whirlway.Game.Shell;

/// <summary>
/// A picture that covers a whole scene. In a tall window a backdrop grows until it fills the height, and loses its sides; the
/// title's poster keeps its cast whole instead, standing on the bottom edge with its sky carried on above it.
/// </summary>
internal sealed class Poster : Widget
{
    public const string Title = "shell/poster";

    /// <summary>The colour at the top edge of the title's poster, where its sky goes on in a tall window.</summary>
    private static readonly Rgba TitleSky = Rgba.Hex(0x3f8ef0);

    // Deep enough to take in the clouds and the ends of the rays that the poster's top edge cuts.
    private const float SkyFadeHeight = 300;

    private readonly Image picture;
    private readonly bool keepsWhole;

    public Poster(string key = Title)
        : base(Screen.Area)
    {
        (Anchor, ClipsChildren, keepsWhole) = (Anchor.Stretch, true, key == Title);
        picture = Add(new Image(Area, key) { Anchor = keepsWhole ? Anchor.Bottom : Anchor.Middle });
        if (keepsWhole)
        {
            Add(new SkyFade(Area.CutTop(SkyFadeHeight), TitleSky) { Anchor = Anchor.Bottom }).ShowWhen(() => Bounds.Height > Area.Height);
        }
    }

    public static Image Logo() => new(Box.Around(new Vector2(Screen.Width / 2, 270), 920, 340), "shell/logo");

    protected override void OnRefresh()
    {
        if (!keepsWhole)
        {
            picture.Scale = new Vector2(Bounds.Height / Area.Height);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (keepsWhole)
        {
            painter.Solid(Bounds, TitleSky);
        }
    }
}
