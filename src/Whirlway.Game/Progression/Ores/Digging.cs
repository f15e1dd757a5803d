/*
 * Plays the digging motion as a coroutine, turning the digger down and back on each stroke and
 * showing a hit effect at the low point.
 */
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Progression.Ores;

/// <summary>The dudezodad's few strokes of the pick when he has found something.</summary>
public static class Digging
{
    public const float Seconds = 1;

    private const int Strokes = 4;
    /// <summary>
    /// Each stroke is two turns: 1 / 4 / 2 gives 0.125 seconds, and eight of them fill Seconds,
    /// which DudezodadFinds uses as its ore's delay.
    /// </summary>
    private const float HalfStroke = Seconds / Strokes / 2;

    public static IEnumerator<Wait> Swing(PlayScene scene)
    {
        var digger = scene.Player.Party.Dudezodad;
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            digger.RotateTo(-28, HalfStroke);
            yield return HalfStroke;
            scene.Effects.objCreateRotate(digger.WorldPosition + new Vector2(0.25f, 0.05f), Particle.MonsterHit3);
            digger.RotateTo(0, HalfStroke);
            yield return HalfStroke;
        }
    }
}
