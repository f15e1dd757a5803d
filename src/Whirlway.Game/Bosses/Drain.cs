using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>Clings to the player and bites once a second, four times. The bear cannot block it.</summary>
public sealed class Drain(GameScene scene, DrainKind kind) : Sprite(kind.Picture)
{
    private const int Bites = 4;
    private const float GrowSeconds = 0.5f;

    protected override void OnEnable()
    {
        Order = DrawOrder.Weapons - 1;
        this.Start(PlayerHitCoroutine());
    }

    private IEnumerator<Wait> PlayerHitCoroutine()
    {
        Scale = Vector2.Zero;
        this.ScaleTo(1, GrowSeconds);
        for (var bite = 0; bite < Bites; bite++)
        {
            yield return 1f;
            scene.Effects.UICreate(TextKind.Poison, scene.Player.TextPoint, $"-{100 / kind.Divisor}%\n");
            scene.Player.HitDamage(scene.Player.fullHp / kind.Divisor);
        }

        this.ScaleTo(0, GrowSeconds);
        scene.monsterSp.Despawn(this, 1);
    }
}
