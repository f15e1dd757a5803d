using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One of three bandits who walk as a crowd. Every 2 to 3 s it ducks into its barrel, where nothing reaches it, pops up and throws
/// a bomb at the player; a stun makes it throw at once and holds the whole crowd. A knock-back moves the crowd, and only while the
/// bandit is stunned. As they jostle, the first and the last of the crowd take turns in front.
/// </summary>
/// <param name="others">The bandits that the first brings in, with their distances behind it; empty on the others.</param>
public sealed class BarrelBandit(Crowd crowd, (BossRow Row, float Behind)[] others) : BossScript
{
    private const string Hide = "isHide";
    private const string Hit = "isHit";
    private const string Jostle = "Jostle";
    private const float HideSeconds = 1.3f;
    private const float DuckAt = 0.15f;
    private const float PopUpAt = 0.8f;
    private const float ThrowAt = 0.95f;
    private const float HitSeconds = 1;
    private const float Push = 0.4f;
    private const float KnockBackSeconds = 0.2f;
    private const float BombSpeed = 3;
    private const float BombRange = 12;
    private const float JostleSeconds = 1.5f;

    private static readonly ShotKind Bomb = new("boss-shots/bandit-bomb", 0.2f, MainContacts.Boss29Fire) { Spin = 10 };

    private Animator animator = null!;
    private Animator? jostling;

    public override bool Walks => !crowd.Stunned;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        crowd.Join(this);
        foreach (var (row, behind) in others)
        {
            Fight.Enter(row, Boss.X + behind);
        }

        if (others.Length > 0)
        {
            StandInOrder(lastInFront: false);
            jostling = Add(new Animator(
                new Clip(Jostle, 2 * JostleSeconds) { Loops = true }
                    .At(JostleSeconds, () => StandInOrder(lastInFront: true))
                    .At(2 * JostleSeconds, () => StandInOrder(lastInFront: false))));
        }

        animator = Animate(
            new Clip(Hide, HideSeconds) { Trigger = Hide, Next = IdleState, Pose = Ducking }
                .At(DuckAt, Bc2dOff).At(PopUpAt, Bc2dOn).At(ThrowAt, Attack),
            Hold(Hit, HitSeconds, "stunned", next: IdleState));
        this.Start(HideCoroutine());
    }

    /// <summary>The bandit itself acts on its knock-backs, on the whole crowd: at once if it is stunned, and a knock-back that
    /// comes with a stun waits until the stun has begun.</summary>
    public override AbilityEffect Alter(AbilityEffect effect)
    {
        if (effect.KnockBack <= 0)
        {
            return effect;
        }

        if (effect.LateStun > 0)
        {
            this.After(AbilityEffect.LateStunDelay, () => KnockBack(effect.KnockBack));
            return effect with { KnockBack = 0, Stun = effect.LateStun, LateStun = 0 };
        }

        KnockBack(effect.KnockBack);
        return effect with { KnockBack = 0 };
    }

    /// <summary>The end of any stun of any bandit frees the crowd, even one whose bandit an earlier stun had already freed.</summary>
    public override bool HearsEveryStunEnd => true;

    public override void OnStun(bool stunned)
    {
        if (!stunned)
        {
            SetCrowdStun(false);
            return;
        }

        Attack();
        SetCrowdStun(true);
        SwitchCollider(true);
        foreach (var member in crowd.Members)
        {
            member.animator.SetTrigger(Hit);
        }
    }

    /// <summary>
    /// The crowd steps back from the player. The bandit that touched him is pushed too, but to the same place in the world as the
    /// crowd takes it, so the crowd keeps its shape.
    /// </summary>
    public override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            // The fallen go on with the crowd.
            foreach (var bandit in Fight.Bodies)
            {
                bandit.PushBack(Push);
            }
        }
    }

    private void SetCrowdStun(bool stunned)
    {
        crowd.Stunned = stunned;
        foreach (var member in crowd.Members)
        {
            member.jostling?.Speed = stunned ? 0 : 1;
        }
    }

    private IEnumerator<Wait> HideCoroutine()
    {
        while (true)
        {
            yield return Scene.Dice.Between(2f, 3f);
            if (!Boss.stun && !Boss.isDie)
            {
                animator.SetTrigger(Hide);
            }
        }
    }

    private void Ducking(float moment) => Boss.Pose(moment * HideSeconds < PopUpAt ? "hide" : AttackPose);

    private void StandInOrder(bool lastInFront)
    {
        var bodies = Fight.Bodies;
        for (var place = 0; place < bodies.Count; place++)
        {
            bodies[place].Order = DrawOrder.Enemies + (lastInFront ? place : bodies.Count - 1 - place);
        }
    }

    /// <summary>A fallen bandit's collider stays off.</summary>
    private void Bc2dOff() => SwitchCollider(false);

    private void Bc2dOn() => SwitchCollider(true);

    private void SwitchCollider(bool on)
    {
        if (!Boss.isDie)
        {
            Boss.Collider!.Enabled = on;
        }
    }

    /// <summary>Only while the bandit is stunned; the text shows at the bandit, but the whole crowd moves.</summary>
    private void KnockBack(float distance)
    {
        if (!Boss.stun)
        {
            return;
        }

        Scene.Effects.UICreate(TextKind.KnockBack, Boss.WorldPosition + new Vector2(0, Boss.Row.Rules.TextHeight), Scene.Text["FloatKnockBack"]);
        Scene.Effects.objCreateRotate(Boss.Centre, Particle.MergeEffect);
        foreach (var bandit in Fight.Bodies)
        {
            bandit.KillTweens(Tweened.X);
            bandit.MoveXTo(bandit.X + distance, KnockBackSeconds);
        }
    }

    /// <summary>A bomb flies straight at where the player stands now, and on past him at a steady pace.</summary>
    private void Attack()
    {
        if (Boss.isDie)
        {
            return;
        }

        var from = Boss.Centre;
        var heading = Vector2.Normalize(Scene.Player.WorldPosition - from);
        Arsenal.Shoot(Bomb, from, Boss.damage).MoveTo(from + heading * BombRange, BombRange / BombSpeed).Linear();
    }
}
