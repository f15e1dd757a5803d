namespace Whirlway.Game.Shop.Offers;

/// <param name="HasNews">Something on it can be taken now.</param>
public sealed record StorePage(int Number, string Term, IReadOnlyList<Offer> Offers, Func<Box, Widget> Build, Func<bool> HasNews)
{
    public const int First = 0;
    public const int CostumePackages = 1;
    public const int Animals = 6;
    public const int Growth = 9;
    public const int Burning = 10;
    public const int Burning2 = 11;

    /// <summary>No page itself, but the way in to the mileage pages that follow it.</summary>
    public const int Mileage = 12;

    public string Name { get; init; } = ButtonName(Number);

    public bool IsRemembered => Number is CostumePackages or (>= 3 and <= 7);

    public bool IsMileage => Number > Mileage;

    public static string ButtonName(int number) => $"{nameof(InappManager.InappUIChange)}:{number}";
}
