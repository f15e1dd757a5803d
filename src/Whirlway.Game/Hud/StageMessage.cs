namespace Whirlway.Game.Hud;

/// <summary>The big word across the field that ends a stage or a run.</summary>
public sealed class StageMessage : Frame
{
    private readonly Localizer text;
    private readonly Label label;
    private Routine showing;

    public StageMessage(Localizer text)
        : base(Box.Around(new Vector2(Screen.Width / 2, 450), 640, 130), Skin.Gold)
    {
        this.text = text;
        Alpha = 0;
        label = Add(new Label(Area.Inset(30, 10).Shift(0, -4), TextStyle.Title.Sized(68)));
    }

    /// <summary>From its start until it begins to fade out; its fade in takes half a second of it.</summary>
    public float ShownSeconds { get; set; } = 1;

    public void MessageFunction(bool isClear) => Show(isClear ? text["Stage Clear"] : text["Stage Fail"], isClear);

    public void Show(string words, bool isGood)
    {
        (label.Text, Picture) = (words, isGood ? Skin.Gold : Skin.Red);

        // In front of the rest of the HUD, the tutorial's tips among it, for the moment it shows.
        BringToFront();
        showing.Stop();
        showing = this.Start(MessageCoroutine());
    }

    private IEnumerator<Wait> MessageCoroutine()
    {
        this.KillTweens();
        this.FadeTo(1, 0.5f);
        yield return ShownSeconds;
        this.KillTweens();
        this.FadeTo(0, 0.3f);
    }
}
