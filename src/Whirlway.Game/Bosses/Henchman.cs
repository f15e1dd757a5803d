using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>
/// A minion whose strength its boss sets at each call: hit points, pace, picture, and a touch that follows the boss's state at the
/// moment it lands. It shows its hit points over its head and pays nothing. Its position is between its feet.
/// </summary>
public sealed class Henchman : BossTarget, IHostile, ITicking
{
    private const float CentreHeight = 0.45f;
    private const float PushBack = 0.4f;

    private static readonly HitRules HenchmanRules = new(CentreHeight + 0.2f) { Awakens = false };

    private readonly GameScene scene;
    private readonly TargetBar hpBar;
    private Func<long> damage = () => 0;

    public Henchman(GameScene scene)
        : base(scene, HenchmanRules)
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
        hpBar = Add(new TargetBar(1.25f));
    }

    public float speed { get; private set; }

    public Touch? Touch => isDie ? null : new Touch(damage());

    public override Vector2 Centre => WorldPosition + new Vector2(0, CentreHeight);

    protected override SpriteChange Body { get; }

    public Henchman Arm(string picture, Int128 hitPoints, float pace, Func<long> touch)
    {
        Revive(hitPoints);
        (Body.Picture, speed, damage, Alpha) = (picture, pace, touch, 1);
        hpBar.Active = true;
        return this;
    }

    public void Tick()
    {
        if (!stun && !isDie)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    public void AfterTouch(bool landed)
    {
    }

    protected override void ShowHp() => hpBar.Hit(hp, fullHp);

    protected override void OnEmptied(in Hit hit) => Fall();

    protected override void OnTouched(Tag tag)
    {
        if (tag == Tag.Player)
        {
            Push(PushBack, PushBackSeconds);
        }
        else if (tag == Tag.KnockWall)
        {
            Fall();
        }
    }

    private void Fall()
    {
        if (isDie)
        {
            return;
        }

        isDie = true;
        Collider!.Enabled = false;
        hpBar.Active = false;
        this.FadeTo(0, 0.3f);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect2);
        scene.monsterSp.Despawn(this, 1);
    }
}
