using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Companions;

/// <summary>Which of a companion's skin slots belong to its evolutions and which to the costume offers. Slot 0 is the plain look.</summary>
public sealed record SkinLayout(ImmutableArray<int> EvolutionSlots, ImmutableArray<int> CostumeSlots)
{
    public static readonly SkinLayout Mixed = new([1, 2, 4, 6, 8], [3, 5, 7, 9]);
    public static readonly SkinLayout EvolutionsFirst = new([1, 2, 3, 4, 5], [6, 7, 8, 9]);

    private static readonly ImmutableArray<Func<DataManager, bool>> CostumeOffers =
        [d => d.thanksgivingCostumePackage, d => d.xmasCostumePackage, d => d.halloweenCostumePackage, d => d.threeCostumePackage];

    public bool IsOpen(Companion companion, int slot, DataManager data) =>
        EvolutionSlots.IndexOf(slot) is >= 0 and var evolution
            ? companion.Evolutions(data).Items[evolution]
            : companion.Owned(data) && (slot == 0 || CostumeOffers[CostumeSlots.IndexOf(slot)](data));
}
