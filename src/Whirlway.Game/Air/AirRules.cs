using Whirlway.Game.Modes;
using Whirlway.Game.Player;
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;

namespace Whirlway.Game.Air;

/// <summary>What the Air scene and the air-boss list in the main scene both go by.</summary>
public static class AirRules
{
    public const long ResetRubies = 1_000;

    /// <summary>From the start of the scene, or of a restart, until the boss comes in.</summary>
    public const float BossDelay = 0.6f;

    public static readonly SideMode Mode = new("AirScene", "AirTitle", "icons/air", "music-air", ModeCamera.Air, "AirTip1", "AirTip2", "AirTip3")
    {
        ThrowDelay = 1,
        Throws = ThrowRules.FromMonkey,
        ReadyAfterEnd = 0.9f,
        CanGiveUp = false,
        ClearBanner = "Clear",
        FailBanner = "Fail",
        FailBannerWarns = true,
        BannerSeconds = 0.5f,
        EscapeClosesPopups = false,
        Counters = [Currency.Feather, Currency.Diamond, Currency.DragonBall],
        Skills = SkillRules.Air,

        // With no headline over it, the boss's panel spreads wider, for the long names of the late bosses beside their attack.
        EnemyPanel = new(100, 250, 880, 88),
        Bear = BearRules.SideMode with { BlockBonus = BearRules.FlatAuroraBonus },
    };

    /// <summary>A boss's bullet, the one thing here that the bear can block.</summary>
    public static readonly Contact Bullet = new("AirBullet", BearBlock.Counted);

    /// <summary>A win over a boss: it counts as ever beaten, and its first win today pays its feathers. True if it paid.</summary>
    public static bool RecordWin(DataManager data, AirBossRow row)
    {
        data.airBossClearCheck[row.Number - 1] = true;
        if (data.airBossClear[row.Number])
        {
            return false;
        }

        data.airBossClear[row.Number] = true;
        Pay(data, row);
        return true;
    }

    /// <summary>Counts every boss ever beaten and not yet today as beaten today, and pays each; spends the day's allowance.</summary>
    public static void AirSkip(DataManager data)
    {
        foreach (var row in AirBossTable.All)
        {
            if (data.airBossClearCheck[row.Number - 1] && !data.airBossClear[row.Number])
            {
                data.airBossClear[row.Number] = true;
                Pay(data, row);
            }
        }

        data.airRefillCount = 0;
    }

    /// <summary>Opens the day's chain again from the first boss, for rubies and the day's allowance.</summary>
    public static void AirRefill(DataManager data)
    {
        if (!Currency.Ruby.TrySpend(data, ResetRubies))
        {
            return;
        }

        data.airRefillCount--;
        Array.Clear(data.airBossClear.Items);
    }

    private static void Pay(DataManager data, AirBossRow row)
    {
        Counts.Add(ref data.airBossCount);
        Currency.Feather.Add(data, row.Feathers);
        Counts.Add(ref data.airTodayFeather, row.Feathers);
    }
}
