namespace Whirlway.Game.Shop.Offers;

/// <summary>One of the store's upper tabs, with the pages under it.</summary>
internal sealed record StoreSection(string Name, string Term, List<StorePage> Pages);
