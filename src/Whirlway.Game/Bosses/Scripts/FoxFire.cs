namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Between rests it flicks its tails and throws as many fox fires as the number of the life it is in. A stun drops the fires that
/// come due while it lasts.
/// </summary>
public sealed class FoxFire(Lives lives) : BossScript
{
    private const float RestSeconds = 1.2f;
    private const float WindUpSeconds = 0.3f;
    private const float Interval = 0.4f;
    private const float FlightSeconds = 2.5f;
    private const float GoneX = -4;

    private static readonly ShotKind Ball = new("boss-shots/fox-fire", 0.2f, MainContacts.GumihoBall) { Spin = 6 };

    public override void OnEnter() => this.Start(AttackCoroutine());

    private IEnumerator<Wait> AttackCoroutine()
    {
        yield return RestSeconds;
        while (true)
        {
            // It flicks its tails just before the throws unless it is stunned; whether it throws is asked only when they are due.
            yield return RestSeconds - WindUpSeconds;
            if (!Boss.stun)
            {
                Boss.Pose(AttackPose);
                Boss.Figure.Lean = -6;
            }

            yield return WindUpSeconds;
            for (var ball = 0; ball < lives.Life && !Boss.stun; ball++)
            {
                // Each fire leaves a little lower or higher, below the middle of the fox.
                var from = Boss.Centre + new Vector2(0, Scene.Dice.Between(-0.5f, -0.1f));
                Arsenal.Shoot(Ball, from, Boss.damage).MoveXTo(GoneX, FlightSeconds);
                yield return Interval;
            }

            Boss.Pose(null);
            Boss.Figure.Lean = 0;
        }
    }
}
