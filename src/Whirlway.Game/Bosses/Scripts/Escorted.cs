namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Brings a second body in behind it, a while after its own coming in, or with it at 0.</summary>
public sealed class Escorted(BossRow escort, float delay) : BossScript
{
    private const float Distance = 1;

    public override void OnEnter()
    {
        if (delay > 0)
        {
            Fight.EnterLater(delay, Enter);
        }
        else
        {
            Enter();
        }
    }

    private void Enter() => Fight.Enter(escort, Boss.X + Distance);
}
