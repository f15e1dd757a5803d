using System.Collections.Immutable;

namespace Whirlway.Game.Skills;

/// <summary>One of the five skills on the bar, and where the game state keeps it.</summary>
public sealed class ActiveSkill
{
    public static readonly ActiveSkill Rain =
        new("Rain", "rainStar", "icons/rain", d => ref d.rainSkillLevel, d => ref d.rainSkillTime, _ => 60);

    public static readonly ActiveSkill Fire =
        new("Fire", "fireStar", "icons/fire", d => ref d.fireSkillLevel, d => ref d.fireSkillTime, _ => 60);

    public static readonly ActiveSkill Ninja =
        new("Ninja", "NinjaSkill", "icons/ninja", d => ref d.ninjaSkillLevel, d => ref d.ninjaSkillTime, _ => 30);

    public static readonly ActiveSkill Shadow =
        new("Shadow", "shadow", "icons/shadow", d => ref d.shadowSkillLevel, d => ref d.shadowSkillTime, d => 180 - 2 * d.artifact[14]);

    public static readonly ActiveSkill Anger =
        new("Anger", "anger", "icons/anger", d => ref d.angerSkillLevel, d => ref d.angerSkillTime, d => 180 - 2 * d.artifact[15]);

    /// <summary>The skills that are ready after one cool time; the ninja stores charges instead.</summary>
    public static readonly ImmutableArray<ActiveSkill> Timed = [Rain, Shadow, Anger, Fire];

    /// <summary>In the order of the bar, which is also the order of automatic casting.</summary>
    public static readonly ImmutableArray<ActiveSkill> All = [.. Timed, Ninja];

    private ActiveSkill(string name, string term, string icon, IntField level, IntField timer, Func<DataManager, int> coolTime) =>
        (Name, Term, Icon, Level, Timer, CoolTime) = (name, term, icon, level, timer, coolTime);

    public string Name { get; }

    public string Term { get; }

    public string Icon { get; }

    public IntField Level { get; }

    /// <summary>Seconds charged so far.</summary>
    public IntField Timer { get; }

    public Func<DataManager, int> CoolTime { get; }

    public bool IsLearnt(DataManager data) => Level(data) > 0;
}
