namespace Whirlway.Game.Progression;

/// <summary>The headings of upgrade rows: the name in the colour of its currency, and a note of the highest level.</summary>
public static class MaxLevelManager
{
    // The currencies' colours, deep enough to read on cream.
    private static readonly Rgba Gold = Rgba.Hex(0x6e4200);
    private static readonly Rgba Ruby = Rgba.Hex(0xb92b38);
    private static readonly Rgba DragonBall = Rgba.Hex(0xb04e00);
    private static readonly Rgba Diamond = Rgba.Hex(0x14659e);

    public static string Heading(string name, Currency currency) => name.Coloured(
        currency == Currency.Gold ? Gold
        : currency == Currency.Ruby ? Ruby
        : currency == Currency.Emerald ? Palette.DeepGreen
        : currency == Currency.DragonBall ? DragonBall
        : currency == Currency.Diamond ? Diamond
        : Palette.Ink);

    public static string Note(Localizer text, int maxLevel) => text["MaxLevelNote", maxLevel.Plain()];
}
