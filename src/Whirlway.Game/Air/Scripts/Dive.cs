namespace Whirlway.Game.Air.Scripts;

/// <summary>
/// Sinks through the whole sky from above the top and rises again, twice a round, releasing water orbs all the way; weapons burst
/// them into smaller orbs that fly off all round.
/// </summary>
/// <param name="trigger">How often the throwing clip is asked for.</param>
/// <param name="clipSeconds">How long the throwing clip lasts, and so the time between two orbs.</param>
/// <param name="orbScale">The size of its orbs.</param>
/// <param name="smallHits">How many weapons burst one of the small orbs.</param>
public sealed class Dive(float trigger, float clipSeconds, float orbScale, int smallHits) : AirScript
{
    private const float WaitSeconds = 1;
    private const float LegSeconds = 5;
    private const float TopY = 13;
    private const float BottomY = -5;
    private const float DiveX = 2.58f;
    private const float ReleaseAt = 0.2f;

    private static readonly Vector2 Spout = new(-0.5f, 0);

    private bool isAttack;

    public override Vector2 StartPoint => new(DiveX, TopY);

    public override void OnEnter()
    {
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
        Boss.KillTweens();
        yield return WaitSeconds;
        while (true)
        {
            if (!Boss.isDie)
            {
                isAttack = true;
                Boss.Position = StartPoint;
            }

            foreach (var y in (float[])[BottomY, TopY, BottomY, TopY])
            {
                if (!Boss.isDie)
                {
                    Boss.MoveYTo(y, LegSeconds).Linear();
                }

                yield return LegSeconds;
            }
        }
    }
}
