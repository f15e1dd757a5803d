using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One of five ghosts that float in a row, rising and sinking at a steady pace one after the other like a wave. The first brings the
/// others in; each that falls pays nothing but quickens those that are left.
/// </summary>
/// <param name="number">From 1, front to back.</param>
public sealed class Haunting(int number, BossRow[] others) : BossScript
{
    private const float SpeedPerFallen = 0.1f;
    /// <summary>It bobs from the ground line where it came in to one unit above it.</summary>
    private const float Rise = 1;
    private const float BobSeconds = 1;
    private const float SettleSeconds = 0.1f;
    private const float WavePerGhost = 0.2f;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        Fight.EnterLater(SettleSeconds, () =>
        {
            for (var ghost = 0; ghost < others.Length; ghost++)
            {
                Fight.Enter(others[ghost], Boss.X + ghost + 1);
            }
        });
        this.Start(MoveCoroutine());
    }

    /// <summary>The player walks through it, and the bar shows whichever ghost he last met.</summary>
    public override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Boss.ShowBar();
        }
    }

    public override bool OnEmptied()
    {
        Boss.GameEnd();
        var fallen = Fight.Bodies.Count(ghost => ghost.isDie);
        foreach (var ghost in Fight.Bodies)
        {
            ghost.speed = Boss.Row.Speed + SpeedPerFallen * fallen;
        }

        return true;
    }

    private IEnumerator<Wait> MoveCoroutine()
    {
        // Counted from when each came in, each ghost starts 0.2 s later than the one in front of it.
        yield return SettleSeconds + WavePerGhost * number;
        while (true)
        {
            Boss.MoveYTo(StageLayout.GroundY + Rise, BobSeconds).Linear();
            yield return BobSeconds;
            Boss.MoveYTo(StageLayout.GroundY, BobSeconds).Linear();
            yield return BobSeconds;
        }
    }
}
