using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Fires a steady stream of thorns, except while it is stunned.</summary>
public sealed class ThornVolley(string picture, Contact contact) : BossScript
{
    private const float Interval = 0.2f;
    private const float FlightSeconds = 1.2f;

    private readonly ShotKind thorn = new(picture, 0.1f, contact);

    public override void OnEnter()
    {
        Boss.Pose(AttackPose);
        this.Every(Interval, Fire);
    }

    public override void OnStun(bool stunned) => Boss.Pose(stunned ? null : AttackPose);

    private void Fire()
    {
        if (!Boss.stun)
        {
            // A thorn leaves a little below the middle of the cactus, at the height of the player's body.
            var from = Boss.Centre + new Vector2(0, Scene.Dice.Between(-0.5f, -0.1f));
            Arsenal.Shoot(thorn, from, Boss.damage).MoveXTo(StageLayout.BackWallX, FlightSeconds);
        }
    }
}
