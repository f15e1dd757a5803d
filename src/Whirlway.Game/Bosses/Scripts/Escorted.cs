namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Brings a second body in behind it.</summary>
public sealed class Escorted(BossRow escort, float delay) : BossScript
{
    private const float Distance = 1;

    public override void OnEnter() => Fight.EnterLater(delay, () => Fight.Enter(escort, Boss.X + Distance));
}
