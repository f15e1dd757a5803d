namespace Whirlway.Engine.Widgets;

/// <summary>A white flash over something that has just changed. It is invisible until played.</summary>
public sealed class Glint : Frame
{
    public const float UsualSeconds = 0.5f;
    /// <summary>A flash at once stays soft; one that rises is a level-up's, which brightens to full white.</summary>
    private const float Brightest = 0.7f;
    private const float Risen = 1;

    public Glint(Box box)
        : base(box, Skin.Plain) => Alpha = 0;

    /// <summary>
    /// Brightens to full over <paramref name="rise"/> seconds, or to a soft white at once when that is 0, then fades over <paramref name="seconds"/>. A
    /// flash that rises stops only the fades under way: the fade-out of an earlier one still begins when its own rise is over, so
    /// that quick purchases flicker rather than hold the flash lit.
    /// </summary>
    public void Play(float seconds = UsualSeconds, float rise = 0)
    {
        this.KillTweens();
        if (rise > 0)
        {
            if (ActiveInTree)
            {
                this.FadeTo(Risen, rise);
                this.After(rise, () => this.FadeTo(0, seconds));
            }

            return;
        }

        Alpha = Brightest;
        this.FadeTo(0, seconds);
    }

    /// <summary>A flash cut short by hiding it would otherwise stay lit, as its fade-out ends with it.</summary>
    protected override void OnDisable()
    {
        this.KillTweens();
        Alpha = 0;
    }
}
