using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>The sand under the player, where the worm's falling part comes down: sand flies up as it goes in.</summary>
public sealed class WormBottom : Actor
{
    private const float Width = 1.5f;
    private const float Depth = 1;

    private static readonly Particle Dust = new(0.5f, new Spray("effects/puff", 6, 0.5f, 0.7f, 0.3f, new Rgba(0.79f, 0.59f, 0.35f), 0.15f));

    private readonly GameScene scene;

    /// <summary>Its position is the top of the sand.</summary>
    public WormBottom(GameScene scene)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Wall, Width, Depth, new Vector2(0, -Depth / 2));
    }

    /// <summary>It only shows the impact: the part falls on through it to the end of its drop.</summary>
    protected override void OnContact(Collider other)
    {
        if (other.Node is BossShot { Touch.Contact: var contact } && contact == MainContacts.Boss27Down)
        {
            scene.Effects.objCreateRotate(WorldPosition, Dust);
        }
    }
}
