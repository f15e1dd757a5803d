using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Skills.Casts;

internal static class Obstacles
{
    /// <summary>A weapon that nothing stops has met something: bubbles burst, and balls give off a puff.</summary>
    public static void CutThrough(PlayScene scene, Collider other)
    {
        var tag = Actor.TagOf(other);
        if (tag is not (Tag.Bubble or Tag.BossBall) || !other.Node.Active)
        {
            return;
        }

        scene.Effects.objCreateRotate(other.Node.WorldPosition, Particle.MergeEffect3);
        if (tag == Tag.Bubble)
        {
            scene.monsterSp.Despawn(other.Node);
        }
    }
}
