using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Shop.Offers;

/// <summary>Points a table row at its flag in the game state, to read or to set.</summary>
public delegate ref bool Flag(DataManager data);

/// <summary>One card of the store. It has either a <see cref="Price"/> or a <see cref="Stage"/>.</summary>
/// <param name="Name">The operation that obtains it, and so the name of its button.</param>
/// <param name="Title">A term; tiers above the first add their number.</param>
/// <param name="Obtained">Set once the offer has been obtained.</param>
public sealed record Offer(string Name, string Title, string Picture, Flag Obtained, Bundle Contents)
{
    public int Tier { get; init; } = 1;

    /// <summary>A second term that follows the title.</summary>
    public string? TitleEnding { get; init; }

    /// <summary>The term of a line that says what the offer gives besides currency.</summary>
    public string? Detail { get; init; }

    /// <summary>The detail qualifies the title, in square brackets after it, and the card breaks the line before them.</summary>
    public bool DetailInBrackets { get; init; }

    /// <summary>The best stage from which it can be taken.</summary>
    public long Stage { get; init; }

    public Prize? Price { get; init; }

    /// <summary>The dialog code that asks before the price is paid.</summary>
    public int? Question { get; init; }

    public CostumeSet? Set { get; init; }

    public CompanionSkins? Skins { get; init; }

    /// <summary>A further flag that comes with it.</summary>
    public Flag? AlsoSets { get; init; }

    /// <summary>A ruby pack is never owned: it can be taken again, and <see cref="Obtained"/> only ends its first-time bonus.</summary>
    public RubyPack? Pack { get; init; }

    public int Notice { get; init; } = DialogCodes.PackageReceived;

    public bool Uploads { get; init; } = true;

    public string Heading(Localizer text) =>
        TitleEnding is not null ? text["TitleWithEnding", text[Title], text[TitleEnding]] : Tier > 1 ? $"{text[Title]} {Tier.Plain()}" : text[Title];

    public bool IsOwned(DataManager data) => Pack is null && Obtained(data);

    public bool PaysDouble(DataManager data) => Pack is not null && !Obtained(data);

    /// <summary>What its card lists: a pack's rubies once, as its first-time marker is what announces the doubling.</summary>
    public Bundle Listed(DataManager data) =>
        Pack is null ? Contents : new Bundle([new Prize(Currency.Ruby, Pack.Rubies(data)), .. Contents.Prizes]);

    /// <summary>Everything it would pay now.</summary>
    public Bundle Payout(DataManager data) =>
        PaysDouble(data) ? new Bundle([new Prize(Currency.Ruby, Pack!.Rubies(data)), .. Listed(data).Prizes]) : Listed(data);
}
