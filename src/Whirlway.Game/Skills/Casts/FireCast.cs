/*
 * Sends drifting weapons out from the player and washes the sky red for a moment. Run picks what
 * to send from the skill level and the companions' evolutions, and Send spawns each from its
 * template in the shared boomerang pool. From then on each drifter keeps its own time, apart from
 * this cast.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>A great fire boomerang drifts out ahead; companions at their fourth evolution each send something along.</summary>
public sealed class FireCast : SkillCast
{
    private const int Evolution = 4;
    private const float Lift = 0.1f;

    private readonly PlayScene scene;
    private readonly SkyTint redSr;
    private readonly Template<Drifter> fireBoomerang;
    private readonly Template<Drifter> bigMonkeySpanner;
    private readonly Template<Drifter> bigFireBall;
    private readonly Template<Drifter> pillBox;

    public FireCast(PlayScene scene)
    {
        this.scene = scene;
        redSr = Add(new SkyTint(Palette.Red));
        fireBoomerang = new(() => new FireBoomerang(scene, WeaponKind.FireBoomerang, 0.7f, "shots/fire-boomerang", 1));
        bigMonkeySpanner = new(() => new FireBoomerang(scene, WeaponKind.MonkeySpanner, 0.45f, "shots/spanner", 2));
        bigFireBall = new(() => new FireBoomerang(scene, WeaponKind.DragongjuFireBall, 0.4f, "shots/fireball", 2.2f) { Spins = false });
        pillBox = new(() => new PillBoxCtrl(scene));
    }

    protected override IEnumerator<Wait> Run()
    {
        var data = scene.Data;
        var seconds = scene.Stats.fireSkill[data.fireSkillLevel];
        scene.Audio.RainSkillSound();
        Send(fireBoomerang, 0, seconds);
        if (data.monkeyEvolution[Evolution])
        {
            Send(bigMonkeySpanner, 0.75f, 2.5f);
        }

        if (data.dragongjuEvolution[Evolution])
        {
            Send(bigFireBall, 1.5f, 2);
        }

        if (data.hippoEvolution[Evolution])
        {
            // The box starts 0.75 behind the player and drifts right, so it passes over where he
            // stood.
            Send(pillBox, -0.75f, seconds);
        }

        redSr.FadeIn(1);
        yield return 1;
        // The tint goes after one second, while the boomerang flies on for its full time.
        End();
    }

    protected override void End() => redSr.FadeOut(1);

    /// <summary>
    /// Spawned at scale 0 because Live grows the drifter to full size, and later shrinks it and
    /// returns it to this same pool.
    /// </summary>
    private void Send(Template<Drifter> template, float ahead, float seconds) =>
        scene.Weapons.throwBoomerangSp.Spawn(template, scene.Player.WorldPosition + new Vector2(ahead, Lift), scale: 0).Live(seconds);
}
