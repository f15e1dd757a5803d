namespace Whirlway.Game.Modes.Views;

/// <summary>A figure worth a tile of its own, such as the keys left.</summary>
public sealed record Fact(string Icon, string Term, Func<string> Value)
{
    /// <summary>Set for a count that can outgrow its tile, which then drops its last groups of three for a mark.</summary>
    public Func<Int128>? Amount { get; private init; }

    /// <summary>Set for a figure whose colour tells something, such as the tier of a damage; it is outlined so that any colour reads.</summary>
    public Func<Rgba>? Colour { get; init; }

    /// <summary>Set for a caption that reads behind the arrow of the notes beside it.</summary>
    public bool Bulleted { get; init; }

    public static Fact Count(string icon, string term, Func<Int128> amount) => new(icon, term, () => amount().Grouped()) { Amount = amount };
}
