using Whirlway.Game.Combat;

namespace Whirlway.Game.Air;

/// <summary>One air boss: its title, its strength, what it pays and who opens it. Its hit points are always 2,500 of its hits.</summary>
/// <param name="DifficultyTerm">Shown in brackets after the name.</param>
/// <param name="Damage">What each of its shots costs the player.</param>
/// <param name="Feathers">Paid on its first win of the day, and by the skip.</param>
/// <param name="BulletSpeed">World units a second of its straight bullets.</param>
/// <param name="Tint">The sky's colour behind it; null leaves the sky as it is.</param>
/// <param name="Opener">The boss whose win today opens it; 0 for the one that is always open.</param>
public sealed record AirBossRow(int Number, AirKind Kind, string DifficultyTerm, long Damage, long Feathers, float BulletSpeed, Rgba? Tint, int Opener)
{
    public const int HitsOfHitPoints = 2_500;

    /// <summary>The speed of the shots that are aimed at the player, unless the boss's own is given.</summary>
    public const float AimedSpeed = 7;

    public Int128 HitPoints => (Int128)Damage * HitsOfHitPoints;

    public string Look => $"air-bosses/{Number}";

    public string AttackLook => $"{Look}-attack";

    /// <summary>The trick rabbits' shut box.</summary>
    public string ClosedBoxLook => $"{Look}-box-closed";

    /// <summary>The trick rabbits' false rabbit in its open box.</summary>
    public string DecoyLook => $"{Look}-rabbit";

    /// <summary>Every picture a battle with it may show.</summary>
    public IEnumerable<string> Pictures => Kind == AirKind.Rabbit
        ? [Look, AttackLook, Kind.BulletPicture, ClosedBoxLook, DecoyLook]
        : [Look, AttackLook, Kind.BulletPicture];

    /// <summary>Its movement and attacks, made afresh for each battle.</summary>
    public required Func<AirScript> Script { get; init; }

    /// <summary>A second script that runs beside the first, on its own clock.</summary>
    public Func<AirScript>? Beside { get; init; }

    /// <summary>
    /// For a boss that climbs the beanstalk, how many of the three leaves in the middle of the sky stay away; null for one that has
    /// no leaves. The leaves stand from the battle's opening.
    /// </summary>
    public int? HiddenLeaves { get; init; }

    /// <summary>Shown in place of its damage as its attack.</summary>
    public string? AttackText { get; init; }

    /// <summary>Its body is deadly to touch; otherwise touching it only uses up boomerangs.</summary>
    public bool Lethal { get; init; }

    /// <summary>A ninja's hit is multiplied before the critical roll; false where it is not multiplied at all.</summary>
    public bool NinjaCounts { get; init; } = true;

    /// <summary>The ninja's two stars bring it their own abilities, a knock-back and a stun, rather than one of both.</summary>
    public bool SplitNinja { get; init; }

    /// <summary>"miss" follows every hit it survives.</summary>
    public bool MissAfterHit { get; init; }

    /// <summary>It fades in over a tenth of a second as it comes in, from the opaque white it has been given.</summary>
    public bool FadesIn { get; init; }

    /// <summary>Its bar reads tenths of a percent, and extra damage shows beside it rather than above it.</summary>
    public bool BigBar { get; init; }

    public HitRules Rules => new(TextHeight: 0.2f)
    {
        FlashOutlivesFall = true,
        Ninja = NinjaCounts ? NinjaFactor.BeforeCritical : NinjaFactor.Never,
        SplitNinja = SplitNinja,
        SparksOnBody = true,
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Poison = Reaction.Nothing,
        PlusDamageText = BigBar ? new Vector2(-1.5f, 1.21f) : null,
    };
}
