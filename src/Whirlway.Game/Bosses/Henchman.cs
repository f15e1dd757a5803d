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

    /// <param name="textHeight">How far above its feet its floating texts stand.</param>
    public Henchman(GameScene scene, float textHeight)
        : base(scene, RulesFor(textHeight))
    {
        this.scene = scene;
        Collider = Collider.Box(Layers.Hostile, 0.7f, 1, new Vector2(0, 0.48f));
        Body = Add(new SpriteChange(null, Gait.Walk));
        hpBar = Add(new TargetBar(1.25f, fullWhenEnabled: false));
    }

    public float speed { get; private set; }

    public Touch? Touch => isDie ? null : contact.Touch(damage());

    public override Vector2 Centre => WorldPosition + new Vector2(0, CentreHeight);

    protected override SpriteChange Body { get; }

    /// <param name="touch">What its boss deals at the moment it touches the player, before the row's share.</param>
    /// <param name="tag">What it is to the weapons: with <see cref="Tag.None"/> a boomerang passes it without using up a pass.</param>
    /// <remarks>
    /// It comes in white and fully seen, so that its fade in changes nothing; but its bar went out with it when it last fell, and
    /// fades in again, and slides from where it stood, empty after a fall, to its hit points.
    /// </remarks>
    public Henchman Arm(string picture, Int128 hitPoints, float pace, Contact contact, Func<long> touch, Tag tag = Tag.Target)
    {
        var (data, fell) = (scene.Data, isDie);
        Tag = tag;
        Revive(hitPoints, ArrivalCuts.HitPoints(data, hitPoints));
        (Body.Picture, speed, this.contact, damage, Alpha, Scale) = (picture, ArrivalCuts.Speed(data, pace), contact, touch, 1, Vector2.One);
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(1, FadeInSeconds);
        hpBar.KillTweens(Tweened.Alpha);
        if (fell)
        {
            hpBar.Alpha = 0;
        }

        hpBar.FadeTo(1, FadeInSeconds);
        ShowHp();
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

    /// <summary>Its knock-backs and stuns show their words alone.</summary>
    protected override bool EffectsBurst => false;

    protected override void ShowHp() => hpBar.Hit(hp, fullHp);

    /// <summary>Only a fallen one turns hits away while the player lies beaten outside a battle.</summary>
    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    /// <summary>A critical's sparkle shows where the weapon touched it, as on the monsters of the road.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => at;

    /// <summary>A ninja's three sparks burst on its body.</summary>
    protected override Vector2 NinjaSparkPoint(Vector2 at) => Centre;

    protected override void TakeHit(in Hit hit, long damage)
    {
        if ((hit.Weapon.IsThrown || hit.Weapon.IsNinja) && hp == fullHp && damage >= fullHp)
        {
            Counts.Add(ref scene.Data.oneKillCount);
        }

        base.TakeHit(hit, damage);
    }

    protected override void OnEmptied(in Hit hit) => Fall();

    /// <summary>
    /// Power shots count double and the bear's and the abilities' knock-backs stop where the monsters' do; poison does nothing,
    /// and a hit's flash ends in white even on the fading body.
    /// </summary>
    private static HitRules RulesFor(float textHeight) => new(textHeight)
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

    /// <summary>Its bar fades out with it.</summary>
    private void Fall()
    {
        if (isDie)
        {
            return;
        }

        isDie = true;
        Collider!.Enabled = false;
        this.KillTweens(Tweened.Alpha);
        this.FadeTo(0, FadeSeconds);
        scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        scene.monsterSp.Despawn(this, StaysSeconds);
    }
}
