namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Instead of falling it swells into its next form, which comes in with full hit points.</summary>
public sealed class Reforming(BossRow next) : BossScript
{
    public override bool OnEmptied()
    {
        Boss.Withdraw();
        Boss.Figure.Tint = Rgba.White;
        SlimeChange.Begin(Boss, next, () =>
        {
            Fight.Enter(next, Boss.X);
            Boss.Active = false;
        });
        return true;
    }
}
