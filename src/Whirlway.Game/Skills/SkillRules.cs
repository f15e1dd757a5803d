namespace Whirlway.Game.Skills;

/// <summary>How the skills differ from scene to scene. A scene whose field lies elsewhere changes the places with <c>with</c>.</summary>
public sealed record SkillRules
{
    /// <summary>The main stage and the mine.</summary>
    public static readonly SkillRules Idle = new() { CastsAutomatically = true };

    /// <summary>The dungeon and the dragon.</summary>
    public static readonly SkillRules Run = new();

    public static readonly SkillRules Dps = new() { OncePerRun = true };
    public static readonly SkillRules Car = new() { PillsMustBeCaught = true };
    public static readonly SkillRules Water = Car with { RainEndY = -16.7f, RainSeconds = (3, 5.5f) };
    public static readonly SkillRules Air = Water with { RainEndY = -7.7f, CastsAutomatically = true };

    /// <summary>The player's switch for automatic skills holds here.</summary>
    public bool CastsAutomatically { get; init; }

    /// <summary>Nothing recharges: each run hands out one cast of every skill, and the ninja's charges.</summary>
    public bool OncePerRun { get; init; }

    /// <summary>A rain pill heals by touching the player instead of the ground.</summary>
    public bool PillsMustBeCaught { get; init; }

    /// <summary>The stretch that the rain starts from; it comes down further right.</summary>
    public (float Left, float Right) RainX { get; init; } = (-2.7f, 1.7f);

    public float RainStartY { get; init; } = 9;

    public float RainEndY { get; init; } = 3.5f;

    public (float Least, float Most) RainSeconds { get; init; } = (1, 1.5f);

    /// <summary>Where the ninja clones turn round.</summary>
    public float NinjaFarX { get; init; } = 3.1f;
}
