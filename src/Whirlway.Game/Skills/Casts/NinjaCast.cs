/*
 * Darkens the sky and restarts one or two clones that are built once and used for each cast. The
 * clones run on their own animation, so Run only times the second one's start and the return of
 * the light.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>Night falls and a ninja clone cuts through the field; the dragongju's last evolution sends a second after him.</summary>
public sealed class NinjaCast : SkillCast
{
    private readonly PlayScene scene;
    private readonly SkyTint ninjaSr;
    private readonly NinjaSkillCtrl ninja;
    private readonly NinjaSkillCtrl ninja2;

    public NinjaCast(PlayScene scene, SkillRules rules)
    {
        this.scene = scene;
        ninjaSr = Add(new SkyTint(Palette.Night));
        ninja = Add(new NinjaSkillCtrl(scene, WeaponKind.Ninja, "shots/ninja", rules.NinjaFarX));
        ninja2 = Add(new NinjaSkillCtrl(scene, WeaponKind.Ninja2, "shots/ninja2", rules.NinjaFarX));
    }

    /// <summary>
    /// Only the first clone counts: he is out for 0.2 + 4 x 0.26 + 0.35 = 1.59 seconds.
    /// </summary>
    public override bool IsBusy => ninja.Active;

    protected override IEnumerator<Wait> Run()
    {
        scene.Audio.RainSkillSound();
        ninja.Restart();
        ninjaSr.FadeIn(0.75f);
        yield return 0.75f;
        if (scene.Data.dragongjuEvolution[5])
        {
            ninja2.Restart();
            yield return 0.6f;
        }

        ninjaSr.FadeOut(0.55f);
    }

    protected override void End() => ninjaSr.FadeOut(0.3f);
}
