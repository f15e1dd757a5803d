using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses;

/// <summary>A boss's shot. What its touch of the player does, and whether it ends there, its row of the contact table says.</summary>
public sealed class BossShot : Actor, IHostile, ITicking, ITracedState
{
    private const float GoneX = StageLayout.BackWallX - 1;

    private readonly GameScene scene;
    private readonly ShotKind kind;
    private int hitsTaken;

    public BossShot(GameScene scene, ShotKind kind)
        : base(kind.Tag)
    {
        (this.scene, this.kind) = (scene, kind);
        Order = DrawOrder.Weapons - 1;
        Collider = Collider.Circle(Layers.Hostile, kind.Radius, swept: true);
        Add(new Sprite(kind.Picture));
    }

    public override string TraceName => Path.GetFileName(kind.Picture);

    /// <summary>Its speed along x, to the left negative; a shot at rest reads 0, not -0.</summary>
    public string TraceState =>
        $"speed {0 - kind.Speed}, tag {Tag}, {(Touch is { } touch ? $"hurts {touch.Damage}, {touch.Contact.Name}: {touch.Block} block" : "harmless")}";

    /// <summary>Null makes it harmless.</summary>
    public Touch? Touch { get; set; }

    /// <summary>Runs when this flight has reached the player, with whether the hit landed.</summary>
    public Action<bool>? Arrived { get; set; }

    public BossShot Arm(long damage)
    {
        (Touch, Arrived, hitsTaken, Alpha) = (kind.Contact?.Touch(damage), null, 0, 1);
        return this;
    }

    public void Tick()
    {
        X -= kind.Speed * Loop.TickSeconds;
        Rotation = (Rotation + kind.Spin) % 360;
        if (X < GoneX)
        {
            scene.monsterSp.Despawn(this);
        }
    }

    public void AfterTouch(bool landed) => Arrived?.Invoke(landed);

    protected override void OnContact(Collider other)
    {
        if (kind.BurstsAt is { } wall && TagOf(other) == wall && Active)
        {
            scene.Effects.objCreateRotate(WorldPosition, Particle.MergeEffect3);
            scene.monsterSp.Despawn(this);
            return;
        }

        if (other.Node is IWeapon { Weapon: not null } && ++hitsTaken >= kind.HitsToBreak)
        {
            scene.monsterSp.Despawn(this);
        }
    }
}
