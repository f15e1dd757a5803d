using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>One of the three shots that awakening teaches, as the panels show it.</summary>
/// <param name="Colour">Of its line in the explanation.</param>
/// <param name="StepColour">Of its name in the list of steps, where the triple shot is a brighter green.</param>
public sealed record ShotSkill(string Term, string Icon, string Colour, string StepColour, Func<ShotChances, int> Chance)
{
    public static readonly ImmutableArray<ShotSkill> All =
    [
        new("PowerShot", "icons/power-shot", "#BD0807FF", "#BD0807FF", chances => chances.Power),
        new("DoubleShot", "icons/double-shot", "#07B8BDFF", "#07B8BDFF", chances => chances.Double),
        new("TripleShot", "icons/triple-shot", "#5EB839", "#09FF00", chances => chances.Triple),
    ];

    public int ChanceAt(int awakening) => Chance(Awakening.Chances(awakening));

    /// <summary>Whether the chance is higher at a rank of awakening than at the one before.</summary>
    public bool RisesAt(int rank) => ChanceAt(rank * Awakening.LevelsPerRank) > ChanceAt((rank - 1) * Awakening.LevelsPerRank);

    public string Coloured(string text) => $"<color={Colour}>{text}</color>";

    public string StepName(string text) => $"<color={StepColour}>{text}</color>";
}
