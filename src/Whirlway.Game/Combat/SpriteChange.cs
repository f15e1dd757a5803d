namespace Whirlway.Game.Combat;

/// <summary>Brings one picture to life: its gait, a squash when it is hit, and a shadow. The node's position is between its feet.</summary>
public sealed class SpriteChange : Node, ITicking
{
    /// <summary>The share of a hop's cycle that is spent in the air.</summary>
    private const float Airborne = 2 / 3f;
    private const float SquashSeconds = 0.16f;

    private readonly Sprite figure;
    private float phase;
    private float squash;
    private bool settled;

    /// <summary>The shadow's width is in world units; 0 for none.</summary>
    public SpriteChange(string? picture, Gait gait, float shadowWidth = 0.6f)
    {
        Gait = gait;
        if (shadowWidth > 0)
        {
            Add(new Sprite("ui/shadow") { Scale = new Vector2(shadowWidth / 0.7f, 1), Order = DrawOrder.Shadows });
        }

        figure = Add(new Sprite(picture));
    }

    public string? Picture { get => figure.Picture; set => figure.Picture = value; }

    public Gait Gait { get; set; }

    /// <summary>The length of one cycle of the gait, in seconds.</summary>
    public float Period { get; set; } = 0.6f;

    /// <summary>Freezes the pose. The cycle counts on, so it resumes where it would have been.</summary>
    public bool stun { get; set; }

    /// <summary>True while a hopping figure sits between two leaps, unless it is paced.</summary>
    public bool isSlimeStop { get; private set; }

    /// <summary>A hopping figure leaps and settles when it is told to, and leaves the halting to whoever paces it.</summary>
    public bool Paced { get; set; }

    /// <summary>Tilts the figure on top of its gait, in degrees; clips use it for wind-ups and lunges.</summary>
    public float Lean { get; set; }

    /// <summary>Stretches the figure upwards (or, below 0, crouches it) on top of its gait.</summary>
    public float Stretch { get; set; }

    public void Squash() => squash = 1;

    /// <summary>A paced figure leaps from the ground; its leap lasts as long as a hop of its own.</summary>
    public void Leap() => (phase, settled) = (0, false);

    /// <summary>A paced figure lands and sits.</summary>
    public void Settle() => settled = true;

    public void Tick()
    {
        var before = phase;
        phase = (phase + Loop.TickSeconds / Period) % 1;
        squash = Math.Max(0, squash - Loop.TickSeconds / SquashSeconds);
        if (stun)
        {
            return;
        }

        var wave = MathF.Sin(phase * MathF.Tau);
        isSlimeStop = Gait == Gait.Hop && !Paced && HaltsAfter(before);
        var grounded = Paced ? settled : Gait == Gait.Hop ? isSlimeStop : phase >= Airborne;
        var leap = MathF.Sin(Math.Min(phase / Airborne, 1) * MathF.PI);
        var (lift, rock, stretch) = Gait switch
        {
            Gait.Walk => (0.06f * Math.Abs(wave), 4 * wave, 0.04f * (Math.Abs(wave) - 0.5f)),
            Gait.Fly => (0.08f + 0.07f * wave, 3 * MathF.Cos(phase * MathF.Tau), 0),
            Gait.Hop when grounded => (0, 0, -0.18f * MathF.Sin(Math.Clamp((phase - Airborne) / (1 - Airborne), 0, 1) * MathF.PI)),
            Gait.Hop => (0.2f * leap, 0, 0.1f * leap),
            _ => (0f, 0f, 0.02f * wave),
        };
        stretch += Stretch - 0.16f * squash;
        figure.Y = lift;
        figure.Rotation = rock + Lean;
        figure.Scale = new Vector2(1 - stretch, 1 + stretch);
    }

    /// <summary>
    /// A hopper halts as its cycle reaches the ground and leaps on as a new cycle begins. A landing or a take-off that falls within
    /// a freeze is missed, so a hopper keeps to what it was doing when the freeze ends until the next of them.
    /// </summary>
    private bool HaltsAfter(float before) => phase >= before && ((before < Airborne && phase >= Airborne) || isSlimeStop);

    protected override void OnEnable() => (phase, squash, stun, isSlimeStop, settled) = (0, 0, false, false, false);
}
