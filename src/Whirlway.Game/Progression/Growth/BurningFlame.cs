/*
 * Compares the manager's state with the last one shown at each refresh, and fades the icon over a
 * second when they differ.
 */
namespace Whirlway.Game.Progression.Growth;

/// <summary>The burning skill's flame: bright while it burns, dim while it does not.</summary>
public sealed class BurningFlame : Widget
{
    private const float DimAlpha = 0.5f;
    private const float FadeSeconds = 1;

    private readonly BurningManager burning;
    private bool lit;

    public BurningFlame(Box box, BurningManager burning)
        : base(box)
    {
        this.burning = burning;
        Alpha = DimAlpha;
        Add(new Image(Area, "icons/burning"));
    }

    protected override void OnRefresh()
    {
        // Without this test every refresh would kill the running fade and start it again.
        if (lit != burning.IsOn)
        {
            lit = burning.IsOn;
            this.KillTweens();
            this.FadeTo(lit ? 1 : DimAlpha, FadeSeconds);
        }
    }
}
