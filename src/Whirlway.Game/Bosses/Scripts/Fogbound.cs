using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The first body of the lord of the mist. It stands, rolls an eclipse ball at the player every 2 s, which a hundred touches of
/// weapons break, and hides behind its fog. Emptied, it pays nothing: it fades and wakes its second body, with whom the fight goes on.
/// </summary>
public sealed class Fogbound(Mist mist, BossRow second) : BossScript
{
    private const string Trigger = "isAttack";
    private const float SecondBehind = 0.9f;

    private static readonly ShotKind Ball = new("boss-shots/eclipse-ball", 0.3f, MainContacts.Boss48Ball)
    {
        Speed = 3,
        Spin = 6,
        Tag = Tag.BossBall,
        HitsToBreak = 100,
    };

    private static readonly Vector2 FirePos = new(-0.6f, -0.55f);

    public override void OnEnter()
    {
        var animator = Animate(WindUp(Trigger, strikeAt: 0.4f, seconds: 0.8f, Attack));
        Repeat(first: 1, every: 2, () => animator.SetTrigger(Trigger));
        AddToHud(mist.GaugeView());
        Fight.Enter(second, Boss.X + SecondBehind);
    }

    public override bool GatesFirst => true;

    /// <summary>The fog's roll comes before anything else, and its miss shows.</summary>
    public override Gate Admit(in Hit hit) => mist.Misses(Scene.Dice) ? Gate.Miss : Gate.Open;

    public override void OnStruck(in Hit hit) => mist.Count(Fight, Scene.Dice);

    public override bool OnEmptied()
    {
        Boss.GameEnd();
        if (Fight.Bodies.FirstOrDefault(body => body != Boss) is { } next)
        {
            next.Refill(next.Row.HitPoints);
            next.ShowOnHud();
            next.ShowBar();
        }

        mist.HandOver();
        return true;
    }

    private void Attack() => Arsenal.Shoot(Ball, Boss.Centre + FirePos, Boss.damage);
}
