namespace Whirlway.Game.State;

/// <summary>The terms that name the boomerang levels.</summary>
public static class BoomerangNames
{
    private static readonly string[] Terms =
    [
        "BasicBoomerang", "Wooden", "Titanium", "Red Sharp", "Knives", "Winged", "Cutting", "Kingdom", "Triple", "Pirate",
        "Bladed Ninja Star", "Refined Steel", "Viking", "Monochrome", "Crown", "Lotus", "Nuclear", "Psionic", "Sapphire", "Pterosaur",
        "Triple Wing", "Chakra", "Dark Devil",
        .. Enumerable.Range(24, 27).Select(number => FormattableString.Invariant($"Boomerang{number}Name")),
    ];

    /// <summary>The term of a level from 0 to 49.</summary>
    public static string Term(int level) => Terms[level];
}
