using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Rests 0.3 s, rises, drops and rests again for ever, stunned or not; a fallen body only keeps the beat. A body that
/// <paramref name="stopsOtherMoves"/> first stops whatever else moves it, such as a push, at each rise and drop.
/// </summary>
/// <param name="afterDrop">Seconds from the start of a drop to the rest before the next rise.</param>
public sealed class Bobbing(float height, float afterDrop, bool stopsOtherMoves = false) : BossScript
{
    private const float RestSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        while (true)
        {
            yield return RestSeconds;
            MoveTo(StageLayout.GroundY + height);
            yield return MoveSeconds;
            MoveTo(StageLayout.GroundY);
            yield return afterDrop;
        }
    }

    private void MoveTo(float y)
    {
        if (Boss.isDie)
        {
            return;
        }

        if (stopsOtherMoves)
        {
            Boss.KillTweens(Tweened.Transform);
        }

        Boss.MoveYTo(y, MoveSeconds);
    }
}
