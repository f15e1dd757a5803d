using System.Collections.Immutable;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Player;

/// <summary>The player in any fighting scene: his hit points, his speeds, his party and what hurts or heals him. Its position is his chest.</summary>
public abstract class Fighter : Actor, ITracedState
{
    /// <summary>From the chest down to the feet.</summary>
    public const float ChestHeight = 0.38f;

    public const long BaseHitPoints = 200;

    private const float BearOverheal = 1.1f;
    private const float LowShare = 0.3f;
    private const float SlowingPerSpider = 0.3f;
    private const float AngerSpeed = 1.25f;
    private const int AttackSpeedAurora = 15;
    private const int MoveSpeedAurora = 16;

    protected Fighter(PlayScene scene, bool withCompanions = true, bool onFoot = true)
        : base(Tag.Player)
    {
        Scene = scene;
        Order = DrawOrder.Party;
        Collider = Collider.Box(Layers.Player, 0.5f, 1, new Vector2(0, 0.12f));
        Party = Add(new Party(this, scene.Data, withCompanions, onFoot) { Y = -ChestHeight });
        Throws = Add(new ThrowLoop(scene, this));
        Bear = new BearGuard(scene, this);
        Add(new DragongjuCtrl(scene, this));
        Add(new HippoCtrl(scene, this));
    }

    public override string TraceName => "player";

    public string TraceState => $"hp {hp}/{fullHp}{(battle ? ", throwing" : string.Empty)}{(isStun ? ", stunned" : string.Empty)}";

    public long hp
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                HitPointsChanged?.Invoke();
            }
        }
    } = BaseHitPoints;

    public long fullHp
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                HitPointsChanged?.Invoke();
            }
        }
    } = BaseHitPoints;

    /// <summary>The hit points or the full hit points changed; his bar starts its slide at that moment.</summary>
    public event Action? HitPointsChanged;

    /// <summary>True while he stands and throws.</summary>
    public bool battle { get; private set; }

    public bool isDie { get; set; }

    public bool isStun { get; protected set; }

    public bool shadowSkillOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Party.FadeShadows(value);
            }
        }
    }

    public bool angerSkillOn { get; set; }

    /// <summary>Each spider that clings to him slows his throws.</summary>
    public int spiderCount { get; set; }

    public Party Party { get; }

    public ThrowLoop Throws { get; }

    public BearGuard Bear { get; }

    /// <summary>The last hit left him with little, and he has not run on since.</summary>
    public bool hpNotice { get; protected set; }

    /// <summary>Seconds between two throws.</summary>
    public float attackSpeed => Interval(0.28f, 0.0028f);

    public float angerAttackSpeed => Interval(0.14f, 0.0014f);

    public float angerSpeed => angerSkillOn ? AngerSpeed : 1;

    /// <summary>The running bonus of the speed artifact and the speed aurora, as a factor.</summary>
    public float highArtifactSpeed => 1 + 0.01f * Scene.Stats.highArtifactSpeed[Data.HighArtifactSpeedLevel]
        + (Data.buyAurora[MoveSpeedAurora] ? 0.03f + 0.003f * Data.auroraLevel[MoveSpeedAurora - 1] : 0);

    public Vector2 TextPoint => WorldPosition + new Vector2(0, 0.2f);

    public PlayScene Scene { get; }

    protected DataManager Data => Scene.Data;

    /// <summary>How the number of what a touch cost him shows.</summary>
    protected virtual TextKind HurtText => TextKind.Hurt;

    /// <summary>The bear's first evolution lets him hold a tenth more than full.</summary>
    private long MostHp => Data.bearEvolution[1] ? (long)(fullHp * BearOverheal) : fullHp;

    public static long FullHitPoints(DataManager data, StatManager stats) =>
        (stats.health[data.healthLevel] + BaseHitPoints).WithBonus(stats.currentHealthPercent);

    public void BattleCheck(bool isCheck) => battle = isCheck;

    /// <summary>Works the full hit points out anew and fills him up.</summary>
    public virtual void HpReset()
    {
        HpUpgrade();
        hp = MostHp;
    }

    /// <summary>Works the full hit points out anew and keeps the present ones.</summary>
    public void HpUpgrade()
    {
        Scene.Stats.CurrentHealthPersentUpdate();
        fullHp = FullHitPoints(Data, Scene.Stats);
    }

    public void Heal(float percent)
    {
        // A pill still in the air must not raise the dead, who could then die a second time.
        if (isDie)
        {
            return;
        }

        var amount = fullHp * 0.01f * percent;
        hp = Math.Min(hp.Plus((long)amount), MostHp);
        Trace?.Note(this, $"heals {percent}% to {hp}");
        Scene.Effects.objCreate(WorldPosition, Particle.Heal);
        Scene.Effects.UICreate(TextKind.Heal, TextPoint, $"+{Scene.Text["FloatHp"]} ", (long)MathF.Round(amount, MidpointRounding.AwayFromZero));
    }

    public void HippoHeal()
    {
        // A skill level that its table does not reach is a damaged game state: that heal comes to nothing.
        if (!Scene.Stats.hippoHeal.Has(Data.hippoHealLevel) || !Scene.Stats.hippoHealDouble.Has(Data.hippoHealDoubleLevel))
        {
            Trace?.Note(this, "drops a heal: a level lies outside its table");
            return;
        }

        var percent = HippoCtrl.HealPercent(Data, Scene.Stats);
        Heal(HippoCtrl.DoubleChance(Data, Scene.Stats) >= Scene.Dice.Below(100) ? 2 * percent : percent);
    }

    public virtual void HitDamage(long damage)
    {
        if (hp < 1)
        {
            Trace?.Note(this, $"ignores {damage} while down");
            return;
        }

        Trace?.Note(this, $"hurt {damage} to {hp - damage}");
        Scene.Audio.AttackSoundPlay();
        Scene.Effects.objCreateRotate(WorldPosition, Particle.MonsterHit);
        Scene.Effects.UICreate(HurtText, TextPoint, string.Empty, damage);
        Party.Hero.Shake(0.06f, 0.2f);
        hp -= damage;
        hpNotice = (float)hp / fullHp <= LowShare;
        if (hp <= 0)
        {
            OnKilled();
        }
    }

    /// <summary>An enemy's touch, played out by its row of the contact table; true if it landed.</summary>
    public bool Suffer(Touch touch, Node? enemy = null)
    {
        var contact = touch.Contact;
        Trace?.Note(this, $"touched by {(enemy is null ? "?" : TraceText.NameOf(enemy) ?? enemy.GetType().Name)} for {touch.Damage}, {contact.Name}: {touch.Block} block");
        Run(contact.BeforeRoll, enemy);
        var landed = Bear.Blocks(touch, enemy) == BearRoll.Missed;
        if (landed)
        {
            HitDamage(touch.Damage);
            Run(contact.OnHit, enemy);
        }

        Run(contact.Then, enemy);
        return landed;
    }

    /// <summary>Stops his throws for a while; a run ends it at once.</summary>
    public void StunFor(float seconds)
    {
        isStun = true;
        Trace?.Note(this, $"stunned for {seconds} s");
        this.After(seconds, () => isStun = false);
    }

    /// <summary>The last hit point is gone.</summary>
    protected abstract void OnKilled();

    protected override void OnContact(Collider other)
    {
        if (other.Node is not IHostile { Touch: { } touch } enemy)
        {
            return;
        }

        var node = other.Node;
        enemy.AfterTouch(Suffer(touch, node));
        if (touch.Contact.KillsTweens)
        {
            node.KillTweens();
        }

        // A second touch in the same tick must not return it twice.
        if (touch.Contact.Returned && node.Active)
        {
            Scene.monsterSp.Despawn(node);
        }
    }

    private void Run(ImmutableArray<TouchEffect> effects, Node? enemy)
    {
        if (enemy is null)
        {
            return;
        }

        foreach (var effect in effects)
        {
            Trace?.Note(this, $"sets off {effect.GetType().Name}");
            effect.Apply(this, enemy);
        }
    }

    private float Interval(float plain, float perPoint)
    {
        var aurora = Data.buyAurora[AttackSpeedAurora] ? 4 + 0.3f * Data.auroraLevel[AttackSpeedAurora - 1] : 1;
        var interval = plain - perPoint * (aurora + Scene.Stats.highArtifactAttackSpeed[Data.HighArtifactAttackSpeedLevel]);
        return interval + interval * spiderCount * SlowingPerSpider;
    }
}
