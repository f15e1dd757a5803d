using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>Where the game state keeps one kind of costume. Items are counted from 0 here, as the worn and shown indexes are.</summary>
/// <param name="Flags">The ownership flags, which count their items from 1.</param>
/// <param name="Current">The item worn; -1 is none.</param>
/// <param name="Selected">The item shown in the wardrobe.</param>
/// <param name="MayBeBare">Whether none may be worn or shown, as -1.</param>
public sealed record Costume(
    CostumeKind Kind, int Count, Func<DataManager, Numbered<bool>> Flags, IntField Current, IntField Selected, bool MayBeBare = false)
{
    public const int None = -1;

    /// <summary>
    /// The item that the wardrobe shows: the one selected, but a selection that names no item shows the item worn, or the first
    /// item when that names none either, so that a damaged index neither stops the wardrobe nor offers a made-up item.
    /// </summary>
    public int Shown(DataManager data) => Names(Selected(data)) ? Selected(data) : Names(Current(data)) ? Current(data) : 0;

    /// <summary>Whether an item is the one owned from the start: the first, in every kind that may not be left bare.</summary>
    public bool IsStarting(int item) => item == 0 && !MayBeBare;

    /// <summary>An item's ownership flag, to read or to set.</summary>
    public ref bool Owns(DataManager data, int item) => ref Flags(data)[item + 1];

    private bool Names(int item) => item >= 0 && item < Count || MayBeBare && item == None;
}
