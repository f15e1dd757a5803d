namespace Whirlway.Game.Combat;

/// <summary>Brings one picture to life: its gait, a squash when it is hit, and a shadow. The node's position is between its feet.</summary>
public sealed class SpriteChange : Node, ITicking
{
    /// <summary>The share of a hop's cycle that is spent in the air.</summary>
    private const float Airborne = 2 / 3f;
    private const float SquashSeconds = 0.16f;

    /// <summary>A slime's round: it hops through the first four frames and sits through the rest.</summary>
    private const int HopFrames = 6;
    private const int SitFrame = 4;

    /// <summary>Lets a frame that falls due on a tick's boundary show on that tick, whatever the rounding of the tick's length.</summary>
    private const double DueSlack = 1e-4;

    private readonly Sprite figure;
    private float phase;
    private float squash;
    private bool settled;
    private Gait gait;
    private int ticks;
    private int frames;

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

    /// <summary>Only a slime's round halts the figure, so a figure that no longer hops walks on at once.</summary>
    public Gait Gait
    {
        get => gait;
        set => (gait, isSlimeStop) = (value, value == Gait.Hop && isSlimeStop);
    }

    /// <summary>The length of one cycle of the gait, in seconds.</summary>
    public float Period { get; set; } = 0.6f;

    /// <summary>Freezes the pose. The cycle counts on, so it resumes where it would have been.</summary>
    public bool stun { get; set; }

    /// <summary>
    /// True while a hopping figure that is not paced sits between two leaps. A new start leaves it as it was: a slime that comes back
    /// from the pool sitting sits until its first frame.
    /// </summary>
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
        phase = (phase + Loop.TickSeconds / Period) % 1;
        squash = Math.Max(0, squash - Loop.TickSeconds / SquashSeconds);
        if (Gait == Gait.Hop && !Paced)
        {
            HopRound();
        }

        if (stun)
        {
            return;
        }

        var wave = MathF.Sin(phase * MathF.Tau);
        var grounded = Paced || Gait == Gait.Hop ? settled : phase >= Airborne;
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
    /// A slime's frames come one a sixth of its cycle apart, the first a frame's time after its start: it leaps on as the first shows
    /// and sits as the fifth does. The frames count on through a freeze and the ones that fall in it are missed, so a slime keeps to
    /// what it was doing when the freeze ends until the next landing or take-off.
    /// </summary>
    private void HopRound()
    {
        var due = (int)((++ticks * (double)Loop.TickSeconds / (Period / HopFrames)) + DueSlack);
        for (; frames < due; frames++)
        {
            var frame = frames % HopFrames;
            if (stun)
            {
                continue;
            }

            if (frame == 0)
            {
                (isSlimeStop, phase, settled) = (false, 0, false);
            }
            else if (frame == SitFrame)
            {
                (isSlimeStop, settled) = (true, true);
            }
        }
    }

    /// <summary>A figure sits still until its first frame; a slime's halt is kept.</summary>
    protected override void OnEnable() => (phase, squash, stun, settled, ticks, frames) = (0, 0, false, true, 0, 0);
}
