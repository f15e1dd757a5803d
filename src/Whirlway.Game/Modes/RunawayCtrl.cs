using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes;

/// <summary>
/// An enemy that comes in its place of a fixed order, the Car mode's runaways and the Water mode's fish: it touches the
/// player for its number's damage, tells its scene whenever a thrown weapon hits it and when it is gone.
/// </summary>
public abstract class RunawayCtrl(PlayScene scene, HitRules rules) : Target(scene, rules), IHostile
{
    private const float FadeSeconds = 0.3f;
    private const float GoneSeconds = 3;

    public int monsterNum { get; private set; }

    public Touch? Touch => ModeContacts.Runaway.Touch(ModeContacts.NumberedDamage(monsterNum));

    /// <summary>Its recoil from the player stops its swim or drift too, until its next stroke.</summary>
    protected override Tweened PushStops => Tweened.Transform;

    /// <summary>Where its puffs appear.</summary>
    protected abstract Vector2 Centre { get; }

    protected void SetUp(int number)
    {
        monsterNum = number;
        Revive(Runaways.HitPoints(number));

        // It shows at once, also when it comes back from the pool faded out.
        Body.Alpha = 1;
    }

    /// <summary>A thrown weapon, a ninja or a companion has hit it; rain and fire do not count.</summary>
    protected abstract void Reported();

    /// <summary>Its hit points are gone; the kill counts here.</summary>
    protected abstract void CountCatch();

    /// <summary>It is gone, beaten or escaped.</summary>
    protected abstract void Gone();

    /// <summary>Once the player is down, only a fallen one turns a weapon away: one still standing takes what lands.</summary>
    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    protected override void OnStruck(in Hit hit)
    {
        if (hit.Weapon.Kind is not (WeaponKind.RainBoomerang or WeaponKind.FireBoomerang))
        {
            Reported();
        }
    }

    protected override void Stun(float seconds)
    {
        base.Stun(seconds);
        Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect);
    }

    protected override void OnEmptied(in Hit hit)
    {
        CountCatch();
        Die();
    }

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.KnockWall && !isDie)
        {
            Counts.Add(ref Scene.Data.killCount);
            Counts.Add(ref Scene.Data.killCountQuest);
            Die();
        }
    }

    private void Die()
    {
        isDie = true;
        Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        Collider!.Enabled = false;
        Body.FadeTo(0, FadeSeconds);
        Scene.monsterSp.Despawn(this, GoneSeconds);
        Gone();
    }
}
