namespace Whirlway.Game.Hud;

/// <summary>The big word across the field that ends a stage or a run.</summary>
public sealed class StageMessage : Frame
{
    /// <summary>How far it keeps from the buttons beside it.</summary>
    private const float Gap = 8;

    private static readonly Box Usual = Box.Around(new Vector2(Screen.Width / 2, 450), 640, 130);

    private readonly Localizer text;
    private readonly Label label;
    private Routine showing;

    public StageMessage(Localizer text)
        : base(Usual, Skin.Gold)
    {
        this.text = text;
        Alpha = 0;
        label = Add(new Label(Area.Inset(30, 10).Shift(0, -4), TextStyle.Title.Sized(68)));
    }

    /// <summary>
    /// Where its band leaves room across the screen, left and right, for a scene whose buttons reach in beside it; the banner
    /// stands in that room, shrunk to fit where it is narrower.
    /// </summary>
    public Func<Box, (float Left, float Right)> Room { get; set; } = _ => (0, Screen.Width);

    /// <summary>Whether it is in sight, fading in or out.</summary>
    public bool Showing => Alpha > 0;

    /// <summary>From its start until it begins to fade out; its fade in takes half a second of it.</summary>
    public float ShownSeconds { get; set; } = 1;

    public void MessageFunction(bool isClear) => Show(isClear ? text["Stage Clear"] : text["Stage Fail"], isClear);

    public void Show(string words, bool isGood)
    {
        (label.Text, Picture) = (words, isGood ? Skin.Gold : Skin.Red);
        var (left, right) = Room(Usual);
        var fit = Math.Clamp((right - left - 2 * Gap) / Usual.Width, 0, 1);
        var half = Usual.Width * fit / 2;
        var centre = Math.Clamp(Usual.Centre.X, left + Gap + half, right - Gap - half);
        (Position, Scale) = (new Vector2(centre - Usual.Width / 2, Usual.Y), new Vector2(fit));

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
