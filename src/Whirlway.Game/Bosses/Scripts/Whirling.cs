using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Gathers speed, then whirls for two seconds, when every hit glances off, and rests. Each whirl leaves a harmless bubble of wind
/// drifting ahead of it. Neither a stun nor its fall holds the cycle; its fall holds its walk, but a stun that runs out after the
/// fall lets it walk on as it fades.
/// </summary>
public sealed class Whirling : BossScript
{
    private const float RestSpeed = 0.3f;
    private const int RampSteps = 30;
    private const float RampStep = 0.05f;
    private const float SpeedPerStep = 0.0175f;
    private const float PacePerStep = 0.2f;
    private const float SpinSeconds = 2;
    private const float IdleSeconds = 2;
    private const float BubbleY = 4;
    private const float UsualPeriod = 0.9f;

    private static readonly ShotKind Bubble = new("boss-shots/whirl-bubble", 0.3f, Contact: null) { Speed = 0.4f };

    private bool isRotate;
    private bool freedAfterFall;

    public override bool Walks => !Boss.isDie || freedAfterFall;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter() => this.Start(BossCoroutine());

    /// <summary>A hit during the whirl is a miss, which shows lower than its numbers.</summary>
    public override Gate Admit(in Hit hit)
    {
        if (!isRotate)
        {
            return Gate.Open;
        }

        Boss.Miss();
        return Gate.Shut;
    }

    public override void OnStun(bool stunned) => freedAfterFall |= !stunned && Boss.isDie;

    private IEnumerator<Wait> BossCoroutine()
    {
        while (true)
        {
            Boss.speed = RestSpeed;
            yield return 0.1f;
            for (var step = 1; step <= RampSteps; step++)
            {
                Boss.Figure.Period = UsualPeriod / (1 + PacePerStep * step);
                Boss.Figure.Lean = -step * 0.3f;
                Boss.speed = RestSpeed + SpeedPerStep * step;
                yield return RampStep;
            }

            (Boss.Figure.Period, Boss.Figure.Lean, isRotate) = (UsualPeriod, 0, true);
            Boss.Pose("spin");
            Attack();
            yield return SpinSeconds;
            Boss.Pose(null);
            (Boss.speed, isRotate) = (RestSpeed, false);
            yield return IdleSeconds;
        }
    }

    /// <summary>The bubble hurts nobody and nothing stops in it; the pool that the fight's end empties takes it away.</summary>
    private void Attack() => Arsenal.Shoot(Bubble, new Vector2(Boss.X - 0.8f, BubbleY), 0);
}
