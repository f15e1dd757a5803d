namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Sinks through the whole sky from above the top and rises again, twice a round, releasing water orbs all the way; weapons burst
/// them into smaller orbs that fly off all round.
/// </summary>
/// <param name="trigger">How often the throwing clip is asked for.</param>
/// <param name="clipSeconds">How long the throwing clip lasts, and so the time between two orbs.</param>
/// <param name="orbScale">The size of its orbs.</param>
/// <param name="smallHits">How many weapons burst one of the small orbs.</param>
/// <param name="stopsMoves">Whether it stops what moved its body before it is first placed.</param>
public sealed class Dive(float trigger, float clipSeconds, float orbScale, int smallHits, bool stopsMoves = false) : AirScript
{
    private const float FadeInSeconds = 0.1f;
    private const float WaitSeconds = 1;
    private const float LegSeconds = 5;
    private const float TopY = 13;
    private const float BottomY = -5;
    private const float DiveX = 2.58f;
    private const float ReleaseAt = 0.2f;

    private static readonly Vector2 Spout = new(-0.5f, 0);

    public override Vector2 StartPoint => new(DiveX, TopY);

    /// <summary>Once its first dive has begun it throws from then on, in a later battle of the same visit from its first second.</summary>
    private bool isAttack => Scene.DivesBegun.Contains(Row.Number);

    /// <summary>
    /// It comes in opaque, and its fade to full alpha shows nothing; the throws' clock starts before the dives', in the same step.
    /// </summary>
    public override void OnEnter()
    {
        Boss.FadeTo(1, FadeInSeconds);
        this.Start(ThrowTriggers());
        this.Start(BossMoveCoroutine2());
    }

    private IEnumerator<Wait> ThrowTriggers()
    {
        yield return WaitSeconds;
        while (true)
        {
            if (isAttack && !IsThrowing)
            {
                Throw(() => Scene.Orb(Boss.ToWorld(Spout)).Big(orbScale, smallHits), ReleaseAt, clipSeconds);
            }

            yield return trigger;
        }
    }

    private IEnumerator<Wait> BossMoveCoroutine2()
    {
        if (stopsMoves)
        {
            Boss.KillTweens(Tweened.Transform);
        }

        Boss.Position = StartPoint;
        if (!stopsMoves)
        {
            GoOnWithLastLeg();
        }

        yield return WaitSeconds;
        while (true)
        {
            if (!Boss.isDie)
            {
                Scene.DivesBegun.Add(Row.Number);
                Boss.Position = StartPoint;
            }

            foreach (var y in (float[])[BottomY, TopY, BottomY, TopY])
            {
                if (!Boss.isDie)
                {
                    Scene.DiveLegs[Row.Number] = new DiveLeg(Boss.Y, y, LegSeconds, Loop.Seconds + LegSeconds);
                    Boss.MoveYTo(y, LegSeconds).Linear();
                }

                yield return LegSeconds;
            }
        }
    }

    /// <summary>A leg that its body began in an earlier battle and has not finished still moves it, until the first dive takes over.</summary>
    private void GoOnWithLastLeg()
    {
        var now = Loop.Seconds;
        if (Scene.DiveLegs.TryGetValue(Row.Number, out var leg) && leg.EndsAt - now > Loop.TickSeconds / 2)
        {
            Boss.Y = leg.YAt(now);
            Boss.MoveYTo(leg.ToY, (float)(leg.EndsAt - now)).Linear();
        }
    }
}
