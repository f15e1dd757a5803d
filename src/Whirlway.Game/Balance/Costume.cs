using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>Where the game state keeps one kind of costume. Items are counted from 0 here, as the worn and shown indexes are.</summary>
/// <param name="Flags">The ownership flags, which count their items from 1.</param>
/// <param name="Current">The item worn; -1 is none.</param>
/// <param name="Selected">The item shown in the wardrobe.</param>
public sealed record Costume(CostumeKind Kind, int Count, Func<DataManager, Numbered<bool>> Flags, IntField Current, IntField Selected)
{
    /// <summary>An item's ownership flag, to read or to set.</summary>
    public ref bool Owns(DataManager data, int item) => ref Flags(data)[item + 1];
}
