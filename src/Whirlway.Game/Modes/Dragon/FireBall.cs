using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Modes.Dragon;

/// <summary>The dragon's fireball. It flies straight at the player and is spent on him, whether or not the bear blocks it.</summary>
public sealed class FireBall : Actor, IHostile
{
    public const string Picture = "modes/dragon-fireball";

    private const float FlightSeconds = 0.8f;

    private readonly DragonStageManager scene;

    public FireBall(DragonStageManager scene)
    {
        this.scene = scene;
        Order = DrawOrder.Weapons - 1;
        Collider = Collider.Circle(Layers.Hostile, 0.35f, swept: true);
        Add(new Sprite(Picture));
    }

    public Touch? Touch => ModeContacts.FireBall.Touch(FireBalls.Damage(scene.fireBallCount));

    public void Fly(Vector2 to)
    {
        Rotation = 15;
        this.MoveTo(to, FlightSeconds).Linear();

        // One that finds nobody, because the run ended on the way, is gone when it lands.
        this.After(FlightSeconds, () => scene.monsterSp.Despawn(this));
    }

    public void AfterTouch(bool landed) => scene.FireBallLanded();
}
