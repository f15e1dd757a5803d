namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Comes in, then rises and sinks for ever, throwing four times in each round: a fan of bullets, or one shot aimed at the player.
/// </summary>
public sealed class Bob(Muzzle[] muzzles, bool aimed = false) : AirScript
{
    private const float HoldSeconds = 1;
    private const float HighY = 4.35f;
    private const float LowY = 2.05f;
    private const float MoveSeconds = 2;
    private const float AfterMove = 2.1f;
    private const float AfterThrow = 1;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(AirField.BossHome) + HoldSeconds;
        while (true)
        {
            yield return Step(HighY, AfterMove);
            yield return Step(null, AfterThrow);
            yield return Step(LowY, AfterMove);
            yield return Step(null, AfterThrow);
        }
    }

    /// <summary>Throws, and moves to a height if one is given; then the seconds to wait.</summary>
    private float Step(float? height, float wait)
    {
        if (!Boss.isDie)
        {
            // A fan whose throw has begun still leaves once the boss has fallen; the witch's aimed shot does not.
            Action shot = aimed ? () => ShootAt(Boss.ToWorld(muzzles[0].Offset), AirBossRow.AimedSpeed) : () => Volley(muzzles);
            Throw(shot, throwsWhenFallen: !aimed);
            if (height is { } y)
            {
                Boss.MoveYTo(y, MoveSeconds);
            }
        }

        return wait;
    }
}
