using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>One body of a ground boss. Further bodies and later forms are rows made from the first by <c>with</c>.</summary>
/// <param name="Damage">What its touch costs the player, and its shots unless they say otherwise.</param>
/// <param name="Speed">World units a second; 0 for a boss that stands.</param>
public sealed record BossRow(int Slot, Int128 HitPoints, long Damage, float Speed)
{
    /// <summary>How far above its feet the middle of a boss's picture lies.</summary>
    public const float CentreHeight = 1;

    /// <summary>Just out of sight.</summary>
    public const float WalkerX = 4.4f;

    /// <summary>In sight, and clear of the side buttons.</summary>
    public const float StanderX = 1.8f;

    public static readonly HitRules UsualRules = TextsAt(0.2f);

    /// <summary>The idle picture; a pose adds "-attack" or the like to it.</summary>
    public string Look { get; init; } = $"bosses/{Slot}";

    public string Portrait { get; init; } = BossSlotTable.Of(Slot).Portrait;

    public string NameTerm { get; init; } = BossSlotTable.Of(Slot).NameTerm;

    public HitRules Rules { get; init; } = UsualRules;

    /// <summary>What a hit on it shows on the HUD besides its bar.</summary>
    public HudOnHit HudOnHit { get; init; }

    /// <summary>How far above the middle of the picture the "miss" of an effect that fails on it appears; null for where its numbers do.</summary>
    public float? MissHeight { get; init; }

    /// <summary>A hopping boss walks only while it is in the air.</summary>
    public Gait Gait { get; init; } = Speed > 0 ? Gait.Walk : Gait.Stand;

    public float StartX { get; init; } = Speed > 0 ? WalkerX : StanderX;

    public float FadeInSeconds { get; init; } = Speed > 0 ? 0.1f : 1;

    /// <summary>It comes in unseen and fades in; otherwise it shows at once, and its fade in changes nothing.</summary>
    public bool EntersClear { get; init; } = Speed <= 0;

    public float Scale { get; init; } = 1;

    /// <summary>The width and height of what can be hit, before scaling.</summary>
    public Vector2 Size { get; init; } = new(1.5f, 2);

    /// <summary>With <see cref="Tag.None"/> it takes hits without using up a boomerang's passes.</summary>
    public Tag Tag { get; init; } = Tag.Target;

    /// <summary>What its touch does to the player, by its body's row of the contact table; null for nothing.</summary>
    public Touch? Touch { get; init; } = MainContacts.Body(Slot)?.Touch(Damage);

    /// <summary>How far touching the player pushes it back.</summary>
    public float PushBack { get; init; } = 0.4f;

    /// <summary>If it gets behind the player it comes in again from the right.</summary>
    public bool ComesRoundAgain { get; init; }

    /// <summary>A stun freezes its figure as well as its walk.</summary>
    public bool StunFreezesFigure { get; init; } = true;

    /// <summary>A stun holds its walk; for one that walks on, the stun is only a state that its scripts may read.</summary>
    public bool StunHoldsWalk { get; init; } = true;

    /// <summary>
    /// Its fall freezes its figure, for one whose frames are held as it falls; most have nothing that holds them, and their
    /// figures move on as they fade.
    /// </summary>
    public bool FallFreezesFigure { get; init; }

    /// <summary>Its bar shows tenths of a percent.</summary>
    public bool FineBar { get; init; }

    /// <summary>Seconds from its fall until the body takes itself away, with whatever of it runs on; null to stay until the fight is cleared.</summary>
    public float? GoneAfterFall { get; init; }

    /// <summary>The player throws on until the result shows.</summary>
    public bool PlayerKeepsThrowing { get; init; }

    /// <summary>Makes the scripts of one body, for one fight.</summary>
    public Func<BossScript[]> Scripts { get; init; } = () => [];

    /// <summary>
    /// The usual rules, with the floating texts this far above the middle of the picture. A boss's flash does not look at its
    /// fall, so the killing hit's flash ends in white as the body fades.
    /// </summary>
    public static HitRules TextsAt(float height) => new(CentreHeight + height) { FlashOutlivesFall = true };
}
