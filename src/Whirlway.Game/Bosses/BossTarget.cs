using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>What bosses and their minions share, as against the monsters of a wave.</summary>
public abstract class BossTarget(GameScene scene, HitRules rules) : Target(scene, rules)
{
    protected const float PushBackSeconds = 0.5f;

    /// <summary>The middle of its picture, in the world.</summary>
    public abstract Vector2 Centre { get; }

    /// <summary>A knock-back or a stun that takes hold shows a burst on the body.</summary>
    protected virtual bool EffectsBurst => true;

    /// <summary>A critical's or a ninja's sparks show on the body it strikes, wherever the weapon touched.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Centre;

    protected override void KnockBack(float distance)
    {
        if (EffectsBurst && Rules.KnockBack == Reaction.Works && X + distance < Rules.KnockBackLimit)
        {
            Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect);
        }

        base.KnockBack(distance);
    }

    protected override void Stun(float seconds)
    {
        if (EffectsBurst && Rules.Stun is Reaction.Works or Reaction.TextOnly)
        {
            Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect);
        }

        base.Stun(seconds);
    }

    /// <summary>Worked out in single precision, so it can take a little less than it shows.</summary>
    protected override void Poison(int thousandths)
    {
        if (Rules.Poison != Reaction.Works)
        {
            base.Poison(thousandths);
            return;
        }

        var amount = (float)fullHp * 0.01f * (thousandths / 10f);
        Lose((Int128)amount);
        Scene.Effects.UICreate(TextKind.Poison, WorldPosition + Rules.PoisonText ?? TextPoint, $"-{Scene.Text["FloatHp"]}\n{amount.Grouped()}");
    }
}
