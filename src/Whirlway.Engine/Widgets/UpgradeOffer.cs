namespace Whirlway.Engine.Widgets;

/// <summary>What an <see cref="UpgradeRow"/> shows and does. <paramref name="Buy"/> says whether it bought.</summary>
public sealed record UpgradeOffer(string Name, string Icon, Func<string> Title, Func<string> Effect, Func<PriceTag> Price, Func<bool> Buy)
{
    public Func<string>? Level { get; init; }

    /// <summary>Small print under the level, such as the highest level.</summary>
    public Func<string>? Note { get; init; }

    /// <summary>A line between title and effect that says what the upgrade does.</summary>
    public Func<string>? Description { get; init; }

    /// <summary>The description is written in light colours of its own, and stands on a dark plate so that it reads on the row.</summary>
    public bool DescriptionOnDark { get; init; }

    /// <summary>Holding the button keeps asking to buy, and a refused request says why each time, until the release.</summary>
    public bool Repeats { get; init; }

    /// <summary>The first refused request ends the hold.</summary>
    public bool RefusalEndsHold { get; init; }

    /// <summary>While this holds, a plate with its caption stands in place of the button.</summary>
    public MaxedPlate? Maxed { get; init; }

    /// <summary>How long the flash takes to fade.</summary>
    public float FlashSeconds { get; init; } = Glint.UsualSeconds;

    /// <summary>How long the flash takes to brighten; at once when 0.</summary>
    public float FlashRiseSeconds { get; init; }
}
