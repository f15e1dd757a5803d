/*
 * Turns a throw by the hero or a companion into a pooled projectile in the scene. Each throw
 * method picks the weapon tag, picture and pass count, gets a projectile from Launch, arms it, and
 * then sets the looks that differ for shadows, power shots or the dart. Launch only places the
 * projectile, so a caller must arm it.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Combat;

/// <summary>Puts the party's projectiles into the air.</summary>
public sealed class Armoury : Node
{
    public static readonly Rgba ShadowTint = new(0.35f, 0.28f, 0.55f, 0.75f);

    /// <summary>
    /// Whole steps count: a nearest limit break of 60 gives 1 + 60 / 30 = 3 passes, and HaloOf then
    /// takes the aurora picture at index 1.
    /// </summary>
    private const int LimitBreaksPerPass = 30;
    private const int SpannerPasses = 2;
    private const float PowerShotScale = 1.3f;

    /// <summary>In this look the monkey throws his spanner like a dart.</summary>
    private const int DartThrowingLook = 6;

    /// <summary>What each of the monkey's looks throws; the looks not named here throw the plain spanner.</summary>
    [Pictures]
    public static readonly ImmutableArray<string> Spanners =
        ["shots/spanner", "shots/spanner-1", "shots/spanner-2", "shots/spanner-3", "shots/spanner-4", "shots/spanner-5", "shots/spanner-6"];

    /// <summary>
    /// Maps a look to an index in Spanners, so the two must change together: look 6 gives 3, which
    /// is "shots/spanner-3".
    /// </summary>
    private static readonly ImmutableDictionary<int, int> SpannerOfLook =
        new Dictionary<int, int> { [3] = 1, [5] = 2, [DartThrowingLook] = 3, [7] = 4, [8] = 5, [9] = 6 }.ToImmutableDictionary();

    private readonly PlayScene scene;
    /// <summary>
    /// Kinds are compared by reference, so an equal but separate kind would get a template of its
    /// own.
    /// </summary>
    private readonly Dictionary<ProjectileKind, Template<Projectile>> templates = new(ReferenceEqualityComparer.Instance);

    public Armoury(PlayScene scene)
    {
        this.scene = scene;
        Order = DrawOrder.Weapons;
        throwBoomerangSp = Add(new Pool());
    }

    public Pool throwBoomerangSp { get; }

    /// <summary>How many targets a boomerang of this level can hit in one flight.</summary>
    public static int Passes(DataManager data, int level) => 1 + LimitBreak.Nearest(data.boomerangLimitBreak[level]) / LimitBreaksPerPass;

    /// <summary>The halo that limit breaks have earned a boomerang level, if any.</summary>
    public static string? HaloOf(DataManager data, int level) =>
        Passes(data, level) is > 1 and var passes ? Pictures.BoomerangAuroras[passes - 2] : null;

    /// <summary>Spawns a projectile, which the caller then arms.</summary>
    public Projectile Launch(ProjectileKind kind, Vector2 from)
    {
        // The template is made at the first launch of a kind and kept for later ones.
        if (!templates.TryGetValue(kind, out var template))
        {
            templates.Add(kind, template = TemplateOf(kind));
        }

        return throwBoomerangSp.Spawn(template, from);
    }

    /// <summary>
    /// The level indexes both the limit breaks and the boomerang pictures, so it must be valid in
    /// each.
    /// </summary>
    public void ThrowBoomerang(WeaponKind kind, int level, Vector2 from)
    {
        var boomerang = Launch(ProjectileKind.Boomerang, from).Arm(new WeaponTag(kind, level), Pictures.Boomerangs[level], Passes(scene.Data, level));
        if (kind == WeaponKind.BoomerangShadow)
        {
            boomerang.Tint = ShadowTint;
        }
        else if (kind == WeaponKind.PowerBoomerang)
        {
            boomerang.Halo = "effects/explosion";
            boomerang.Scale = new Vector2(PowerShotScale);
        }
    }

    public void ThrowSpanner(Vector2 from, bool shadow = false)
    {
        var weapon = new WeaponTag(shadow ? WeaponKind.MonkeySpannerShadow : WeaponKind.MonkeySpanner);
        var spanner = Launch(ProjectileKind.Spanner, from).Arm(weapon, SpannerOf(scene.Data), SpannerPasses + Companion.Monkey.Evolution(scene.Data));
        // Set in both cases, so that a reused spanner does not keep an earlier shadow's tint.
        spanner.Tint = shadow ? ShadowTint : Rgba.White;
        if (scene.Data.currentMonkey == DartThrowingLook)
        {
            (spanner.Spins, spanner.Rotation) = (false, -45);
        }
    }

    public void ShootFireBall(Vector2 from, bool shadow = false)
    {
        var weapon = new WeaponTag(shadow ? WeaponKind.DragongjuFireBallShadow : WeaponKind.DragongjuFireBall);
        Launch(ProjectileKind.FireBall, from).Arm(weapon, "shots/fireball").Tint = shadow ? ShadowTint : Rgba.White;
    }

    /// <summary>
    /// A look without an entry yields 0, the index of the plain spanner.
    /// </summary>
    private static string SpannerOf(DataManager data) => Spanners[SpannerOfLook.GetValueOrDefault(data.currentMonkey)];

    private Template<Projectile> TemplateOf(ProjectileKind kind) => new(() => new Projectile(scene, kind));
}
