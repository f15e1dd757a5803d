/*
 * Draws four looping streaks and puffs whose places follow from the clock alone; it starts
 * invisible, and its owner fades it in and out.
 */
namespace Whirlway.Game.Player;

/// <summary>Streaks and dust behind a sprinting party.</summary>
public sealed class SpeedLines : Node
{
    private const int Streaks = 4;

    public SpeedLines() => Alpha = 0;

    protected override void Draw(Painter painter)
    {
        for (var i = 0; i < Streaks; i++)
        {
            // Age runs from 0 to 1 about 2.4 times a second; the 0.37 steps keep the four out of
            // phase.
            var age = (float)((Loop.Seconds * 2.4 + i * 0.37) % 1);
            var fading = Rgba.White.WithAlpha(0.8f * (1 - age));
            painter.Sprite("effects/streak", new Vector2(-0.3f - 1.1f * age, -0.1f + 0.2f * i), colour: fading);
            painter.Sprite("effects/puff", new Vector2(-0.15f - 0.8f * age, -Fighter.ChestHeight + 0.14f * age), 0, 0.2f + 0.3f * age, fading);
        }
    }
}
