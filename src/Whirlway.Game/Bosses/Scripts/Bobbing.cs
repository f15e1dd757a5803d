using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Rises and drops for ever, stunned or not.</summary>
/// <param name="afterDrop">Seconds from the start of a drop to the rest before the next rise.</param>
public sealed class Bobbing(float height, float afterDrop) : BossScript
{
    private const float RestSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;

    public override void OnEnter() => this.Start(BossMoveCoroutine());

    private IEnumerator<Wait> BossMoveCoroutine()
    {
        while (true)
        {
            yield return RestSeconds;
            Boss.MoveYTo(StageLayout.GroundY + height, MoveSeconds);
            yield return MoveSeconds;
            Boss.MoveYTo(StageLayout.GroundY, MoveSeconds);
            yield return afterDrop;
        }
    }
}
