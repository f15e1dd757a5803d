/*
 * Turns a share of time into progress; every curve runs from 0 to 1, and OutBack passes 1 before
 * it settles.
 */
namespace Whirlway.Engine.Tweens;

public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t * (2 - t),
    };
}
