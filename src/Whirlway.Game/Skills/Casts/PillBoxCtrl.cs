using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>The hippo's box, which throws healing pills back at the player as it drifts away.</summary>
public sealed class PillBoxCtrl(PlayScene scene) : Drifter(scene, "shots/pill-box", 0.8f)
{
    private const float SecondsPerPill = 0.4f;

    /// <summary>A pill that misses has left the field by then.</summary>
    private const float PillSeconds = 2;

    protected override void OnEnable() => this.Every(SecondsPerPill, PillPlayerMove);

    private void PillPlayerMove()
    {
        var pill = Scene.Weapons.Launch(ProjectileKind.ThrownPill, Position).Arm(null, "shots/pill");
        Scene.Weapons.throwBoomerangSp.Despawn(pill, PillSeconds);
    }
}
