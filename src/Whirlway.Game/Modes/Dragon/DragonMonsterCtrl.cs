using Whirlway.Game.Combat;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The dragon. It cannot be beaten: every hit adds to the run's damage. When told, it rears up and breathes a fireball.</summary>
public sealed class DragonMonsterCtrl : Target
{
    public const string Picture = "modes/dragon";

    private const string AttackPicture = "modes/dragon-attack";

    /// <summary>How long the throw takes, and when in it the fireball leaves.</summary>
    private const float ThrowSeconds = 1;
    private const float ReleaseSeconds = 0.45f;

    /// <summary>The middle of its body, from the feet.</summary>
    private static readonly Vector2 Middle = new(0.2f, 1.3f);

    /// <summary>The open mouth, from the feet.</summary>
    private static readonly Vector2 Mouth = new(-1.19f, 2.28f);

    private static readonly HitRules DragonRules = new(TextHeight: 1)
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Poison = Reaction.Nothing,
    };

    private readonly DragonStageManager scene;
    private readonly Template<FireBall> fireBall;

    public DragonMonsterCtrl(DragonStageManager scene)
        : base(scene, DragonRules)
    {
        this.scene = scene;
        fireBall = new Template<FireBall>(() => new FireBall(scene));
        Order = DrawOrder.Enemies;
        Collider = Collider.Box(Layers.Hostile, 1.6f, 2.6f, new Vector2(0.2f, 1.3f));
        Body = Add(new SpriteChange(Picture, Gait.Stand, 2.2f) { Period = 2.4f });
        Revive(1);
    }

    protected override SpriteChange Body { get; }

    /// <summary>Rears up, and breathes unless the run is over by the time the fireball would leave.</summary>
    public IEnumerator<Wait> DragonAttack()
    {
        Body.Picture = AttackPicture;
        yield return ReleaseSeconds;
        FireBallShot();
        yield return ThrowSeconds - ReleaseSeconds;
        Body.Picture = Picture;
    }

    public void Calm() => Body.Picture = Picture;

    /// <summary>
    /// Only a dead dragon turns a weapon away once the player is down: what lands after the end of a run still counts, and is
    /// paid with the run if it lands before the result opens.
    /// </summary>
    protected override bool Accepts(in Hit hit, Vector2 at) => !isDie || base.Accepts(hit, at);

    /// <summary>The damage goes to the run's total; the dragon itself loses nothing.</summary>
    protected override void Lose(Int128 amount) => scene.AddDamage(amount);

    /// <summary>A critical's sparkle and a ninja's sparks show on its body, wherever the weapon touched it.</summary>
    protected override Vector2 SparkPoint(Vector2 at) => Position + Middle;

    protected override void ShowHp()
    {
    }

    protected override void OnEmptied(in Hit hit)
    {
    }

    private void FireBallShot()
    {
        if (scene.Player.isDie)
        {
            return;
        }

        scene.Camera.Shake(0.1f, 0.5f);
        scene.monsterSp.Spawn(fireBall, Position + Mouth).Fly(scene.Player.WorldPosition);
    }
}
