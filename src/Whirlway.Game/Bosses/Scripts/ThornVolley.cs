using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Fires a steady stream of thorns, except while it is stunned.</summary>
public sealed class ThornVolley(string picture, Contact contact) : BossScript
{
    private const float Interval = 0.2f;
    private const float FlightSeconds = 1.2f;

    /// <summary>Above its feet; thorns leave a little lower than this, at the height of the player's body.</summary>
    private const float ArmHeight = 0.9f;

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
            var from = Boss.Position + new Vector2(0, ArmHeight + Scene.Dice.Between(-0.5f, -0.1f));
            Arsenal.Shoot(thorn, from, Boss.damage).MoveXTo(StageLayout.BackWallX, FlightSeconds);
        }
    }
}
