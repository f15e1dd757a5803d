using System.Collections.Immutable;
using Whirlway.Game.Progression;

namespace Whirlway.Game.Skills.Upgrades;

/// <summary>One skill that the skill screen sells level by level, with its texts in the current language.</summary>
/// <param name="Name">The name of its buy button.</param>
public sealed record SkillRow(string Name, string Icon, IntField Level, LevelTable<long> Prices)
{
    public required Func<string> Title { get; init; }

    /// <summary>The figures at a level and, where it shows them, at the next.</summary>
    public required Func<int, string> Effect { get; init; }

    public required Func<string> Description { get; init; }

    /// <summary>Small print under the level; none where the row's texts already say it.</summary>
    public Func<string>? Note { get; init; }

    /// <summary>The row before this one and the level it must reach; null for a row that is always open.</summary>
    public (SkillRow Row, int Level)? Gate { get; init; }

    public bool Repeats { get; init; }

    /// <summary>A bought level's flash brightens over this long, then fades over as long again.</summary>
    public float FlashSeconds { get; init; } = LevelUpgrade.FlashHalfSeconds;

    public bool IsOpen(DataManager data) => Gate is not { } gate || gate.Row.Level(data) >= gate.Level;

    /// <summary>Opened by the very level that the row before it stands at, and not learnt yet.</summary>
    public bool HasJustOpened(DataManager data) => Gate is { } gate && gate.Row.Level(data) == gate.Level && Level(data) < 1;
}
