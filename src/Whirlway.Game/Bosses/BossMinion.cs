using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>A minion on the field. Its position is between its feet.</summary>
public sealed class BossMinion : BossTarget, IHostile, ITicking
{
    private const float CentreHeight = 0.45f;
    private const float FadeInSeconds = 0.1f;
    private const float FadeSeconds = 0.3f;
    private const float PushBack = 0.4f;

    /// <summary>Every text of a minion, a hit's or an effect's, stands this far above its feet, right over it.</summary>
    private const float TextHeight = 0.2f;

    private static readonly HitRules MinionRules = new(TextHeight) { Awakens = false, FlashOutlivesFall = true };

    private readonly GameScene scene;

    public BossMinion(GameScene scene, MinionKind kind)
        : base(scene, MinionRules)
    {
        (this.scene, Kind) = (scene, kind);
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(kind.Picture, Gait.Walk));
    }

    public MinionKind Kind { get; }

    public override string TraceName => Kind.Art;

    public float speed { get; private set; }

    public Touch? Touch => Kind.Contact.Touch(Kind.Damage);

    public override Vector2 Centre => WorldPosition + new Vector2(0, CentreHeight);

    protected override SpriteChange Body { get; }

    /// <summary>It walks on while it fades after its fall; only a stun holds it.</summary>
    public void Tick()
    {
        if (!stun)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    /// <summary>It comes in white and fully seen, also from the pool after a fall, so that its fade in changes nothing.</summary>
    protected override void OnEnable()
    {
        Revive(Kind.HitPoints);
        (speed, Alpha) = (scene.Dice.Between(Kind.MinSpeed, Kind.MaxSpeed), 1);
        this.FadeTo(1, FadeInSeconds);
    }

    protected override bool Accepts(in Hit hit, Vector2 at) =>
        (hit.Weapon.Kind != WeaponKind.RainBoomerang || hit.Weapon.Level <= Kind.StrongestRainFelt) && (!isDie || base.Accepts(hit, at));

    protected override void OnStruck(in Hit hit)
    {
        scene.Hud.Monster.Show(Kind.Portrait, Kind.NameTerm);
        scene.Hud.Monster.ShowAttack(Kind.Damage);
    }

    protected override void ShowHp() => scene.Hud.Monster.Hit(hp, fullHp);

    protected override void OnEmptied(in Hit hit)
    {
        isDie = true;
        Collider!.Enabled = false;
        this.FadeTo(0, FadeSeconds);
        if (Kind.ScattersCoins)
        {
            scene.FlyIns.GoldCreate(Centre);
        }

        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect2);
        scene.monsterSp.Despawn(this, 1);
    }

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Push(PushBack, PushBackSeconds);
        }
    }
}
