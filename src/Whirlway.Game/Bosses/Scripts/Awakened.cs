using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The second body of the lord of the mist. It lies dormant, and every hit on it misses, until the first body is emptied; then it
/// rises and strikes every 2 s with an eclipse that falls on the player and stuns him. Its hits go on filling the gauge and raising
/// the fog level, which makes them miss the more often, though silently now; the fog itself spreads no further.
/// </summary>
public sealed class Awakened(Mist mist) : BossScript
{
    private const string Trigger = "isAttack";
    private const string Create = "isCreate";
    private const string Dormant = "dormant";
    private const float RisesSeconds = 0.5f;
    private const float StrikeOn = 0.5f;
    private const float StrikeSeconds = 0.5f;

    private static readonly ShotKind Strike = new("boss-shots/eclipse-strike", 0.45f, MainContacts.Boss48TwoBall);

    /// <summary>Made when it wakes, since until then nothing may move its figure.</summary>
    private Animator animator = null!;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        Boss.Pose(Dormant);
        mist.HandedOver += Wake;
        Repeat(first: 1, every: 2, () =>
        {
            if (mist.IsHandedOver)
            {
                animator.SetTrigger(Trigger);
            }
        });
    }

    public override bool GatesFirst => true;

    public override Gate Admit(in Hit hit) => !mist.IsHandedOver ? Gate.Miss : mist.Misses(Scene.Dice) ? Gate.Shut : Gate.Open;

    public override void OnStruck(in Hit hit) => mist.Count(Fight, Scene.Dice);

    protected override void OnDisable() => mist.HandedOver -= Wake;

    /// <summary>It rises; the gauge it fills is the first body's, which stays on the HUD.</summary>
    private void Wake()
    {
        animator = Animate(
            Hold(Create, RisesSeconds, Dormant, next: IdleState),
            WindUp(Trigger, strikeAt: StrikeOn, seconds: StrikeOn + StrikeSeconds, Attack));
        animator.SetTrigger(Create);
    }

    private void Attack()
    {
        var strike = Arsenal.Shoot(Strike, Scene.Player.WorldPosition, Boss.damage);
        Fight.After(StrikeSeconds, () =>
        {
            if (strike.Active)
            {
                Scene.monsterSp.Despawn(strike);
            }
        });
    }
}
