using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Combat;

/// <summary>
/// Anything that takes hits, in any scene. This is the one road of a hit: tag, bonuses, critical, number, ability, loss, death.
/// What differs between targets is either a column of <see cref="HitRules"/> or one of the steps that can be overridden.
/// </summary>
public abstract class Target(PlayScene scene, HitRules rules) : Actor(Tag.Target), ITracedState
{
    private const float FlashSeconds = 0.1f;
    private const float KnockBackSeconds = 0.2f;

    private long abilityDamage;

    public Int128 hp { get; set; }

    public Int128 fullHp { get; set; }

    public bool isDie { get; protected set; }

    public bool stun { get; protected set; }

    /// <summary>Whatever touches the player says what its touch would do.</summary>
    public string TraceState =>
        $"hp {hp}/{fullHp}{(stun ? ", stunned" : string.Empty)}{(isDie ? ", fallen" : string.Empty)}, shows {Body.Picture}"
        + (Body.Tint == Rgba.White ? string.Empty : $", tinted {TraceText.Figure(Body.Tint)}")
        + (this is IHostile hostile ? $", {Touch.Traced(hostile.Touch)}" : string.Empty);

    protected PlayScene Scene => scene;

    protected HitRules Rules => rules;

    /// <summary>The moves that a push or a knock-back stops where they stand before it slides the target on.</summary>
    protected virtual Tweened PushStops => Tweened.X;

    protected Vector2 TextPoint => WorldPosition + new Vector2(rules.TextX, rules.TextHeight);

    /// <summary>The figure that flashes and squashes.</summary>
    protected abstract SpriteChange Body { get; }

    public void HitByTag(WeaponTag weapon, Vector2 at)
    {
        if (!weapon.IsKnown)
        {
            Trace?.Note(this, $"knows no {weapon.Kind} of level {weapon.Level}");
        }
        else if (Hit.Of(weapon, scene.Data, scene.Stats, rules.SplitNinja) is not { } hit || !TablesHold(hit))
        {
            // A level that no table reaches is a damaged game state: the touch is dropped whole rather than half done.
            Trace?.Note(this, $"drops {weapon.Kind}: a level lies outside its table");
            return;
        }
        else if (Accepts(hit, at))
        {
            MonsterHit(hit, at);
        }
        else
        {
            Trace?.Note(this, $"refuses {weapon.Kind}");
        }

        if (!weapon.Lingers)
        {
            scene.Effects.HitSparks(at);
        }
    }

    protected override void OnContact(Collider other)
    {
        if (other.Node is IWeapon { Weapon: { } weapon })
        {
            HitByTag(weapon, other.Node.WorldPosition);
        }
        else
        {
            OnTouched(TagOf(other));
        }
    }

    /// <summary>Brings the target back to life with fresh hit points.</summary>
    protected void Revive(Int128 full, Int128? current = null)
    {
        (fullHp, hp, isDie) = (full, current ?? full, false);
        SetStun(false);
        Body.Tint = Rgba.White;
        Collider?.Enabled = true;
    }

    /// <summary>The gate before a hit. A target that refuses may show its own "miss".</summary>
    protected virtual bool Accepts(in Hit hit, Vector2 at) => !scene.Player.isDie || scene.Player.battle;

    /// <summary>Whether every table that the hit looks up has an entry for the levels it is looked up by.</summary>
    protected virtual bool TablesHold(in Hit hit) =>
        scene.Stats.damage.Has(scene.Data.damageLevel)
        && (!hit.Weapon.IsNinja || rules.Ninja == NinjaFactor.Never || scene.Stats.ninjaSkill.Has(scene.Data.ninjaSkillLevel));

    /// <summary>Runs first for every accepted hit.</summary>
    protected virtual void OnStruck(in Hit hit)
    {
    }

    /// <summary>Where a hit's number appears.</summary>
    protected virtual Vector2 NumberPoint(Attacker attacker) => TextPoint;

    /// <summary>Where a critical's or a ninja's sparks show, given where the weapon touched.</summary>
    protected virtual Vector2 SparkPoint(Vector2 at) => rules.SparksOnBody ? WorldPosition : at;

    /// <summary>Where a ninja's three sparks show; where a critical's does, unless the target says otherwise.</summary>
    protected virtual Vector2 NinjaSparkPoint(Vector2 at) => SparkPoint(at);

    /// <summary>Takes the final damage of a hit, after its ability has acted.</summary>
    protected virtual void TakeHit(in Hit hit, long damage) => Lose(damage);

    protected virtual void Lose(Int128 amount)
    {
        hp -= amount;
        ShowHp();
    }

    protected abstract void ShowHp();

    /// <summary>A hit has left no hit points. Unless this sets <see cref="isDie"/> or refills them, the next hit calls it again.</summary>
    protected abstract void OnEmptied(in Hit hit);

    /// <summary>Something that is no weapon has touched the target.</summary>
    protected virtual void OnTouched(Tag tag)
    {
    }

    protected virtual void Ability(int code) => Apply(AbilityEffect.Of(code));

    protected void Apply(AbilityEffect effect)
    {
        Trace?.Note(this, $"ability {effect}");
        if (effect.KnockBack > 0)
        {
            KnockBack(effect.KnockBack);
        }

        if (effect.Stun > 0)
        {
            Stun(effect.Stun);
        }

        if (effect.Heal > 0)
        {
            scene.Player.Heal(effect.Heal);
        }

        if (effect.Poison > 0)
        {
            Poison(effect.Poison);
        }

        if (effect.PlusDamage > 0)
        {
            PlusDamage(effect.PlusDamage);
        }

        if (effect.LateStun > 0)
        {
            this.Start(StunLater(effect.LateStun));
        }
    }

    protected virtual void KnockBack(float distance)
    {
        if (X + distance < rules.KnockBackLimit && React(rules.KnockBack, TextKind.KnockBack, scene.Text["FloatKnockBack"], TextPoint))
        {
            Push(distance, KnockBackSeconds);
        }
    }

    protected virtual void Stun(float seconds)
    {
        if (React(rules.Stun, TextKind.Stun, scene.Text["FloatStun"], TextPoint))
        {
            this.Start(StunCoroutine(seconds));
        }
    }

    protected virtual void SetStun(bool stunned) => Body.stun = stun = stunned;

    protected virtual void Poison(int thousandths)
    {
        var amount = fullHp * (rules.WholePoison ? (thousandths + 5) / 10 * 10 : thousandths) / 1_000;
        if (React(rules.Poison, TextKind.Poison, $"-{scene.Text["FloatHp"]}\n{amount.Grouped()}", WorldPosition + rules.PoisonText ?? TextPoint))
        {
            Lose(amount);
        }
    }

    protected virtual void PlusDamage(float percent)
    {
        var amount = (long)(abilityDamage * 0.01f * percent);
        Lose(amount);
        scene.Effects.UICreate(TextKind.PlusDamage, WorldPosition + rules.PlusDamageText ?? TextPoint, scene.Text["FloatExtraDamage"] + "\n", amount);
    }

    /// <summary>Slides the target to the right; only the latest push counts.</summary>
    public void Push(float distance, float seconds)
    {
        Trace?.Note(this, $"pushed {distance}");
        this.KillTweens(PushStops);
        this.MoveXTo(X + distance, seconds);
    }

    protected void ShowMiss() => scene.Effects.UICreate(TextKind.Damage, TextPoint, scene.Text["FloatMiss"]);

    /// <summary>The "miss" of an ability effect that does not work on it.</summary>
    protected virtual void ShowEffectMiss() => ShowMiss();

    private void MonsterHit(in Hit hit, Vector2 at)
    {
        OnStruck(hit);
        Body.Squash();
        if (rules.Flashes && (!isDie || rules.FlashOutlivesFall))
        {
            this.Start(ColorChange());
        }

        var stats = scene.Stats;
        var damage = WithNinja(hit, hit.Damage, NinjaFactor.BeforeBonuses, at);
        damage = damage.Plus(stats.damage[scene.Data.damageLevel]).WithBonus(stats.currentDamagePercent);
        damage = WithNinja(hit, damage, NinjaFactor.BeforeCritical, at);
        var critical = stats.currentCriticalPercent >= scene.Dice.Roll(0, 100);
        damage = WithNinja(hit, critical ? damage.WithBonus(stats.currentCriticalDamage) : damage, NinjaFactor.AfterCritical, at);
        var power = rules.Awakens && hit.Weapon.Kind == WeaponKind.PowerBoomerang;
        damage = power ? damage.Times(2) : damage;
        if (rules.ShowsDamage)
        {
            ShowNumber(hit.Attacker, critical, power, damage, at);
        }

        Trace?.Note(this, $"hit by {hit.Weapon.Kind} for {damage}{(critical ? " critical" : string.Empty)}");

        if (hit.Attacker == Attacker.Hero && hit.AbilityChance >= scene.Dice.Roll(0, 1_000))
        {
            abilityDamage = damage;
            Ability(hit.Ability);
        }

        TakeHit(hit, damage);
        if (hp <= 0 && !isDie)
        {
            Trace?.Note(this, "emptied");
            OnEmptied(hit);
        }
    }

    private long WithNinja(in Hit hit, long damage, NinjaFactor moment, Vector2 at)
    {
        if (!hit.Weapon.IsNinja || rules.Ninja != moment)
        {
            return damage;
        }

        scene.Effects.NinjaSparks(NinjaSparkPoint(at));
        return long.CreateSaturating((Int128)damage * scene.Stats.ninjaSkill[scene.Data.ninjaSkillLevel] / 100);
    }

    private void ShowNumber(Attacker attacker, bool critical, bool power, long damage, Vector2 at)
    {
        var (kind, term) = (attacker, critical, power) switch
        {
            (Attacker.Dragongju, _, _) => (TextKind.Dragongju, critical ? "FloatCritical" : null),
            (Attacker.Monkey, _, _) => (TextKind.Monkey, critical ? "FloatCritical" : null),
            (_, true, true) => (TextKind.PowerCritical, "FloatPowerCritical"),
            (_, true, false) => (TextKind.Critical, "FloatCritical"),
            _ => (TextKind.Damage, power ? "FloatPower" : null),
        };
        var heading = term is null ? string.Empty : scene.Text[term] + "\n";
        scene.Effects.UICreate(kind, NumberPoint(attacker), heading, damage);
        if (critical)
        {
            scene.Effects.objCreateRotate(SparkPoint(at), Particle.BlueParticle);
        }
    }

    /// <summary>Shows what the reaction shows; true if the effect works.</summary>
    private bool React(Reaction reaction, TextKind kind, string text, Vector2 point)
    {
        if (reaction == Reaction.Miss)
        {
            ShowEffectMiss();
        }
        else if (reaction != Reaction.Nothing)
        {
            scene.Effects.UICreate(kind, point, text);
        }

        return reaction == Reaction.Works;
    }

    private IEnumerator<Wait> StunLater(float seconds)
    {
        yield return AbilityEffect.LateStunDelay;
        Stun(seconds);
    }

    /// <summary>Stuns do not add up: the first one to end frees the target.</summary>
    private IEnumerator<Wait> StunCoroutine(float seconds)
    {
        Trace?.Note(this, $"stunned for {seconds}");
        SetStun(true);
        yield return seconds;
        Trace?.Note(this, "stun ends");
        SetStun(false);
    }

    private IEnumerator<Wait> ColorChange()
    {
        if (rules.FlashesATickLate)
        {
            yield return Wait.NextTick;
            if (isDie && !rules.FlashOutlivesFall)
            {
                yield break;
            }
        }

        Body.Tint = Rgba.Red;
        yield return FlashSeconds;
        if (rules.FlashesATickLate)
        {
            yield return Wait.NextTick;
        }

        if (!isDie || rules.FlashOutlivesFall)
        {
            Body.Tint = Rgba.White;
        }
    }
}
