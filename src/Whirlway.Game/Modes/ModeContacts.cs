using Whirlway.Game.Player;

namespace Whirlway.Game.Modes;

/// <summary>The side scenes' contact tables: each scene's enemies touch the player by one of these rows.</summary>
public static class ModeContacts
{
    private const long DamageUnit = 10_000;
    private const int SteeperFrom = 100;
    private const int Known = 207;
    private const long DamageBeyond = 4_096_000_000;

    /// <summary>What touches him slides back a little; the bear's knock-back, which follows at once, cuts that short.</summary>
    private static readonly Recoils Recoil = new(0.4f, 0.5f);

    /// <summary>The bear may throw it back, as the Dungeon's bear rules allow.</summary>
    public static readonly Contact DungeonMonster = new("DungeonMonster", BearBlock.KnockBack) { BeforeRoll = [Recoil] };

    /// <summary>The bear may throw it back, as the Mine's bear rules allow.</summary>
    public static readonly Contact MineRock = new("MineRock", BearBlock.KnockBack) { BeforeRoll = [Recoil] };

    /// <summary>The Car's runaways and the Water's fish.</summary>
    public static readonly Contact Runaway = new("Runaway", BearBlock.Counted) { BeforeRoll = [Recoil] };

    /// <summary>The Time mode's target, which the bear never throws back.</summary>
    public static readonly Contact TimeTarget = new("TimeTarget", BearBlock.Counted) { BeforeRoll = [Recoil] };

    /// <summary>The dragon's fireball, spent on the player whether or not the bear blocks it.</summary>
    public static readonly Contact FireBall = new("FireBall", BearBlock.Counted) { Returned = true };

    /// <summary>
    /// What the touch of a runaway, a fish or the Time target takes from the player, by its number: the square of a root that
    /// climbs by one, and by five from the hundredth; a number beyond the table, or below it, takes the most.
    /// </summary>
    public static long NumberedDamage(int number)
    {
        long root = number switch
        {
            >= 0 and < SteeperFrom => number + 1,
            >= SteeperFrom and < Known => 105 + (5 * (number - SteeperFrom)),
            _ => 0,
        };
        return root == 0 ? DamageBeyond : DamageUnit * root * root;
    }
}
