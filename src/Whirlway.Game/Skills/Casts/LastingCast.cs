namespace Whirlway.Game.Skills.Casts;

/// <summary>A skill that puts the player into a state for some whole seconds, and counts them down.</summary>
public abstract class LastingCast : SkillCast
{
    public int SecondsLeft { get; private set; }

    protected abstract float Duration { get; }

    protected abstract void Switch(bool on);

    protected sealed override IEnumerator<Wait> Run()
    {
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
        Switch(on: false);
    }
}
