using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Views;

/// <summary>The hit points of a target that has no place on the HUD, over its head.</summary>
public sealed class TargetBar : Node
{
    private const float SlideSeconds = 0.3f;

    private readonly Bar bar;
    private readonly bool fullWhenEnabled;

    /// <param name="fullWhenEnabled">False for one that keeps its fill from its last life and slides on from there.</param>
    public TargetBar(float height, bool fullWhenEnabled = true)
    {
        (Order, Y, this.fullWhenEnabled) = (DrawOrder.Gauges, height, fullWhenEnabled);
        bar = Add(new WorldPanel()).Add(new Bar(new Box(-55, -11, 110, 22), Palette.Red));
    }

    public void Hit(Int128 hp, Int128 fullHp, float seconds = SlideSeconds)
    {
        bar.KillTweens();
        bar.FillTo(Math.Max(0, (float)hp / (float)fullHp), seconds);
    }

    protected override void OnEnable()
    {
        if (fullWhenEnabled)
        {
            bar.KillTweens();
            bar.Fill = 1;
        }
    }
}
