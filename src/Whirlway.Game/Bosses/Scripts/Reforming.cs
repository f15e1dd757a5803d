namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Instead of falling it swells into its next form, which comes in with full hit points. It keeps its colour, so the killing hit's
/// flash runs its course.
/// </summary>
public sealed class Reforming(BossRow next) : BossScript
{
    public override bool OnEmptied()
    {
        Boss.Withdraw();
        SlimeChange.Begin(Boss, next, () =>
        {
            Fight.Enter(next, Boss.X, 2 * Boss.Form);
            Boss.Active = false;
        });
        return true;
    }
}
