using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Every few seconds a venom bubble leaves its shell and drops on the player, where the venom eats away a thirty-third of him four
/// times. Each touch of the player starts one more such beat.
/// </summary>
public sealed class VenomSpit : BossScript
{
    private const string Trigger = "isAttack";
    private const float First = 2;
    private const float Every = 3;
    private const float FlightSeconds = 1;

    /// <summary>The bubble is aimed this far behind where the player stood when it left.</summary>
    private const float Behind = 0.5f;

    private static readonly ShotKind Bubble = new("boss-shots/venom-bubble", 0.3f, MainContacts.Boss34Ball) { Spin = 2 };

    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.5f, seconds: 0.9f, Attack));
        StartBeat();
    }

    public override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            StartBeat();
        }
    }

    private void StartBeat() => Repeat(First, Every, EffectOn);

    private void EffectOn() => animator.SetTrigger(Trigger);

    private void Attack()
    {
        var bubble = Arsenal.Shoot(Bubble, Boss.Centre + new Vector2(-0.3f, 0.6f), Boss.damage);
        bubble.MoveTo(Scene.Player.WorldPosition - new Vector2(Behind, 0), FlightSeconds);
    }
}
