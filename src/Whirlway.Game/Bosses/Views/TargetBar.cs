using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Views;

/// <summary>The hit points of a target that has no place on the HUD, over its head.</summary>
public sealed class TargetBar : Node
{
    private const float SlideSeconds = 0.3f;

    private readonly Bar bar;

    public TargetBar(float height)
    {
        (Order, Y) = (DrawOrder.Gauges, height);
        bar = Add(new WorldPanel()).Add(new Bar(new Box(-55, -11, 110, 22), Palette.Red));
    }

    public void Hit(Int128 hp, Int128 fullHp, float seconds = SlideSeconds)
    {
        bar.KillTweens();
        bar.FillTo(Math.Max(0, (float)hp / (float)fullHp), seconds);
    }

    protected override void OnEnable()
    {
        bar.KillTweens();
        bar.Fill = 1;
    }
}
