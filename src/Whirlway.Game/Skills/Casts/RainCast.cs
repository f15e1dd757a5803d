/*
 * Rains projectiles over the field in beats of a tenth of a second. Run launches the boomerangs of
 * each beat and then the companions' shares, all through Drop, which sets a drop falling on a
 * slant and books its return to the pool. The slant is the same for all drops, and both PillPoint
 * and the fireballs' angle are worked out from it.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>The sky darkens and the ten best boomerangs pour down; evolved companions add spanners, pills and fireballs.</summary>
public sealed class RainCast : SkillCast
{
    public const int DropsPerBeat = 3;

    private const float BeatSeconds = 0.1f;
    private const int LevelsInRain = 10;
    private const int BeatsPerPill = 5;
    private const float Drift = 1.5f;

    private readonly PlayScene scene;
    private readonly SkillRules rules;
    private readonly SkyTint blackSr;

    public RainCast(PlayScene scene, SkillRules rules)
    {
        (this.scene, this.rules) = (scene, rules);
        blackSr = Add(new SkyTint(Palette.Ink));
    }

    private float FallHeight => rules.RainStartY - rules.RainEndY;

    protected override IEnumerator<Wait> Run()
    {
        var data = scene.Data;
        var best = data.BestBoomerangShown();
        scene.Audio.RainSkillSound();
        blackSr.FadeIn(0.3f);
        // The stat counts beats, not seconds: 30 makes 3 seconds and 90 boomerangs. It is read
        // anew at each beat, while the best level is fixed at the start.
        for (var beat = 0; beat < scene.Stats.rainSkill[data.rainSkillLevel]; beat++)
        {
            yield return BeatSeconds;
            for (var drop = 0; drop < DropsPerBeat; drop++)
            {
                // A best level of 25 gives a lower bound of 16; a best of 4 would give -5, so it
                // is held at 0 to stay a valid picture index.
                var level = scene.Dice.Roll(Math.Max(best - LevelsInRain + 1, 0), best);
                Drop(ProjectileKind.Rain, RainPoint()).Arm(new WeaponTag(WeaponKind.RainBoomerang, level), Pictures.Boomerangs[level]);
            }

            // Beats 5, 10, 15 and so on carry a pill, one each half second.
            DropCompanionsShares(withPill: (beat + 1) % BeatsPerPill == 0);
        }

        yield return 1.5f;
        blackSr.FadeOut(0.3f);
    }

    /// <summary>
    /// Drops already launched fall on; only the sky clears.
    /// </summary>
    protected override void End() => blackSr.FadeOut(1);

    private void DropCompanionsShares(bool withPill)
    {
        for (var left = scene.Data.monkeyEvolution[1] ? RollExtras() : 0; left > 0; left--)
        {
            Drop(ProjectileKind.Rain, RainPoint()).Arm(new WeaponTag(WeaponKind.MonkeySpanner), "shots/spanner");
        }

        if (withPill && scene.Data.hippoEvolution[1])
        {
            Drop(rules.PillsMustBeCaught ? ProjectileKind.Pill : ProjectileKind.RainPill, PillPoint()).Arm(null, "shots/pill");
        }

        for (var left = scene.Data.dragongjuEvolution[1] ? RollExtras() : 0; left > 0; left--)
        {
            var fireBall = Drop(ProjectileKind.Rain, RainPoint()).Arm(new WeaponTag(WeaponKind.DragongjuFireBall), "shots/fireball");
            (fireBall.Spins, fireBall.Rotation) = (false, float.RadiansToDegrees(MathF.Atan2(-FallHeight, Drift)));
        }
    }

    /// <summary>Three chances of one in ten.</summary>
    private int RollExtras() => Hits(0) + Hits(5) + Hits(9);

    /// <summary>
    /// The face only names one outcome in ten, and each call rolls afresh, so the three chances are
    /// independent and can add up to 3.
    /// </summary>
    private int Hits(int face) => scene.Dice.Below(10) == face ? 1 : 0;

    private float RainPoint() => scene.Dice.Between(rules.RainX.Left, rules.RainX.Right);

    /// <summary>Upwind of the player, so that the pill comes down where he is now.</summary>
    private float PillPoint()
    {
        var player = scene.Player.WorldPosition;
        // With a start at 6, an end at -4 and the player at -2, the pill has fallen 8 of 10 on
        // reaching him and drifted 1.2, so it starts 1.2 to his left.
        return player.X - Drift * (rules.RainStartY - player.Y) / FallHeight;
    }

    private Projectile Drop(ProjectileKind kind, float x)
    {
        var drop = scene.Weapons.Launch(kind, new Vector2(x, rules.RainStartY));
        var seconds = scene.Dice.Between(rules.RainSeconds.Least, rules.RainSeconds.Most);
        // The fall must stay linear, or PillPoint's aim and the fireballs' fixed angle no longer
        // match the path.
        drop.MoveTo(new Vector2(x + Drift, rules.RainEndY), seconds).Linear();

        // Where there is no ground to land on, the end of the fall is the end of the drop.
        scene.Weapons.throwBoomerangSp.Despawn(drop, seconds + 2 * Loop.TickSeconds);
        return drop;
    }
}
