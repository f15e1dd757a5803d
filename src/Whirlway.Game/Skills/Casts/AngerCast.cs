/*
 * Turns the player's anger flag on and off, and fades the blaze and the music pitch along with it,
 * whenever LastingCast calls Switch.
 */
namespace Whirlway.Game.Skills.Casts;

/// <summary>The hero blazes, runs and throws faster, and the music races with him.</summary>
public sealed class AngerCast : LastingCast
{
    private const float AngryPitch = 1.5f;
    private const float FadeSeconds = 1;

    private readonly PlayScene scene;
    private readonly AngerBlaze angerSr;

    public AngerCast(PlayScene scene)
    {
        this.scene = scene;
        angerSr = scene.Player.Party.Hero.Add(new AngerBlaze { Alpha = 0 });
    }

    protected override float Duration => scene.Stats.angerSkill[scene.Data.angerSkillLevel];

    protected override void Switch(bool on)
    {
        scene.Player.angerSkillOn = on;
        angerSr.KillTweens();
        angerSr.FadeTo(on ? 1 : 0, FadeSeconds);
        // An earlier pitch tween would pull against the new one, which starts from the present
        // pitch so that a cast cut short makes no jump.
        this.KillTweens();
        this.TweenValue(scene.Audio.MusicPitch, on ? AngryPitch : 1, FadeSeconds, pitch => scene.Audio.MusicPitch = pitch);
    }
}
