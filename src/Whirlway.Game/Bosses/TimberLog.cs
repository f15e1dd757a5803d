using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Bosses;

/// <summary>
/// A log that a boss throws onto the road. It stands in the weapons' way and takes their hits, which make it flash and may knock
/// it back, show a stun or heal the player, but never hurt it: nothing breaks it. It lands 1 s before it can be hit, and it goes
/// back to its pool when it touches a boss. It carries a bar over it, as a target does, which stays full. Its position is its middle.
/// </summary>
public sealed class TimberLog : BossTarget
{
    private const string Picture = "boss-shots/log";
    private const float Radius = 0.3f;
    private const float BarHeight = 0.4f;
    private const float SettlesSeconds = 1;
    private const int FirstStunningCode = 51;
    private const int LastStunningCode = 55;

    /// <summary>Its texts stand this far above its middle; a stun shows and holds nothing.</summary>
    private static readonly HitRules LogRules = new(0.82f) { Awakens = false, ShowsDamage = false, Stun = Reaction.TextOnly };

    private readonly GameScene scene;

    public TimberLog(GameScene scene)
        : base(scene, LogRules)
    {
        this.scene = scene;
        Tag = Tag.Log;
        Collider = Collider.Circle(Layers.Obstacle, Radius);
        Body = Add(new SpriteChange(Picture, Gait.Stand));
        Add(new TargetBar(BarHeight));
    }

    public override string TraceName => "log";

    public override Vector2 Centre => WorldPosition;

    protected override SpriteChange Body { get; }

    /// <summary>It comes out of its pool unrotated, and its collider waits until it has landed.</summary>
    protected override void OnEnable()
    {
        (fullHp, hp, isDie, Rotation, Body.Tint) = (1, 1, false, 0, Rgba.White);
        Collider!.Enabled = false;
        this.After(SettlesSeconds, () => Collider.Enabled = true);
    }

    protected override void OnContact(Collider other)
    {
        if (other.Node is BossCtrl)
        {
            scene.monsterSp.Despawn(this);
            return;
        }

        base.OnContact(other);
    }

    /// <summary>It knocks back and heals; only the first five codes of the damage-with-stun group show a stun, the rest nothing.</summary>
    protected override void Ability(int code)
    {
        var effect = AbilityEffect.Of(code);
        var stuns = code is >= FirstStunningCode and <= LastStunningCode;
        Apply(new AbilityEffect(KnockBack: effect.KnockBack, Heal: effect.Heal, LateStun: stuns ? effect.LateStun : 0));
    }

    /// <summary>A hit's damage only weighs its ability.</summary>
    protected override void TakeHit(in Hit hit, long damage)
    {
    }

    protected override void ShowHp()
    {
    }

    protected override void OnEmptied(in Hit hit)
    {
    }
}
