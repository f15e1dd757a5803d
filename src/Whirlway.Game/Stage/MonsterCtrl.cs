using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Stage;

/// <summary>A monster of the main stage or of a defence fight. Its position is between its feet.</summary>
public sealed class MonsterCtrl : Target, IHostile, ITicking
{
    private const float BigScale = 2;
    private const float BigSlowness = 1.5f;
    private const float FadeSeconds = 0.3f;
    private const float FadeInSeconds = 0.1f;

    /// <summary>How long a fallen monster walks on, faded out, before it goes back to the pool, so that what its fall began can end.</summary>
    private const float LyingSeconds = 3;

    private static readonly HitRules MonsterRules = new(TextHeight: 1.22f)
    {
        Ninja = NinjaFactor.AfterCritical,
        KnockBackLimit = StageLayout.RightLimit,
        PoisonText = new Vector2(0, 0.6f),
        PlusDamageText = new Vector2(-1.5f, 1.21f),
    };

    private readonly GameScene scene;
    private DefenceStrength? defence;

    public MonsterCtrl(GameScene scene)
        : base(scene, MonsterRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.6f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
    }

    public override string TraceName => "monster";

    public int monsterNum { get; private set; }

    public float speed { get; private set; }

    public bool IsBig { get; private set; }

    public Touch? Touch => MainContacts.Monster.Touch(defence?.Attack ?? MonsterStrength.Attack(scene.Data.stage));

    protected override SpriteChange Body { get; }

    private Vector2 Centre => Position + new Vector2(0, 0.35f * Scale.Y);

    /// <summary>A fall outside a defence pays after the gold table.</summary>
    private bool CanPay => scene.Stage.isDefence || scene.Stats.gold.Has(scene.Data.goldLevel);

    public void SetUp(int kind, bool big)
    {
        var data = scene.Data;
        (monsterNum, IsBig, defence) = (kind, big, scene.Stage.Fight?.Defence);
        Arrive(big);
        if (big)
        {
            // The big one walks at two thirds of its speed, with none of the cuts of the others.
            Scale = new Vector2(BigScale);
            speed /= BigSlowness;
        }
        else
        {
            speed = ArrivalCuts.Speed(data, speed);
            hp = ArrivalCuts.HitPoints(data, hp);
        }

        Order = big ? DrawOrder.Enemies - 1 : DrawOrder.Enemies;
        (Body.Picture, Body.Gait) = (Pictures.Monsters[kind], MonsterKinds.GaitOf(kind));
        Body.Period = big ? 0.9f : 0.6f;

        // A body that last faded out as it fell comes back in.
        Body.KillTweens();
        Body.FadeTo(1, FadeInSeconds);
    }

    /// <summary>A fallen monster walks on, faded out, until it is taken away.</summary>
    public void Tick()
    {
        if (!stun && !Body.isSlimeStop)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    protected override bool TablesHold(in Hit hit) => CanPay && base.TablesHold(hit);

    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    protected override void OnStruck(in Hit hit)
    {
        if (hit.Weapon.IsThrown)
        {
            scene.Stage.MonsterUICreate(monsterNum);
        }
    }

    protected override void TakeHit(in Hit hit, long damage)
    {
        if (hit.Weapon.IsThrown && hp == fullHp && damage >= fullHp)
        {
            Counts.Add(ref scene.Data.oneKillCount);
        }

        base.TakeHit(hit, damage);
    }

    protected override void ShowHp() => scene.Hud.Monster.BigIntHit(hp, fullHp);

    protected override void OnEmptied(in Hit hit) => Die(hit.Weapon.IsThrown ? Killer.Boomerang : Killer.SkillOrCompanion);

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Push(0.4f, 0.5f);
            MonsterPositionUpdate();
        }
        else if (tag == Tag.KnockWall && !isDie && CanPay)
        {
            Die(Killer.Wall);
        }
    }

    /// <summary>A monster that stands at or beyond the right limit stays on it, whatever push was under way.</summary>
    private void MonsterPositionUpdate()
    {
        if (X >= StageLayout.RightLimit)
        {
            this.KillTweens(Tweened.X);
            X = StageLayout.RightLimit;
        }
    }

    private void Arrive(bool big)
    {
        var strength = defence is null ? MonsterStrength.OfStage(scene.Data.stage, big) : MonsterStrength.OfDefence(defence, big);
        speed = scene.Dice.Between(strength.MinSpeed, strength.MaxSpeed);
        Revive(strength.FullHp, strength.Hp);
    }

    /// <summary>In a defence a fall pays nothing and leaves no puff: the monster only fades.</summary>
    private void Die(Killer killer)
    {
        isDie = true;
        if (!scene.Stage.isDefence)
        {
            KillReward.Pay(scene, this, killer, Centre);
            scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        }

        Collider!.Enabled = false;
        Body.FadeTo(0, FadeSeconds);
        scene.monsterSp.Despawn(this, LyingSeconds);
        scene.Stage.MonsterDie(this);
    }
}
