using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>
/// A tree that its boss throws, swelling from a sapling as it flies, and that stands where it lands, taking the boomerangs meant
/// for the boss. Felling it pays nothing. Only a weapon's hit fells it: poison or extra damage may leave it standing with an empty
/// bar.
/// </summary>
public sealed class TreeCtrl : BossTarget, IHostile
{
    private const float CentreHeight = 0.6f;
    private const float GrowSeconds = 0.4f;
    private const float DyingStep = 0.1f;

    /// <summary>Every text of a tree, a hit's or an effect's, stands this far above its foot.</summary>
    private const float TextHeight = 0.82f;

    private static readonly HitRules TreeRules = new(TextHeight)
    {
        Awakens = false,
        KnockBack = Reaction.Nothing,
        Stun = Reaction.TextOnly,
        FlashOutlivesFall = true,
    };

    private readonly long hitPoints;
    private readonly long damage;
    private readonly Action touchedPlayer;
    private readonly TargetBar hpBar;

    public TreeCtrl(GameScene scene, string picture, long hitPoints, long damage, Action touchedPlayer)
        : base(scene, TreeRules)
    {
        (this.hitPoints, this.damage, this.touchedPlayer) = (hitPoints, damage, touchedPlayer);
        Collider = Collider.Box(Layers.Hostile, 0.6f, 1.2f, new Vector2(0, CentreHeight));
        Body = Add(new SpriteChange(picture, Gait.Stand));
        hpBar = Add(new TargetBar(1.4f));
    }

    public Touch? Touch => isDie ? null : MainContacts.Tree.Touch(damage);

    public override Vector2 Centre => WorldPosition + new Vector2(0, CentreHeight);

    protected override SpriteChange Body { get; }

    /// <summary>The player has touched it: it and the other tree fall.</summary>
    public void FellGrove() => touchedPlayer();

    public void Die()
    {
        if (!isDie)
        {
            Trace?.Note(this, "falls");
            isDie = true;
            this.Start(DieCoroutine());
        }
    }

    protected override void OnEnable()
    {
        Trace?.Note(this, $"comes up at {TraceText.Figure(WorldPosition)}");
        Revive(hitPoints);
        hpBar.Active = true;
        Body.Scale = new Vector2(0.6f, 0);
        Body.ScaleTo(1, GrowSeconds);
    }

    protected override void ShowHp() => hpBar.Hit(hp, fullHp);

    protected override void OnEmptied(in Hit hit) => Die();

    private IEnumerator<Wait> DieCoroutine()
    {
        hpBar.Hit(0, fullHp, DyingStep);
        Scene.Effects.objCreateRotate(Centre, Particle.MergeEffect3);
        yield return DyingStep;
        hpBar.Active = false;
        yield return DyingStep;
        Active = false;
    }
}
