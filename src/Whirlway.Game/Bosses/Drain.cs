using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>Clings to the player and bites once a second, four times. The bear cannot block it.</summary>
public sealed class Drain(GameScene scene, DrainKind kind) : Sprite(kind.Picture)
{
    private const int Bites = 4;
    private const float GrowSeconds = 0.5f;

    /// <summary>Grows in from nothing, bites the player wherever he is, shrinks away and goes back to the pool.</summary>
    /// <param name="divisor">Each bite takes the player's full hit points divided by this.</param>
    public static IEnumerator<Wait> PlayerHitCoroutine(GameScene scene, Node biter, int divisor)
    {
        biter.Scale = Vector2.Zero;
        biter.ScaleTo(1, GrowSeconds);
        for (var bite = 0; bite < Bites; bite++)
        {
            yield return 1f;
            scene.Effects.UICreate(TextKind.Poison, scene.Player.TextPoint, $"-{100 / divisor}%\n");
            scene.Player.HitDamage(scene.Player.fullHp / divisor);
        }

        biter.ScaleTo(0, GrowSeconds);
        scene.monsterSp.Despawn(biter, 1);
    }

    protected override void OnEnable()
    {
        Order = DrawOrder.Weapons - 1;
        this.Start(PlayerHitCoroutine(scene, this, kind.Divisor));
    }
}
