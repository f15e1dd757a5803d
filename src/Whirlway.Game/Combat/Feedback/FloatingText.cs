namespace Whirlway.Game.Combat.Feedback;

/// <summary>A text that pops up, rises and fades, and then goes back to its pool.</summary>
public sealed class FloatingText(Pool pool) : GlyphText(TextStyle.Light), ITicking
{
    /// <summary>How large a text is when it pops up, before it settles to its own size.</summary>
    public const float PopScale = 1.3f;

    private const float RiseSpeed = 1.3f;
    private const float PopShare = 0.12f;
    private const float FadeShare = 0.3f;

    private float age;

    /// <summary>Sideways speed, so that texts from one spot fan out.</summary>
    public float Drift { get; set; }

    /// <summary>How far it moves, besides its rise and drift, while it pops up.</summary>
    public Vector2 Step { get; set; }

    /// <summary>How long it lasts from the moment it pops up.</summary>
    public float Seconds { get; set; } = 1;

    /// <summary>It keeps its own lifetime rather than the scene's.</summary>
    public bool OwnLifetime { get; set; }

    /// <summary>How far a text rises in all its life of that many seconds, in world units, as its rise slows to a stop.</summary>
    public static float Rise(float seconds) => RiseSpeed * seconds / 2;

    public void Tick()
    {
        var stepped = Stepped();
        age += Loop.TickSeconds / Seconds;
        Position += new Vector2(Drift, RiseSpeed * (1 - age)) * Loop.TickSeconds + Step * (Stepped() - stepped);
        Scale = new Vector2(age < PopShare ? PopScale - (PopScale - 1) * age / PopShare : 1);
        Alpha = Math.Min(1, (1 - age) / FadeShare);
        if (age >= 1)
        {
            pool.Despawn(this);
        }
    }

    protected override void OnEnable() => (age, Alpha) = (0, 1);

    /// <summary>The share of the step taken by now: all of it by the end of the pop.</summary>
    private float Stepped() => Math.Min(1, age / PopShare);
}
