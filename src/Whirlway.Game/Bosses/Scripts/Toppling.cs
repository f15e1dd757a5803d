using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Marches on in armour that every hit glances off. Only the second ninja's strike topples it; while it lies on its back hits go
/// home, and 8 s later it gets up and marches again. Its fall stops none of that: a body felled late in its 8 s still gets up and
/// marches on as it fades.
/// </summary>
public sealed class Toppling : BossScript
{
    private const string Walk = "Boss45_Walk";
    private const string Fall = "isDown";
    private const string Rise = "isWalk";
    private const string Lying = "Lying";
    private const float FallSeconds = 0.5f;
    private const float RiseSeconds = 0.7f;
    private const float DownSeconds = 8;
    private const string Down = "down";

    private Animator animator = null!;
    private bool isDown;

    public override bool Walks => !isDown;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter() => animator = Add(new Animator(
        Hold(Walk, 1, pose: null, next: Walk),
        Hold(Fall, FallSeconds, Down, next: Lying).At(FallSeconds, DownOn),
        Hold(Lying, DownSeconds, Down),
        Hold(Rise, RiseSeconds, pose: null, next: Walk).At(RiseSeconds, DownOff)));

    /// <summary>The strike that topples it asks nothing of the player, so this gate comes before the test of a beaten one.</summary>
    public override bool GatesFirst => true;

    /// <summary>A beaten player outside a battle still topples it, but no hit of his shows "miss".</summary>
    public override Gate Admit(in Hit hit)
    {
        if (hit.Weapon.Kind == WeaponKind.Ninja2 && animator.State == Walk)
        {
            animator.SetTrigger(Fall);
        }

        if (isDown)
        {
            return Gate.Open;
        }

        return Scene.Player is { isDie: true, battle: false } ? Gate.Shut : Gate.Miss;
    }

    private void DownOn()
    {
        isDown = true;
        this.After(DownSeconds, () => animator.SetTrigger(Rise));
    }

    private void DownOff() => isDown = false;
}
