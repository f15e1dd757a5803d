namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Throws a seed that raises the next of its trees, on a slow beat. Its first throw comes even if it is stunned.</summary>
public sealed class TreeRaising(Grove grove, float first, float every) : AttackCycle(first, every, strikeAt: 0.5f, seconds: 1)
{
    protected override bool MayAttack(int turn) => turn == 0 || base.MayAttack(turn);

    protected override void Strike() => grove.ThrowAttack();
}
