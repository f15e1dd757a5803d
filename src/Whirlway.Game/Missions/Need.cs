using System.Globalization;
using System.Numerics;

namespace Whirlway.Game.Missions;

/// <summary>A mission's condition on the game state. It only reads, so progress made before the mission came up counts.</summary>
public delegate bool Need(DataManager data, StatManager stats);

/// <summary>The kinds of condition the mission table is written in.</summary>
public static class Needs
{
    /// <summary>Gifts 3, 4 and 24 are not asked for.</summary>
    private static readonly int[] AskedGifts = [1, 2, .. Enumerable.Range(5, 19)];

    public static readonly Need AllGifts = (data, _) => AskedGifts.All(number => data.gift[number]);

    /// <summary>The first water pet is everyone's, so it does not count.</summary>
    public static readonly Need AnyWaterPet = (data, _) => Enumerable.Range(2, DataManager.WaterPets - 1).Any(number => data.buyWaterPet[number]);

    public static readonly Need AnyOre = (data, _) => data.ore.Any(pieces => pieces > 0);

    public static readonly Need AnyLimitBreak = (data, _) => data.boomerangLimitBreak.Any(level => level > 0);

    /// <summary>Both presets count, so a level with an ability in each counts twice.</summary>
    public static readonly Need FiveAbilities = (data, _) => data.ability.Count(kind => kind > 0) + data.abilityTwo.Count(kind => kind > 0) >= 5;

    public static Need AtLeast(Func<DataManager, long> value, long target) => (data, _) => value(data) >= target;

    public static Need Flag(Func<DataManager, bool> flag) => (data, _) => flag(data);

    public static Need Damage(long percent) => (_, stats) => stats.currentDamagePercent >= percent;

    public static Need Boomerang(int level) => (data, _) => data.boomerangBestLevel >= level || data.boomerangCheck[level];

    public static Need Dragon(string least)
    {
        var target = BigInteger.Parse(least, CultureInfo.InvariantCulture);
        return (data, _) => DragonRecord(data) >= target;
    }

    /// <summary>The Dragon record can come from the cloud copy, so text that is not a whole number reads as no record at all.</summary>
    public static BigInteger DragonRecord(DataManager data) =>
        BigInteger.TryParse(data.dragonBestDamageString, NumberStyles.None, CultureInfo.InvariantCulture, out var record) ? record : BigInteger.Zero;
}
