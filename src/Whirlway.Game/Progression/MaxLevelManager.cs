namespace Whirlway.Game.Progression;

/// <summary>The headings of upgrade rows: the name in the colour of its currency, and a note of the highest level.</summary>
public static class MaxLevelManager
{
    // The currencies' colours; the rows outline their titles, so that the lightest reads on cream.
    private static readonly Rgba Gold = Rgba.Hex(0xfec949);
    private static readonly Rgba Emerald = Rgba.Hex(0x33d602);
    private static readonly Rgba Ruby = Rgba.Hex(0xff3e3e);
    private static readonly Rgba DragonBall = Rgba.Hex(0xffb900);
    private static readonly Rgba Diamond = Rgba.Hex(0x4ccafe);

    public static string Heading(string name, Currency currency) => name.Coloured(
        currency == Currency.Gold ? Gold
        : currency == Currency.Ruby ? Ruby
        : currency == Currency.Emerald ? Emerald
        : currency == Currency.DragonBall ? DragonBall
        : currency == Currency.Diamond ? Diamond
        : Rgba.White);

    public static string Note(Localizer text, int maxLevel) => text["MaxLevelNote", maxLevel.Plain()];
}
