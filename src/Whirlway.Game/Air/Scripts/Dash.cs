namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Drifts to the player's height now and then, rears back and dashes across the sky seven times, left and right, each dash
/// aimed at or a little past the player's height; then drops back in from above. Its body is what hurts.
/// </summary>
/// <param name="followOdds">One approach step in so many follows the player's height.</param>
/// <param name="dashSeconds">How long one dash across takes.</param>
/// <param name="rightEnd">Where the dashes to the right end.</param>
public sealed class Dash(int followOdds, float dashSeconds, float rightEnd) : AirScript
{
    private const float RestSeconds = 0.5f;
    private const int ApproachSteps = 5;
    private const float ApproachSeconds = 0.5f;
    private const float WindUpSeconds = 0.5f;
    private const float WindUp = 0.5f;
    private const int Dashes = 7;
    private const float LeftEnd = -5;
    private const float Overshoot = 5;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(AirField.BossHome);
        while (true)
        {
            yield return RestSeconds;
            for (var step = 0; step < ApproachSteps; step++)
            {
                if (Scene.Dice.Below(followOdds) == 0 && !Boss.isDie)
                {
                    Boss.KillTweens(Tweened.Transform);
                    Boss.MoveYTo(PlayerPoint.Y, ApproachSeconds);
                    yield return ApproachSeconds;
                }
            }

            Boss.MoveTo(Boss.Position + new Vector2(WindUp, 0), WindUpSeconds);
            Boss.Pose(attacking: true);
            yield return WindUpSeconds;
            for (var dash = 0; dash < Dashes; dash++)
            {
                var right = dash % 2 == 1;
                Boss.Mirror(right);
                if (dash > 0)
                {
                    Boss.Y = PlayerPoint.Y;
                }

                DashAcross(right);
                yield return dashSeconds;
            }

            yield return DropBackIn();
        }
    }

    /// <summary>Ends at the player's height, or as likely up to five past it on the far side from the boss.</summary>
    private void DashAcross(bool right)
    {
        var below = Boss.Y < PlayerPoint.Y;
        var offset = below ? Scene.Dice.Between(0, Overshoot) : Scene.Dice.Between(-Overshoot, 0);
        var endY = Scene.Dice.Below(2) == 1 ? PlayerPoint.Y : PlayerPoint.Y + offset;
        Boss.MoveTo(new Vector2(right ? rightEnd : LeftEnd, endY), dashSeconds);
    }
}
