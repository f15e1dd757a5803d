namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Falls apart into two smaller bodies. Only the last of them all bursts.</summary>
/// <param name="halves">Null for one of the smallest.</param>
public sealed class Splitting(BossRow? halves) : BossScript
{
    private const float SpeedSpread = 0.1f;
    private const float Parting = 0.6f;
    private const float PartingSeconds = 0.6f;

    public override bool OnEmptied()
    {
        Boss.Withdraw();
        if (halves is not null)
        {
            SlimeChange.Begin(Boss, halves, () =>
            {
                EnterHalf(halves, 0);
                EnterHalf(halves, 1).MoveXTo(Boss.X + Parting, PartingSeconds);
            });
        }

        Boss.GameEnd(bursts: Fight.AllHaveFallen);
        return true;
    }

    private BossCtrl EnterHalf(BossRow row, int which)
    {
        var half = Fight.Enter(row, Boss.X, (2 * Boss.Form) + which);
        half.speed += Scene.Dice.Between(-SpeedSpread, SpeedSpread);
        return half;
    }
}
