namespace Whirlway.Engine.Widgets;

/// <summary>Picks a whole number between two ends by dragging a knob.</summary>
public sealed class Slider : Widget
{
    private const float TrackHeight = 34;

    private readonly Action<long> changed;

    public Slider(Box box, Action<long> changed)
        : base(box)
    {
        this.changed = changed;
        BlocksPointer = true;
    }

    public long Min { get; set; }

    public long Max { get; set; } = 1;

    /// <summary>Setting it tells nobody; only the player's drag does.</summary>
    public long Value { get; set; }

    private float KnobWidth => Bounds.Height * 0.75f;

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        var share = Math.Clamp((point.X - KnobWidth / 2) / (Bounds.Width - KnobWidth), 0, 1);
        var value = At(share);
        if (value != Value)
        {
            Value = value;
            changed(value);
            Loop.Views.Request();
        }
    }

    /// <summary>
    /// The number at a share of the way from <see cref="Min"/> to <see cref="Max"/>. A double would round a long of more than 53 bits
    /// and wrap at the top, so it is worked out in decimal, which holds every long exactly: the right end is <see cref="Max"/> itself,
    /// and no number on the way leaves the ends, however large they are.
    /// </summary>
    public long At(float share)
    {
        var span = Max > Min ? (ulong)((Int128)Max - Min) : 0;
        var offset = (ulong)Math.Round((decimal)Math.Clamp(share, 0, 1) * span);
        return (long)((Int128)Min + offset);
    }

    protected internal override void Draw(Painter painter)
    {
        var share = Max > Min ? (float)Math.Clamp(((double)Value - Min) / ((double)Max - Min), 0, 1) : 1;
        var knob = Bounds with { X = share * (Bounds.Width - KnobWidth), Width = KnobWidth };
        var track = Bounds.Centred(Bounds.Width, TrackHeight);
        painter.Stretched(Skin.BarTrack, track);
        painter.Stretched(Skin.BarFill, track.Inset(6) with { Width = knob.Centre.X }, Palette.Gold);
        painter.Stretched(Skin.Gold, knob);
    }
}
