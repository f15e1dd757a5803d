using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One of three bandits who walk as a crowd. It ducks into its barrel now and then, where nothing reaches it, and pops up to throw
/// a bomb at the player; a stun makes it throw at once. It can be knocked back only while stunned. As they jostle, the first
/// and the last of the crowd take turns in front.
/// </summary>
/// <param name="others">The bandits that the first brings in, with their distances behind it; empty on the others.</param>
public sealed class BarrelBandit(Crowd crowd, (BossRow Row, float Behind)[] others) : BossScript
{
    private const string Hide = "isHide";
    private const string Trigger = "isAttack";
    private const float Push = 0.4f;
    private const float BombSpeed = 3;
    private const float BombRange = 10;
    private const float JostleSeconds = 1.5f;

    private static readonly ShotKind Bomb = new("boss-shots/bandit-bomb", 0.2f, MainContacts.Boss29Fire) { Spin = 10 };

    private Animator animator = null!;
    private bool stunned;
    private bool lastInFront;

    public override bool Walks => crowd.Stunned == 0;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        foreach (var (row, behind) in others)
        {
            Fight.Enter(row, Boss.X + behind);
        }

        if (others.Length > 0)
        {
            Jostle();
            Repeat(JostleSeconds, JostleSeconds, Jostle);
        }

        animator = Animate(
            Hold(Hide, 1.2f, "hide").At(0.15f, () => Boss.Collider!.Enabled = false).At(1, Bc2dOn),
            WindUp(Trigger, strikeAt: 0.35f, seconds: 0.7f, Attack));
        this.Start(HideCoroutine());
    }

    public override AbilityEffect Alter(AbilityEffect effect)
    {
        // The stun of a knock-back code comes first, so that the knock-back finds it stunned.
        var stunsFirst = effect is { KnockBack: > 0, LateStun: > 0 };
        return Boss.stun || stunsFirst ? effect : effect with { KnockBack = 0 };
    }

    public override void OnStun(bool stunned)
    {
        if (stunned != this.stunned)
        {
            crowd.Stunned += stunned ? 1 : -1;
            this.stunned = stunned;
        }

        Boss.Pose(stunned ? "stunned" : null);
        if (stunned)
        {
            Attack();
        }
    }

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

    protected override void OnDisable()
    {
        if (stunned)
        {
            (crowd.Stunned, stunned) = (crowd.Stunned - 1, false);
        }
    }

    private IEnumerator<Wait> HideCoroutine()
    {
        while (true)
        {
            yield return Scene.Dice.Between(2f, 3f);
            if (!Boss.stun && !Boss.isDie)
            {
                animator.SetTrigger(Scene.Dice.Roll(0, 1) == 0 ? Hide : Trigger);
            }
        }
    }

    private void Jostle()
    {
        var bodies = Fight.Bodies;
        for (var place = 0; place < bodies.Count; place++)
        {
            bodies[place].Order = DrawOrder.Enemies + (lastInFront ? place : bodies.Count - 1 - place);
        }

        lastInFront = !lastInFront;
    }

    private void Bc2dOn() => Boss.Collider!.Enabled = !Boss.isDie;

    /// <summary>A bomb flies straight at where the player stands now, and on past him.</summary>
    private void Attack()
    {
        if (Boss.isDie)
        {
            return;
        }

        var from = Boss.Centre + new Vector2(-0.4f, 0.2f);
        var heading = Vector2.Normalize(Scene.Player.WorldPosition - from);
        Arsenal.Shoot(Bomb, from, Boss.damage).MoveTo(from + heading * BombRange, BombRange / BombSpeed);
    }
}
