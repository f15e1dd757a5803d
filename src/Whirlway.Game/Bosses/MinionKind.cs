using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>A small monster that a boss sends ahead. It pays nothing, and the fight does not wait for it.</summary>
/// <param name="Art">Its name among the shots' pictures and among the portraits.</param>
/// <param name="Damage">What its touch costs the player, which its attack figure shows too.</param>
/// <param name="Contact">Its row of the contact table.</param>
public sealed record MinionKind(string Art, string NameTerm, long HitPoints, long Damage, float MinSpeed, float MaxSpeed, Contact Contact)
{
    public static readonly MinionKind BoneDragon = new("bone-dragon", "Dragon", 655_360_000, 26_214_400, 1, 1.4f, MainContacts.BoneDragonMonster);

    /// <summary>It comes only in the fight of the boss whose damage it deals.</summary>
    public static readonly MinionKind Alligator = new("alligator", "Alligator", 30_000_000, 300_000, 1, 1.4f, MainContacts.BoneDragonMonster);

    public static readonly MinionKind Fire = new("fire-minion", "Mini Fire Golem", 242_000, 12_100, 0.5f, 1, MainContacts.FireBossMonster)
    {
        ScattersCoins = true,
    };

    public static readonly MinionKind Poison = new("poison-minion", "Mini Poison Golem", 600_000_000, 450_000, 0.6f, 1.1f, MainContacts.PoisonBossMonster)
    {
        ScattersCoins = true,
        StrongestRainFelt = 25,
    };

    [Pictures]
    public static IEnumerable<string> AllPictures => All.SelectMany(kind => new[] { kind.Picture, kind.Portrait });

    [Terms]
    public static IEnumerable<string> Names => All.Select(kind => kind.NameTerm);

    public string Picture { get; } = $"boss-shots/{Art}";

    public string Portrait { get; } = $"boss-portraits/{Art}";

    /// <summary>Coins fly when it dies, though they are worth nothing.</summary>
    public bool ScattersCoins { get; init; }

    /// <summary>Rain boomerangs above this level pass through it.</summary>
    public int StrongestRainFelt { get; init; } = int.MaxValue;

    private static MinionKind[] All => [BoneDragon, Alligator, Fire, Poison];
}
