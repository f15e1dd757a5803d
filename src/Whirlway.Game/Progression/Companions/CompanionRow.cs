using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Companions;

/// <summary>What the companion panel sells and tells of one companion.</summary>
/// <param name="Stem">Names its buttons.</param>
/// <param name="Page">Its page number in the item panel.</param>
public sealed record CompanionRow(Companion Companion, string Stem, string NameTerm, int Page, long Price, int Dialog)
{
    /// <summary>Stands between a name and its figures on the companion's page.</summary>
    public const string Separator = " : ";

    /// <summary>The usual shapes of <see cref="MainLine"/>.</summary>
    public static readonly ImmutableArray<string> PlainMainLine =
        [" : {0}", " : {0} -> {1}", " : {0} -> {1}", " : {0} -> {1}", " : {0} -> {1}", " : {0} -> {1}", " : {0}"];

    /// <summary>Names the buttons of the purchase and of evolutions 2 to 5.</summary>
    public string SecondStem { get; init; } = Stem;

    public required ImmutableArray<CompanionSkill> Skills { get; init; }

    /// <summary>The figure that only evolutions improve.</summary>
    public required string TraitTerm { get; init; }

    /// <summary>That figure after so many evolutions.</summary>
    public required Func<int, string> Trait { get; init; }

    /// <summary>
    /// How the figure follows its name: while a skill is below its highest level, then after 0 to 5 evolutions. {0} is the
    /// figure now, {1} after the next evolution and {2} the mark of seconds.
    /// </summary>
    public ImmutableArray<string> MainLine { get; init; } = PlainMainLine;

    public required ImmutableArray<EvolutionPerk> Perks { get; init; }

    public SkinLayout Skins { get; init; } = SkinLayout.Mixed;

    /// <summary>The skill whose row flashes on an evolution.</summary>
    public int EvolutionFlash { get; init; } = 1;

    /// <summary>The seconds of mining time that come with the fourth evolution.</summary>
    public int MineSeconds { get; init; }

    /// <summary>A purchase that has become too dear by the time it is confirmed says so.</summary>
    public bool ExplainsRefusal { get; init; }

    public string AboutTerm => Stem + "About";

    public bool IsOwned(DataManager data) => Companion.Owned(data);

    public bool IsTrained(DataManager data) => Skills.All(skill => skill.IsMaxed(data));

    /// <summary>The evolutions bought, counted up to the first that is missing.</summary>
    public int Stages(DataManager data) => Companion.Evolutions(data).Items.TakeWhile(bought => bought).Count();

    /// <summary>The evolution that can be bought now, if any.</summary>
    public int? OfferedStage(DataManager data) =>
        IsOwned(data) && IsTrained(data) && Stages(data) < EvolutionPriceTable.Stages ? Stages(data) + 1 : null;
}
