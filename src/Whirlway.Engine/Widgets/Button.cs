namespace Whirlway.Engine.Widgets;

/// <summary>Something to press. It is named after the operation it runs; a row of a family adds ":index".</summary>
public class Button : Widget
{
    public const float HoldDelay = 0.25f;
    public const float HoldInterval = 0.025f;

    private const float PressedScale = 0.95f;
    private const float Lip = 10;

    private static readonly Rgba PressedShade = new(0.88f, 0.88f, 0.9f);
    private static readonly Rgba HoverShine = Rgba.White.WithAlpha(0.16f);

    private readonly Action? click;
    private Routine repeating;
    private bool holding;
    private long heldSince, firstRepeat, repeatEvery;
    private int repeats;

    /// <summary>With no skin the button has no look of its own, only what is put on its <see cref="Face"/>.</summary>
    public Button(string name, Box box, string? skin, Action? click = null)
        : base(box)
    {
        (Name, Picture, this.click) = (name, skin, click);
        BlocksPointer = true;
        Face = Add(new ButtonFace(this));
    }

    public event Action? Pressed;

    public event Action? Released;

    public string Name { get; }

    public string? Picture { get; set; }

    /// <summary>Holds the caption and icons, and sinks when the button is pressed.</summary>
    public Widget Face { get; }

    /// <summary>The part of the face above its shaded lower lip.</summary>
    public Box Top => Picture is null ? Area : Area with { Height = Area.Height - Lip };

    /// <summary>A disabled button looks the same but does nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A button that is not interactable turns grey and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool CanPress => Enabled && Interactable;

    /// <summary>
    /// Holding the button repeats its click at this interval, the first after <see cref="RepeatDelay"/> and one interval more;
    /// null for no repeat. The click of the release comes on top, as a tap's would.
    /// </summary>
    public float? RepeatEvery { get; set; }

    public float RepeatDelay { get; init; } = HoldDelay;

    public bool IsDown { get; private set; }

    public Button WithCaption(Func<string> caption, float size = 34)
    {
        Face.Add(new Label(Top.Inset(14, 4), TextStyle.Light.Sized(size), caption));
        return this;
    }

    public Button WithIcon(string picture, float margin = 14)
    {
        Face.Add(new Image(Top.Inset(margin), picture));
        return this;
    }

    /// <summary>
    /// An icon with its caption beneath, as on the menu bar. The icon ends a little above the caption's box, which the tall letters
    /// and marks of Arabic fill to its top.
    /// </summary>
    public Button WithIconAbove(string picture, Func<string> caption, float size = 28)
    {
        const float CaptionGap = 8;
        var room = Top.Inset(6);
        var line = room.CutBottom(size + 8, CaptionGap);
        Face.Add(new Image(room.Inset(4), picture));
        Face.Add(new Label(line, TextStyle.Light.Sized(size), caption));
        return this;
    }

    /// <summary>An icon with its caption to the right.</summary>
    public Button WithIconBeside(string picture, Func<string> caption, float size = 34)
    {
        var room = Top.Inset(16, 8);
        Face.Add(new Image(room.CutLeft(Math.Min(room.Height, 64), 8), picture));
        Face.Add(new Label(room, TextStyle.Light.Sized(size), caption));
        return this;
    }

    /// <summary>The dot sits on the top right corner unless <paramref name="centre"/> says where.</summary>
    public Button WithRedDot(Func<bool> lit, Func<string>? count = null, Vector2? centre = null)
    {
        Add(new RedDot(centre ?? new Vector2(Area.Right - 10, 10), count).ShowWhen(lit));
        return this;
    }

    /// <summary>Ends the repeats of the present hold, as when the money has run out.</summary>
    public void StopRepeating()
    {
        holding = false;
        repeating.Stop();
    }

    protected internal override void OnPress(Vector2 point)
    {
        if (!CanPress)
        {
            return;
        }

        IsDown = true;
        Pressed?.Invoke();
        if (RepeatEvery is { } interval)
        {
            (holding, repeats, heldSince) = (true, 0, Loop.Routines.Now);
            (repeatEvery, firstRepeat) = (Loop.Microseconds(interval), Loop.Microseconds(RepeatDelay + interval));
            repeating = this.Start(Repeat());
        }
    }

    protected internal override void OnRelease(bool clicked)
    {
        if (!IsDown)
        {
            return;
        }

        IsDown = false;

        // A repeat that fell due in this tick still comes before the release that the same tick delivers.
        if (repeating.Running)
        {
            CatchUp();
        }

        StopRepeating();
        ShowPressed();
        Released?.Invoke();
        if (clicked && CanPress)
        {
            Loop.Input.AnnounceClick();
            click?.Invoke();
        }
    }

    protected override void OnRefresh() => ShowPressed();

    private void ShowPressed()
    {
        Face.Scale = new Vector2(IsDown ? PressedScale : 1);
        Face.Tint = IsDown ? PressedShade : Rgba.White;
    }

    /// <summary>
    /// The repeats are counted from the press, not from the tick that ran the last one, so that a tick longer or shorter than the
    /// interval makes none of them late or lost.
    /// </summary>
    private IEnumerator<Wait> Repeat()
    {
        while (CatchUp())
        {
            yield return (heldSince + firstRepeat + (repeats * repeatEvery) - Loop.Routines.StepTime) / 1e6f;
        }
    }

    /// <summary>Runs every repeat that is due by now; false once the hold has ended.</summary>
    private bool CatchUp()
    {
        while (holding && heldSince + firstRepeat + (repeats * repeatEvery) <= Loop.Routines.Now)
        {
            repeats++;
            if (!CanPress)
            {
                StopRepeating();
                break;
            }

            click?.Invoke();
            Loop.Views.Request();
        }

        return holding;
    }

    private sealed class ButtonFace(Button button) : Widget(button.Area)
    {
        protected internal override void Draw(Painter painter)
        {
            if (button.Picture is null)
            {
                return;
            }

            painter.Stretched(button.Interactable ? button.Picture : Skin.Grey, Bounds);
            if (button.CanPress && Loop.Input.Hovered == button)
            {
                painter.Stretched(Skin.Plain, Bounds.Inset(5), HoverShine);
            }
        }
    }
}
