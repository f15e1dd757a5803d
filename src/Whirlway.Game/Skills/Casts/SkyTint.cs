/*
 * Covers the scenery with one oversized solid that starts unseen and is faded to half strength and
 * back.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>A wash of colour over the scenery, behind all who fight.</summary>
public sealed class SkyTint : Node
{
    private const float LargerThanAnyField = 200;
    private const float Strength = 0.5f;

    public SkyTint(Rgba colour)
    {
        (Order, Alpha) = (DrawOrder.Shadows - 1, 0);
        Add(new Solid(colour, LargerThanAnyField, LargerThanAnyField));
    }

    public void FadeIn(float seconds) => Fade(Strength, seconds);

    public void FadeOut(float seconds) => Fade(0, seconds);

    private void Fade(float alpha, float seconds)
    {
        // Casts may fade in before the last fade out is done; the older tween must go, or both
        // would set the alpha.
        this.KillTweens();
        this.FadeTo(alpha, seconds);
    }
}
