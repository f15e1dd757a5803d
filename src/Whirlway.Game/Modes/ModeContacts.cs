using Whirlway.Game.Player;

namespace Whirlway.Game.Modes;

/// <summary>The side scenes' contact tables: each scene's enemies touch the player by one of these rows.</summary>
public static class ModeContacts
{
    /// <summary>What touches him slides back a little; the bear's knock-back, which follows at once, cuts that short.</summary>
    private static readonly Recoils Recoil = new(0.4f, 0.5f);

    /// <summary>The bear may throw it back, as the Dungeon's bear rules allow.</summary>
    public static readonly Contact DungeonMonster = new("DungeonMonster", BearBlock.KnockBack) { BeforeRoll = [Recoil] };

    /// <summary>The bear may throw it back, as the Mine's bear rules allow.</summary>
    public static readonly Contact MineRock = new("MineRock", BearBlock.KnockBack) { BeforeRoll = [Recoil] };

    /// <summary>The Car's runaways and the Water's fish.</summary>
    public static readonly Contact Runaway = new("Runaway", BearBlock.Counted) { BeforeRoll = [Recoil] };

    /// <summary>The dragon's fireball, spent on the player whether or not the bear blocks it.</summary>
    public static readonly Contact FireBall = new("FireBall", BearBlock.Counted) { Returned = true };
}
