namespace Whirlway.Game.Skills.Casts;

/// <summary>A skill that puts the player into a state for some whole seconds, and counts them down.</summary>
public abstract class LastingCast : SkillCast
{
    /// <summary>The button's glow rests at half from the start, so that a ready button looks the same before its first run as after it.</summary>
    public const float RestingGlow = 0.5f;

    private const float RunningGlow = 1;
    private const float GlowFadeSeconds = 1;

    public int SecondsLeft { get; private set; }

    /// <summary>What glows on the skill's button while the skill runs, once the bar has shown it.</summary>
    public Node? Glow { get; set; }

    protected abstract float Duration { get; }

    protected abstract void Switch(bool on);

    protected sealed override IEnumerator<Wait> Run()
    {
        Shine(RunningGlow);
        Switch(on: true);
        for (SecondsLeft = (int)Duration; SecondsLeft > 0; SecondsLeft--)
        {
            yield return 1;
        }

        End();
    }

    protected sealed override void End()
    {
        SecondsLeft = 0;
        Shine(RestingGlow);
        Switch(on: false);
    }

    /// <summary>From wherever the glow stands, as a cast cut short may leave it half lit.</summary>
    private void Shine(float alpha)
    {
        if (Glow is { } glow)
        {
            glow.KillTweens();
            glow.FadeTo(alpha, GlowFadeSeconds);
        }
    }
}
