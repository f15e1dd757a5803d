namespace Whirlway.Game.Combat.Feedback;

/// <summary>A text that pops up, rises and fades, and then goes back to its pool.</summary>
public sealed class FloatingText(Pool pool) : GlyphText(TextStyle.Light), ITicking
{
    /// <summary>How it goes from the moment it pops up; given one, it stands where that puts it at once, as it may be drawn before it ticks.</summary>
    public TextFlight Flight
    {
        get;
        set
        {
            field = value;
            Place();
        }
    } = new(Vector2.Zero, Vector2.Zero, 0, 1, Vector2.Zero);

    /// <summary>How far through its life it is, from 0 to 1.</summary>
    public float Age { get; private set; }

    /// <summary>It keeps its own lifetime rather than the scene's.</summary>
    public bool OwnLifetime { get; set; }

    public void Tick()
    {
        Age = Math.Min(1, Age + (Loop.TickSeconds / Flight.Seconds));
        Place();
        Alpha = Flight.AlphaAt(Age);
        if (Age >= 1)
        {
            pool.Despawn(this);
        }
    }

    private void Place() => (Position, Scale) = (Flight.At(Age), new Vector2(Flight.ScaleAt(Age) * Flight.Fit));

    protected override void OnEnable() => (Age, Alpha) = (0, 1);
}
