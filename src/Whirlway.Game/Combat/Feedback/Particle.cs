/*
 * Defines the short combat effects as shared data: a life in seconds and the sprays shown during
 * it. A ParticleNode plays one, dividing each tick by Seconds to age from 0 to 1, and draws the
 * sprays in order, so a later one covers an earlier. Nodes playing the same effect share its
 * instance, so the Sprays array must not be changed in place.
 */
namespace Whirlway.Game.Combat.Feedback;

/// <summary>A short effect, made of sprays.</summary>
public sealed record Particle(float Seconds, params Spray[] Sprays)
{
    /// <summary>
    /// Stands above the effects because static fields initialise from top to bottom; below them,
    /// they would read its default value.
    /// </summary>
    private static readonly Rgba White = Rgba.White;

    public static readonly Particle MonsterHit = new(0.22f, new Spray("effects/star", 1, 0, 0.9f, 0.5f, White));
    public static readonly Particle MonsterHit2 = new(0.22f, new Spray("effects/impact", 1, 0, 0.5f, 0.9f, White));
    /// <summary>
    /// The sparks leave 120 degrees apart and odd ones get 0.7 of the reach, so they end 0.45,
    /// 0.315 and 0.45 out.
    /// </summary>
    public static readonly Particle MonsterHit3 = new(0.3f, new Spray("effects/spark", 3, 0.45f, 0.5f, 0.1f, Palette.Gold));
    public static readonly Particle ShootEffect = new(0.18f, new Spray("effects/slash", 1, 0, 0.4f, 0.7f, White.WithAlpha(0.8f)));

    /// <summary>A boss's shot leaving its hand.</summary>
    public static readonly Particle FireFlash = new(
        0.3f, new Spray("effects/glow", 1, 0, 0.4f, 1.2f, Palette.Orange), new Spray("effects/spark", 4, 0.35f, 0.5f, 0.1f, Palette.Gold));

    public static readonly Particle BearParticle = new(0.5f, new Spray("effects/shield", 1, 0, 0.7f, 1.1f, White, 0.1f));
    /// <summary>
    /// A rise above 0 keeps the crosses upright; unturned, even the lowest ends about 0.3 above the
    /// start.
    /// </summary>
    public static readonly Particle Heal = new(0.8f, new Spray("effects/heal-cross", 3, 0.35f, 0.5f, 0.3f, White, 0.6f));
    public static readonly Particle Magnet = new(0.6f, new Spray("effects/ring", 1, 0, 1.3f, 0.3f, Palette.Cyan));
    /// <summary>Venom splashing on the road.</summary>
    public static readonly Particle VenomSplash = new(0.45f, new Spray("effects/puff", 5, 0.4f, 0.6f, 0.3f, Palette.Green, 0.1f));

    public static readonly Particle WitchParticle = new(0.5f, new Spray("effects/puff", 4, 0.4f, 0.5f, 0.8f, Palette.Purple));

    /// <summary>A critical hit.</summary>
    public static readonly Particle BlueParticle = new(
        0.35f, new Spray("effects/ring", 1, 0, 0.3f, 1.1f, Palette.Cyan), new Spray("effects/shard", 4, 0.55f, 0.5f, 0.2f, Palette.Blue));

    public static readonly Particle MergeEffect = new(
        0.45f, new Spray("effects/ring", 1, 0, 0.4f, 1.3f, White), new Spray("effects/sparkle", 6, 0.6f, 0.6f, 0.2f, Palette.Gold));

    /// <summary>An explosion.</summary>
    public static readonly Particle MergeEffect2 = new(
        0.45f, new Spray("effects/explosion", 1, 0, 0.5f, 1.3f, White), new Spray("effects/star", 5, 0.7f, 0.5f, 0.2f, White));

    /// <summary>A puff of smoke.</summary>
    public static readonly Particle MergeEffect3 = new(0.45f, new Spray("effects/puff", 5, 0.38f, 0.7f, 0.3f, White, 0.12f));

    /// <summary>
    /// Opacity is 2.5 * (1 - age) capped at 1, so the fade starts at age 0.6, here after 0.48
    /// seconds.
    /// </summary>
    public static readonly Particle MergeBoom = new(
        0.8f, new Spray("effects/rays", 1, 0, 0.2f, 0.8f, Palette.Gold), new Spray("effects/star", 8, 1.1f, 0.7f, 0.3f, White));
}
