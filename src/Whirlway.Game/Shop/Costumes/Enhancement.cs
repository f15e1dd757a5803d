using System.Collections.Immutable;

namespace Whirlway.Game.Shop.Costumes;

/// <summary>How the items of a kind are raised in level.</summary>
public sealed record Enhancement(Func<DataManager, int[]> Levels, Func<PriceManager, LevelTable<long>> Prices);
