using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Lies in the sand and rears out of it for a while every few seconds; only then can it be hurt. Every hit, missed or not, fills its
/// gauge, and a full gauge sends it under, to come down on the player from above.
/// </summary>
public sealed class SandWorm : BossScript
{
    private const string Rise = "isRise";
    private const string Dive = "isAttack";
    private const float CycleSeconds = 5.2f;
    private const float OpenSeconds = 2.4f;
    private const string Under = "Under";
    private const float DiveSeconds = 0.5f;
    private const float UnderSeconds = 3;
    private const float DropAt = 1.5f;

    /// <summary>The drop's mouth lies this far below its origin, which must come down to the player's body.</summary>
    private const float DropEndHeight = 0.6f;
    private const float DropSeconds = 1;
    private const float DropFromY = 10;
    private const string Hidden = "hide";

    private static readonly ShotKind Drop = new("boss-shots/worm-drop", 0.45f, MainContacts.Boss27Down);

    private readonly HitGauge gauge = new(start: 45, step: -1, limit: 10);
    private Animator animator = null!;
    private bool isAttack;

    protected override string? IdlePose => Hidden;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(
            Hold(Rise, OpenSeconds, pose: null, next: IdleState).At(0, () => isAttack = !Boss.isDie).At(OpenSeconds, AttackEnd),
            Hold(Dive, DiveSeconds, AttackPose, next: Under).At(DiveSeconds, BossAttack),
            Hold(Under, UnderSeconds, Hidden, next: IdleState).At(DropAt - DiveSeconds, Attack).At(UnderSeconds, BossCollEnable));
        Repeat(first: 0.3f, every: CycleSeconds, RiseUnlessUnder);
        AddToHud(gauge.View(Boss.Row.Portrait));
    }

    /// <summary>Counts the hit towards the gauge before it asks whether the hit goes home.</summary>
    public override Gate Admit(in Hit hit)
    {
        if (gauge.Count())
        {
            animator.SetTrigger(Dive);
        }

        return isAttack ? Gate.Open : ShutWindow();
    }

    private void RiseUnlessUnder()
    {
        if (!Boss.isDie && animator.State is not (Dive or Under))
        {
            animator.SetTrigger(Rise);
        }
    }

    private void AttackEnd() => isAttack = false;

    /// <summary>It goes under, out of reach.</summary>
    private void BossAttack()
    {
        AttackEnd();
        Boss.Collider!.Enabled = false;
    }

    private void BossCollEnable() => Boss.Collider!.Enabled = !Boss.isDie;

    private void Attack()
    {
        var drop = Arsenal.Shoot(Drop, new Vector2(Scene.Player.X, DropFromY), Boss.damage);
        drop.MoveYTo(StageLayout.GroundY + DropEndHeight, DropSeconds).Linear();

        // A touch does not stop it: it falls on through the player and back under the sand.
        Scene.monsterSp.Despawn(drop, DropSeconds);
    }
}
