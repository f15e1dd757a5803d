using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Shell;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes;

/// <summary>The player of a side mode. He waits on the road for a run; a mode with a mount moves him and seats his party.</summary>
public class SidePlayer : Fighter
{
    private const float UsualSpeed = 1.2f;
    private const float SprintSpeed = 1.7f;
    private const float TrackFactor = 1.2f;
    private const int BearOverhealPercent = 10;

    /// <summary>The streaks come and go with a sprint quickly, and die away slowly as a run ends.</summary>
    private const float SprintFadeSeconds = 0.5f;
    private const float EndFadeSeconds = 1;

    /// <summary>About half the width of a companion's picture, in world units.</summary>
    private const float CompanionRoom = 0.3f;

    private readonly ModeScene scene;
    private readonly List<SpeedLines> speedLines = [];
    private float speed = UsualSpeed;

    /// <param name="keepBelow">What his name and hit points keep clear of, as <see cref="FighterGauge"/> takes it, where he can go high.</param>
    public SidePlayer(
        ModeScene scene, bool withCompanions = true, bool onFoot = true, Func<(float OverHead, float Beside, float Floor, float Right)>? keepBelow = null)
        : base(scene, withCompanions, onFoot)
    {
        this.scene = scene;
        Position = StageLayout.Player with { X = InSight(scene.Mode.Camera) };
        Collider!.Enabled = false;
        Throws.Rules = scene.Mode.Throws;
        Bear.Rules = scene.Mode.Bear;
        Bear.KnockBackLimit = scene.Mode.BearKnocksBack ? float.PositiveInfinity : null;
        speedLines.Add(Add(new SpeedLines { Order = Order - 1 }));
        Gauge = Add(new FighterGauge(this, Data, keepBelow));
    }

    public FighterGauge Gauge { get; }

    /// <summary>A run begins.</summary>
    public virtual void SetOut()
    {
        (isDie, hpNotice, Collider!.Enabled) = (false, false, true);
        BattleCheck(true);
        if (scene.Mode.RunsIn)
        {
            MapMove();
        }
    }

    protected override TextKind HurtText => scene.Mode.HurtText;

    /// <summary>Whether the end of a run empties his hit points; one who keeps them shows what the run left until his refill.</summary>
    protected virtual bool EmptiedByTheEnd => true;

    /// <summary>A run has ended, however it did.</summary>
    public virtual void Retire()
    {
        (isDie, hpNotice, speed, Collider!.Enabled) = (true, false, UsualSpeed, false);
        if (EmptiedByTheEnd)
        {
            hp = 0;
        }

        BattleCheck(false);
        Throws.Stop();
        FadeSpeedLines(0, EndFadeSeconds);
        MapStop();
    }

    /// <summary>Sets the road moving, and the party running along it.</summary>
    public virtual void MapMove()
    {
        hpNotice = false;
        scene.Track?.Speed = speed * TrackFactor * angerSpeed * highArtifactSpeed;
        Party.Run(speed * angerSpeed);
    }

    public virtual void MapStop()
    {
        scene.Track?.Speed = 0;
        Party.Stand();
    }

    /// <summary>Stops and fights.</summary>
    public void PlayerStop()
    {
        MapStop();
        BattleCheck(true);
        Throws.BoomerangThrowFunction();
    }

    public void Sprint(bool on)
    {
        speed = on ? SprintSpeed : UsualSpeed;
        FadeSpeedLines(on ? 1 : 0, SprintFadeSeconds);
        MapMove();
    }

    public override void HpReset()
    {
        HpUpgrade();
        hp = Data.bearEvolution[1] ? fullHp.Plus(fullHp / 100 * BearOverhealPercent) : fullHp;
    }

    protected override void OnStart() => HpReset();

    protected override void OnKilled()
    {
        Counts.Add(ref Data.dieCount);
        scene.EndRun(RunEnd.Failed);
    }

    /// <summary>
    /// Where the hero stands: where the main scene has him, or further in where the narrowest view of the mode's camera would
    /// cut off those who stand behind him. The place is the same in every window, so that a run does not depend on its shape.
    /// </summary>
    private float InSight(ModeCamera camera)
    {
        FriendFigure[] behind = [Party.Key, Party.Hippo, Party.Monkey, Party.Dragongju, Party.Dudezodad, Party.Pet];
        return Math.Max(StageLayout.Player.X, camera.NarrowestLeft - behind.Min(friend => friend.X) + CompanionRoom);
    }

    /// <summary>Draws the streaks at these places, measured from his chest, in place of behind him: a mount raises them where it meets the ground.</summary>
    protected void PlaceSpeedLines(params Vector2[] places)
    {
        for (var i = 0; i < places.Length; i++)
        {
            if (i == speedLines.Count)
            {
                speedLines.Add(Add(new SpeedLines { Order = Order - 1 }));
            }

            speedLines[i].Position = places[i];
        }
    }

    protected void FadeSpeedLines(float alpha, float seconds)
    {
        foreach (var lines in speedLines)
        {
            lines.KillTweens();
            lines.FadeTo(alpha, seconds);
        }
    }
}
