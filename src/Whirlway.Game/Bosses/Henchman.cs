using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>
/// A minion whose strength its boss sets at each call: hit points, pace, picture, and a touch that follows the boss's state at the
/// moment it lands. It comes in as a monster of the road does, slowed and weakened by the aurora and the bear. It shows its hit
/// points over its head, and its fall pays nothing and counts only as a one-hit kill. Its position is between its feet.
/// </summary>
public sealed class Henchman : BossTarget, IHostile, ITicking
{
    private const float CentreHeight = 0.45f;
    private const float PushBack = 0.4f;
    private const float FadeInSeconds = 0.1f;
    private const float FadeSeconds = 0.3f;

    /// <summary>How long the fallen body stays before it goes back to its pool.</summary>
    private const float StaysSeconds = 3;

    private readonly GameScene scene;
    private readonly TargetBar hpBar;
    private Contact contact = MainContacts.Boss44;
    private Func<long> damage = () => 0;

    /// <param name="textHeight">How far above the middle of its picture its floating texts stand.</param>
    public Henchman(GameScene scene, float textHeight)
        : base(scene, RulesFor(textHeight))
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
        hpBar = Add(new TargetBar(1.25f));
    }

    public float speed { get; private set; }

    public Touch? Touch => isDie ? null : contact.Touch(damage());

    public override Vector2 Centre => WorldPosition + new Vector2(0, CentreHeight);

    protected override SpriteChange Body { get; }

    /// <param name="touch">What its boss deals at the moment it touches the player, before the row's share.</param>
    public Henchman Arm(string picture, Int128 hitPoints, float pace, Contact contact, Func<long> touch)
    {
        var data = scene.Data;
        Revive(hitPoints, ArrivalCuts.HitPoints(data, hitPoints));
        (Body.Picture, speed, this.contact, damage, Alpha, Scale) = (picture, ArrivalCuts.Speed(data, pace), contact, touch, 0, Vector2.One);
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(1, FadeInSeconds);
        hpBar.Active = true;
        return this;
    }

    /// <summary>It walks on while it fades after its fall; only a stun holds it.</summary>
    public void Tick()
    {
        if (!stun)
        {
            X -= speed * Loop.TickSeconds;
        }
    }

    protected override void ShowHp() => hpBar.Hit(hp, fullHp);

    protected override void TakeHit(in Hit hit, long damage)
    {
        if ((hit.Weapon.IsThrown || hit.Weapon.IsNinja) && hp == fullHp && damage >= fullHp)
        {
            scene.Data.oneKillCount++;
        }

        base.TakeHit(hit, damage);
    }

    protected override void OnEmptied(in Hit hit) => Fall();

    /// <summary>
    /// Power shots count double and the bear's and the abilities' knock-backs stop where the monsters' do; poison does nothing,
    /// and a hit's flash ends in white even on the fading body.
    /// </summary>
    private static HitRules RulesFor(float textHeight) => new(CentreHeight + textHeight)
    {
        KnockBackLimit = StageLayout.RightLimit,
        Poison = Reaction.Nothing,
        FlashOutlivesFall = true,
    };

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
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(0, FadeSeconds);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        scene.monsterSp.Despawn(this, StaysSeconds);
    }
}
