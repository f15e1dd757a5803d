using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes;

/// <summary>What sets one side mode's scene apart from the others. Each mode keeps its row beside its scene.</summary>
/// <param name="Tips">The terms of its rules, a line each.</param>
public sealed record SideMode(string Scene, string TitleTerm, string Icon, string Music, ModeCamera Camera, params string[] Tips)
{
    /// <summary>The enemy's name, picture, bar and attack, under the headline.</summary>
    public Box EnemyPanel { get; init; } = new(190, 250, 700, 88);

    /// <summary>The scenery of its road; null for a mode that has no ground and brings its own scenery and walls.</summary>
    public string? Place { get; init; }

    /// <summary>The line that the road's scenery stands on.</summary>
    public float GroundY { get; init; } = StageLayout.GroundY;

    /// <summary>Weapons end here, on a road.</summary>
    public float RightEdge { get; init; } = StageLayout.BoomerangWallX;

    /// <summary>The player runs to a stop line before he throws; otherwise he begins after <see cref="ThrowDelay"/>.</summary>
    public bool RunsIn { get; init; }

    public float ThrowDelay { get; init; } = 1;

    /// <summary>The keys that its runs spend; null for a mode that needs none.</summary>
    public ModeKeys? Keys { get; init; }

    /// <summary>Seconds from the scene's opening until the first run can start.</summary>
    public float OpeningSeconds { get; init; }

    /// <summary>Seconds from the end of a run until the next can start.</summary>
    public float ReadyAfterEnd { get; init; } = 1.7f;

    public float ReadyAfterGiveUp { get; init; } = 0.7f;

    /// <summary>Seconds from the start of the fade back to the player's refill, after an end and after a give-up.</summary>
    public float RefillAfterEnd { get; init; } = 0.1f;

    public float RefillAfterGiveUp { get; init; } = 0.1f;

    /// <summary>Without a give-up the player may leave in the middle of a run.</summary>
    public bool CanGiveUp { get; init; } = true;

    /// <summary>After a give-up the exit waits until the field has been cleared, and the give-up button stays until then.</summary>
    public bool ExitWaitsForGiveUp { get; init; } = true;

    /// <summary>A give-up leaves the scenery where it stopped; otherwise the clearing of the field puts it back where it began.</summary>
    public bool GiveUpKeepsScenery { get; init; }

    /// <summary>Escape closes the open popups before it opens or closes the rules; otherwise it only opens or closes the rules.</summary>
    public bool EscapeClosesPopups { get; init; } = true;

    public bool UploadsOnExit { get; init; } = true;

    public string ClearBanner { get; init; } = "Stage Clear";

    public string FailBanner { get; init; } = "End";

    /// <summary>
    /// A run that is not cleared shows its word on the warning banner. Where it only ends, as the time runs out, nothing has failed,
    /// and the word shows on the bright banner of a clear.
    /// </summary>
    public bool FailBannerWarns { get; init; }

    /// <summary>From the banner's start until it fades out.</summary>
    public float BannerSeconds { get; init; } = 1;

    /// <summary>The counters under those of gold, rubies and emeralds.</summary>
    public IReadOnlyList<Currency> Counters { get; init; } = [Currency.Diamond, Currency.DragonBall, Currency.Feather];

    /// <summary>Null for none. Skills that can cast themselves outlast a run; others are filled for it and end with it.</summary>
    public SkillRules? Skills { get; init; } = SkillRules.Run;

    public ThrowRules Throws { get; init; } = ThrowRules.BehindHero;

    public BearRules Bear { get; init; } = BearRules.SideMode;

    public bool BearKnocksBack { get; init; }

    /// <summary>How the number of what a touch cost the player shows above him.</summary>
    public TextKind HurtText { get; init; } = TextKind.Hurt;

    public string TipLines(Localizer text) => Bullets.Of(Tips.Select(tip => text[tip]));
}
