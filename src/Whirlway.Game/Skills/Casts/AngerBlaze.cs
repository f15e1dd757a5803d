/*
 * Draws a glow, a flame and a mark, the latter two swaying on one shared sine wave.
 */
using Whirlway.Game.Combat;

namespace Whirlway.Game.Skills.Casts;

/// <summary>Flames that flicker behind the angry hero. Its position is between his feet.</summary>
public sealed class AngerBlaze : Node
{
    private const float FlickersPerSecond = 3;

    public AngerBlaze() => Order = DrawOrder.Party - 1;

    protected override void Draw(Painter painter)
    {
        // Only the fraction of the second goes in, which keeps the float precise; three whole
        // waves fit in a second, so the wrap shows no jump.
        var flicker = MathF.Sin((float)(Loop.Seconds % 1) * FlickersPerSecond * MathF.Tau);
        painter.Sprite("effects/glow", new Vector2(0, 0.55f), scale: 2.2f, colour: Palette.Red);
        painter.Sprite("effects/flame", new Vector2(0, 0.72f), 3 * flicker, 2.6f + 0.12f * flicker);
        painter.Sprite("effects/anger-mark", new Vector2(0.45f, 1.05f), scale: 0.55f - 0.08f * flicker);
    }
}
