using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The first body of the lord of the mist. It stands, rolls an eclipse ball at the player every 2 s, which a hundred touches of
/// weapons break, and hides behind its fog. Emptied, it pays nothing: it fills up again, takes no more hits and wakes its second
/// body, with whom the fight goes on, while its own beat rolls on.
/// </summary>
public sealed class Fogbound(Mist mist, BossRow second) : BossScript
{
    private const string Trigger = "isAttack";
    private const string Die = "isDie";
    private const float SecondBehind = 0.9f;
    private const float HandOverFadeSeconds = 0.1f;

    private static readonly ShotKind Ball = new("boss-shots/eclipse-ball", 0.3f, MainContacts.Boss48Ball)
    {
        Speed = 3,
        Spin = 30,
        Tag = Tag.BossBall,
        HitsToBreak = 100,
    };

    private static readonly Vector2 FirePos = new(-0.6f, -0.55f);

    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        animator = Animate(WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack), Hold(Die, 1, pose: null));
        Repeat(first: 1, every: 2, () => animator.SetTrigger(Trigger));
        AddToHud(mist.GaugeView());
        Fight.Enter(second, Boss.X + SecondBehind);
    }

    public override bool GatesFirst => true;

    /// <summary>
    /// The fog's roll comes before anything else, and its miss shows, lower than its numbers. Once it has handed over, a weapon
    /// that still touches it does nothing at all, not even roll.
    /// </summary>
    public override Gate Admit(in Hit hit)
    {
        if (Boss.isDie)
        {
            return Gate.Shut;
        }

        if (!mist.Misses(Scene.Dice))
        {
            return Gate.Open;
        }

        Boss.Miss();
        return Gate.Shut;
    }

    public override void OnStruck(in Hit hit) => mist.Count(Fight, Scene.Dice);

    /// <summary>
    /// The hand-over: it shows full again in white and takes no more hits, and the second body wakes. The HUD goes on showing the
    /// lord as his coming in did; only the bar follows whichever body was hit last. Its body stays in the way, so weapons that pass
    /// through it still spark there.
    /// </summary>
    public override bool OnEmptied()
    {
        Boss.hp = Boss.fullHp;
        Boss.Withdraw();
        Boss.Collider!.Enabled = true;
        Boss.Figure.Tint = Rgba.White;
        Boss.FadeTo(1, HandOverFadeSeconds);
        Boss.ShowBar();
        animator.SetTrigger(Die);
        mist.HandOver();
        return true;
    }

    private void Attack() => Arsenal.Shoot(Ball, Boss.Centre + FirePos, Boss.damage);
}
