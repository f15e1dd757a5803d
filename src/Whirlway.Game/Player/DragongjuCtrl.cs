namespace Whirlway.Game.Player;

/// <summary>The dragongju's fireballs, and her shadow's. The throw loop tells her when to shoot.</summary>
public sealed class DragongjuCtrl(PlayScene scene, Fighter fighter) : Node
{
    public const int ThrowsPerShot = 10;
    public const int ChancePerEvolution = 5;

    private const int DoubleShotAurora = 8;

    /// <summary>She flies above the enemies' heads, so her shots leave from below her.</summary>
    private static readonly Vector2 Muzzle = new(0.3f, -0.02f);
    private static readonly Vector2 Spread = new(0, 0.14f);

    /// <summary>She shoots on every so many of the hero's throws.</summary>
    public static int Rhythm(DataManager data) => ThrowsPerShot - (data.dragongjuCheck ? Companion.Dragongju.Evolution(data) : 0);

    /// <summary>In percent; only the first three evolutions add to it.</summary>
    public static long DoubleShotChance(DataManager data, StatManager stats) =>
        (data.buyAurora[DoubleShotAurora] ? data.auroraLevel[DoubleShotAurora - 1] + 5 : 0)
        + ChancePerEvolution * Math.Min(Companion.Dragongju.Evolution(data), 3)
        + stats.dragongjuDoubleShotPercent[data.dragongjuDoubleShotPercentLevel];

    protected override void OnStart()
    {
        var party = fighter.Party;
        party.Dragongju.Released += FireBallShot;
        party.DragongjuShadow.Released += ShadowShot;
    }

    private void ShadowShot()
    {
        if (fighter.shadowSkillOn)
        {
            scene.Weapons.ShootFireBall(fighter.Party.DragongjuShadow.WorldPosition + Muzzle, shadow: true);
        }
    }

    private void FireBallShot()
    {
        // A skill level that its table does not reach is a damaged game state: that shot comes to nothing.
        if (!scene.Stats.dragongjuDoubleShotPercent.Has(scene.Data.dragongjuDoubleShotPercentLevel))
        {
            return;
        }

        var from = fighter.Party.Dragongju.WorldPosition + Muzzle;
        var triple = scene.Data.dragongjuEvolution[3] && fighter.angerSkillOn && scene.Dice.Roll(0, 100) <= 9;
        var pair = triple || DoubleShotChance(scene.Data, scene.Stats) > scene.Dice.Roll(0, 100);
        if (triple || !pair)
        {
            scene.Weapons.ShootFireBall(from);
        }

        if (pair)
        {
            scene.Weapons.ShootFireBall(from + Spread);
            scene.Weapons.ShootFireBall(from - Spread);
        }
    }
}
