namespace Whirlway.Game.Hud;

/// <summary>The big word across the field that ends a stage or a run.</summary>
public sealed class StageMessage : Frame
{
    /// <summary>Shrunk to fit a narrow band, the word keeps at least this size.</summary>
    private const float ReadableSize = 24;

    private const float WordsSize = 68;

    private readonly Localizer text;
    private readonly Box usual;
    private readonly Label label;
    private Routine showing;

    public StageMessage(Localizer text)
        : base(Box.Around(new Vector2(Screen.Width / 2, 450), 640, 130), Skin.Gold)
    {
        (this.text, usual) = (text, new Box(X, Y, Area.Width, Area.Height));
        Alpha = 0;
        label = Add(new Label(Area.Inset(30, 10).Shift(0, -4), TextStyle.Title.Sized(WordsSize)));

        // What it keeps off can move while it shows, as the hero's words rise once a lost fight's tip and gauges have gone.
        this.Bind(message =>
        {
            if (message.Alpha > 0)
            {
                Follow();
            }
        });
    }

    /// <summary>
    /// The band it keeps to where its usual place would stand on words and buttons around it, asked as it shows and again while
    /// it does; it shrinks to fit the band and stands in its middle. Without one it keeps its usual place.
    /// </summary>
    public Func<Box, Box>? Room { get; set; }

    /// <summary>Whether it is in sight, fading in or out.</summary>
    public bool Showing => Alpha > 0;

    /// <summary>From its start until it begins to fade out; its fade in takes half a second of it.</summary>
    public float ShownSeconds { get; set; } = 1;

    public void MessageFunction(bool isClear) => Show(isClear ? text["Stage Clear"] : text["Stage Fail"], isClear);

    public void Show(string words, bool isGood)
    {
        (label.Text, Picture) = (words, isGood ? Skin.Gold : Skin.Red);
        Follow();

        // In front of the rest of the HUD for the moment it shows.
        BringToFront();
        showing.Stop();
        showing = this.Start(MessageCoroutine());
    }

    private void Follow()
    {
        var room = Room?.Invoke(usual) ?? usual;
        var fit = Math.Clamp(Math.Min(room.Width / usual.Width, room.Height / usual.Height), ReadableSize / WordsSize, 1);
        (Position, Scale) = (room.Centre - usual.Size / 2, new Vector2(fit));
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
