namespace Whirlway.Game.Shell.Startup;

/// <summary>The title picture. In a tall window it grows until it fills the height, and loses its sides.</summary>
internal sealed class Poster : Widget
{
    private readonly Image picture;

    public Poster()
        : base(Screen.Area)
    {
        (Anchor, ClipsChildren) = (Anchor.Stretch, true);
        picture = Add(new Image(Area, "shell/poster") { Anchor = Anchor.Middle });
    }

    public static Image Logo() => new(Box.Around(new Vector2(Screen.Width / 2, 270), 920, 340), "shell/logo");

    protected override void OnRefresh() => picture.Scale = new Vector2(Bounds.Height / Area.Height);
}
