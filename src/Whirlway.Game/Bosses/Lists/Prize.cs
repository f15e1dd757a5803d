namespace Whirlway.Game.Bosses.Lists;

/// <summary>What one way of clearing a fight pays, and how many seconds the fight then rests.</summary>
/// <param name="DoublingArtifact">The artifact whose level is a chance of twice the emeralds.</param>
public sealed record Prize(int Cooldown, Spread Rubies, Spread Emeralds, int? DoublingArtifact = null)
{
    private const int PlacesPerTier = 4;
    private const int CooldownPerTier = 600;

    /// <summary>The usual prize of a won fight at this place of its list.</summary>
    public static Prize OfWin(int position, int doublingArtifact)
    {
        var tier = Tier(position);
        var rubies = new Spread(Math.Max(1, tier / 2), tier);
        return new Prize(CooldownPerTier * tier, rubies, new Spread(2 * tier * position, 4 * tier * position), doublingArtifact);
    }

    public static Prize OfAutoClear(int position)
    {
        var tier = Tier(position);
        return new Prize(CooldownPerTier * tier, default, new Spread(2 * tier * position, 2 * tier * position));
    }

    public Winnings Pay(DataManager data, Dice dice)
    {
        long rubies = Rubies.Draw(dice), drawn = Emeralds.Draw(dice), emeralds = drawn;
        if (DoublingArtifact is { } artifact && dice.Roll(1, 99) < 2 * data.artifact[artifact])
        {
            emeralds *= 2;
        }

        Currency.Ruby.Add(data, rubies);
        Currency.Emerald.Add(data, emeralds);
        return new Winnings(rubies, emeralds, drawn);
    }

    private static int Tier(int position) => (position + PlacesPerTier - 1) / PlacesPerTier;
}
