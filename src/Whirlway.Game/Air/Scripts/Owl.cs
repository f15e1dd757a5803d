namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Keeps to the player's height, and all the while grows a wheel of feathers in front of itself, holds it and throws it.
/// </summary>
/// <param name="interval">Between two wheels, and how long each is held.</param>
/// <param name="speed">How fast a thrown wheel flies.</param>
public sealed class Owl(float interval, float speed, FeatherSpin spin) : AirScript
{
    private const float PauseSeconds = 0.3f;
    private const int Follows = 5;
    private const float FollowSeconds = 0.3f;
    private const float FadeInSeconds = 0.1f;

    private static readonly Vector2 Hold = new(-1.5f, 0);

    /// <summary>
    /// It comes in opaque, and its fade to full alpha shows nothing; the moves' clock starts before the wheels', in the same step.
    /// </summary>
    public override void OnEnter()
    {
        Boss.FadeTo(1, FadeInSeconds);
        this.Start(BossMoveCoroutine());
        this.Start(BossAttackCoroutine());
    }

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        yield return ComeIn(AirField.BossHome);
        while (true)
        {
            yield return PauseSeconds;
            for (var follow = 0; follow < Follows; follow++)
            {
                Boss.KillTweens(Tweened.Transform);
                Boss.MoveYTo(PlayerPoint.Y, FollowSeconds);
                yield return FollowSeconds;
            }
        }
    }

    private IEnumerator<Wait> BossAttackCoroutine()
    {
        yield return EnterSeconds + interval;
        while (true)
        {
            if (!Boss.isDie)
            {
                var wheel = Boss.Add(new FeatherWheel(Scene, speed, Clockwise()) { Position = Hold });
                wheel.Grow();
                this.Start(AttackCoroutine(wheel));
            }

            yield return interval;
        }
    }

    /// <summary>A held wheel goes with the boss; a thrown one belongs to the sky.</summary>
    private IEnumerator<Wait> AttackCoroutine(FeatherWheel wheel)
    {
        yield return interval;
        wheel.Release(Scene.Released);
        Throw(() => { });
    }

    /// <summary>Every wheel draws a sense as it is made, even where the boss then gives it one of its own.</summary>
    private bool Clockwise()
    {
        var drawn = Scene.Dice.Below(2) == 1;
        return spin switch
        {
            FeatherSpin.Anticlockwise => false,
            FeatherSpin.Alternating => ++Scene.Data.tempAirFeatherCount % 2 == 1,
            _ => drawn,
        };
    }
}
