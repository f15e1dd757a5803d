using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>A heart that a boss blows at the player. It can be shot down, which pays nothing; if it reaches him unblocked it charms.</summary>
public sealed class Heart : BossTarget, IHostile
{
    public const string Picture = "boss-shots/heart";

    private const float Radius = 0.3f;
    private const float DyingSeconds = 0.1f;

    /// <summary>Hits in its last moment flash it as any other, and each flash ends in white.</summary>
    private static readonly HitRules HeartRules = new(0.2f) { Awakens = false, FlashOutlivesFall = true };

    private readonly GameScene scene;
    private readonly TargetBar hpBar;

    public Heart(GameScene scene)
        : base(scene, HeartRules)
    {
        this.scene = scene;
        Collider = Collider.Circle(Layers.Hostile, Radius);
        Body = Add(new SpriteChange(Picture, Gait.Stand));
        hpBar = Add(new TargetBar(0.55f));
    }

    public Touch? Touch => isDie ? null : MainContacts.Boss26Heart.Touch(Damage);

    public long Damage { get; private set; }

    public override Vector2 Centre => WorldPosition;

    /// <summary>Runs when a heart has reached the player and the bear did not block it.</summary>
    public Action? Charms { get; private set; }

    protected override SpriteChange Body { get; }

    public Heart Arm(Int128 hitPoints, long damage, Action charms)
    {
        Revive(hitPoints);
        (Damage, Charms, Alpha) = (damage, charms, 1);
        return this;
    }

    public void Charm() => Charms?.Invoke();

    /// <summary>Its hits set off no ability.</summary>
    protected override void Ability(int code)
    {
    }

    protected override void ShowHp() => hpBar.Hit(hp, fullHp);

    /// <summary>Its bar runs empty and it bursts; hits in its last moment still count, but it dies once.</summary>
    protected override void OnEmptied(in Hit hit)
    {
        Trace?.Note(this, "falls");
        isDie = true;
        hpBar.Hit(0, fullHp, DyingSeconds);
        Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        scene.monsterSp.Despawn(this, DyingSeconds);
    }
}
