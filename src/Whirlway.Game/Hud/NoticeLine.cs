namespace Whirlway.Game.Hud;

/// <summary>One line that needs no answer, such as a refusal. It fades by itself.</summary>
public sealed class NoticeLine : Frame
{
    private const float FadeSeconds = 3;

    private readonly Label label;

    public NoticeLine()
        : base(Box.Around(new Vector2(Screen.Width / 2, 560), 940, 104), Skin.Pill)
    {
        Alpha = 0;
        label = Add(new Label(Area.Inset(30, 6), TextStyle.Light.Sized(38).Wrapping()));
    }

    /// <summary>What the line says now; empty once it has faded.</summary>
    public string Text => Alpha > 0 ? label.Text : string.Empty;

    public void NoticeMessageCoroutine(string text)
    {
        label.Text = text;
        Alpha = 1;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds);
    }
}
