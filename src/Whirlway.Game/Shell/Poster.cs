namespace Whirlway.Game.Shell;

/// <summary>A picture that covers a whole scene. In a tall window it grows until it fills the height, and loses its sides.</summary>
internal sealed class Poster : Widget
{
    public const string Title = "shell/poster";

    private readonly Image picture;

    public Poster(string key = Title)
        : base(Screen.Area)
    {
        (Anchor, ClipsChildren) = (Anchor.Stretch, true);
        picture = Add(new Image(Area, key) { Anchor = Anchor.Middle });
    }

    public static Image Logo() => new(Box.Around(new Vector2(Screen.Width / 2, 270), 920, 340), "shell/logo");

    protected override void OnRefresh() => picture.Scale = new Vector2(Bounds.Height / Area.Height);
}
