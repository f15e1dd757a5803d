using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Lies in the sand until the player stops, then sways out of it. A beat of its own lays it open to hits 0.3 and 0.9 s after it
/// comes in and every 5.2 s after each, until its sway next shuts it. Every hit, missed or not, fills its gauge, and a full gauge
/// shoots it up out of sight, to come down on the player 1.5 s later and sway again 2 s after that.
/// </summary>
public sealed class SandWorm : BossScript
{
    private const string Start = "isStart";
    private const string Dive = "isAttack";
    private const float CycleSeconds = 5.2f;
    private const float FirstOpen = 0.3f;
    private const float SecondOpen = 0.9f;
    private const float DropAt = 1.5f;
    private const float SwayAgainAfter = 2;
    private const float DropFromX = -2;
    private const float DropFromY = 10;
    private const float DropToY = -2.23f;
    private const float FallSeconds = 1;
    private const float UpFromX = 0.52f;
    private const float UpFromY = 5.1f;
    private const float UpToY = 15;

    // How its clips go (see its row).
    private const float SwaySeconds = 5.2f;
    private const float ShutAt = 2.4f;
    private const float LeapAt = 0.5f;
    private const float DiveSeconds = DropAt + SwayAgainAfter;

    private const string Hidden = "hide";

    /// <summary>What touches is the part's head.</summary>
    private static readonly ShotKind Drop = new("boss-shots/worm-drop", 0.35f, MainContacts.Boss27Down);

    private readonly HitGauge gauge = new(start: 45, step: -1, limit: 10);
    private Animator animator = null!;
    private Sprite bossUpObj = null!;
    private BossShot? bossDownObj;
    private bool isAttack;
    private bool isUp;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Add(new Animator(
            new Clip(IdleState, 1) { Trigger = IdleState },
            new Clip(Start, SwaySeconds) { Trigger = Start, Loops = true }.At(0, BossCollEnable).At(ShutAt, AttackEnd),
            new Clip(Dive, DiveSeconds) { Trigger = Dive }.At(LeapAt, BossAttack)));
        bossUpObj = Add(new Sprite(Drop.Picture) { Rotation = 180, Active = false });
        Add(new WormBottom(Scene)).WorldPosition = new Vector2(DropFromX, StageLayout.GroundY);
        ShowPose();
        Repeat(FirstOpen, CycleSeconds, Open);
        Repeat(SecondOpen, CycleSeconds, Open);
        AddToHud(gauge.View(Boss.Row.Portrait));
    }

    /// <summary>The player has stopped: the worm starts to sway.</summary>
    public override void OnStopLine() => Sway();

    /// <summary>Counts the hit towards the gauge before it asks whether the hit goes home.</summary>
    public override Gate Admit(in Hit hit)
    {
        if (gauge.Count())
        {
            this.Start(AttackStartCoroutine());
        }

        return isAttack ? Gate.Open : ShutWindow();
    }

    /// <summary>
    /// It stands out of the sand while it can be hurt and lies low while it cannot; in its dive it rears, and once it has shot up only
    /// its mound is left.
    /// </summary>
    private void ShowPose() => Boss.Pose(animator.State == Dive ? (isUp ? Hidden : AttackPose) : isAttack ? null : Hidden);

    private void Open()
    {
        if (!Boss.isDie)
        {
            isAttack = true;
            ShowPose();
        }
    }

    private void Sway()
    {
        animator.SetTrigger(Start);
        ShowPose();
    }

    private void AttackEnd()
    {
        isAttack = false;
        ShowPose();
    }

    /// <summary>Each pass of its sway puts its body back within reach, a fallen body too, until the result comes.</summary>
    private void BossCollEnable() => Boss.Collider!.Enabled = true;

    /// <summary>It shoots up out of sight, out of reach of weapons.</summary>
    private void BossAttack()
    {
        bossUpObj.Active = true;
        bossUpObj.KillTweens();
        bossUpObj.WorldPosition = new Vector2(Boss.X + UpFromX, UpFromY);
        bossUpObj.MoveYTo(bossUpObj.Y + (UpToY - UpFromY), FallSeconds).Linear();
        Boss.Collider!.Enabled = false;
        isUp = true;
        AttackEnd();
    }

    private IEnumerator<Wait> AttackStartCoroutine()
    {
        if (!Boss.isDie)
        {
            isUp = false;
            animator.SetTrigger(Dive);
            ShowPose();
        }

        yield return DropAt;
        var from = new Vector2(DropFromX, DropFromY);
        if (bossDownObj is { Active: true })
        {
            // The part of the last run lies where its drop ended, under the sand, and is taken up to the sky again.
            bossDownObj.KillTweens();
            bossDownObj.Position = from;
            bossDownObj.Collider!.Jumped();
        }
        else
        {
            bossDownObj = Arsenal.Shoot(Drop, from, Boss.damage);
        }

        bossDownObj.MoveYTo(DropToY, FallSeconds).Linear();
        yield return SwayAgainAfter;
        Sway();
    }
}
