using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// One of five ghosts that float in a row, rising and sinking at a steady pace one after the other like a wave. The first brings the
/// others in; each that falls pays nothing but quickens those that are left.
/// </summary>
/// <param name="number">From 1, front to back.</param>
public sealed class Haunting(int number, BossRow[] others) : BossScript
{
    private const float SpeedPerFallen = 0.1f;

    /// <summary>
    /// The heights of its middle: it rises from where it came in to its top, and then floats between its top and its bottom, its
    /// tail dipping a little into the road.
    /// </summary>
    private const float TopY = 5;
    private const float BottomY = 4;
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
            Boss.MoveMiddleYTo(TopY, BobSeconds).Linear();
            yield return BobSeconds;
            Boss.MoveMiddleYTo(BottomY, BobSeconds).Linear();
            yield return BobSeconds;
        }
    }
}
