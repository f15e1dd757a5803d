namespace Whirlway.Game.State;

/// <summary>What passing time does to the state: second by second while the game runs, in one step after an absence.</summary>
public static class StateTimers
{
    public const int MaxBuyKeys = 5;
    public const int BuyKeySeconds = 1_800;

    // Some thirty years: whatever the clock claims, the mine timers keep room to go on counting.
    private const int LongestMineTime = 1_000_000_000;

    /// <summary>The ninja charges that can be stored; the monkey's last evolution adds one.</summary>
    public static int MaxNinjaCharges(DataManager data) => data.monkeyEvolution[5] ? 3 : 2;

    /// <summary>One second of running time.</summary>
    public static void SecondUpdate(DataManager data)
    {
        Counts.Add(ref data.playTime);
        Counts.Add(ref data.playTimeQuest);
        Counts.Add(ref data.emeraldMineTime);
        Counts.Add(ref data.rubyMineTime);
        Counts.Add(ref data.cleanSkillTime);
        Counts.Add(ref data.rainSkillTime);
        Counts.Add(ref data.fireSkillTime);
        Counts.Add(ref data.shadowSkillTime);
        Counts.Add(ref data.angerSkillTime);
        if (data.ninjaSkillCount < MaxNinjaCharges(data))
        {
            Counts.Add(ref data.ninjaSkillTime);
        }

        LowerCooldowns(data, 1);
        CountDown(ref data.boomerangBuyTime);
        RefillBuyKeys(data);
    }

    /// <summary>
    /// An absence: cooldowns, mines and buy keys go on without the player; skills and play time do not. The mines stay on this
    /// computer whatever copy is loaded, and go on by <paramref name="mineSeconds"/>, what of the absence they have not counted here.
    /// </summary>
    internal static void CatchUp(DataManager data, int seconds, int mineSeconds)
    {
        LowerCooldowns(data, seconds);
        Lower(ref data.boomerangBuyTime, seconds);
        Counts.AddUpTo(ref data.emeraldMineTime, mineSeconds, LongestMineTime);
        Counts.AddUpTo(ref data.rubyMineTime, mineSeconds, LongestMineTime);
        RefillBuyKeys(data);
    }

    // The buy-key timer runs on below zero while the keys are full; a long absence can leave it near its bottom, where it stays
    // rather than wrap round to a wait of decades.
    private static void CountDown(ref int timer)
    {
        if (timer > int.MinValue)
        {
            timer--;
        }
    }

    private static void LowerCooldowns(DataManager data, int seconds)
    {
        Lower(ref data.freeRubyTime, seconds);
        Lower(ref data.adsRubyTime, seconds);
        Lower(ref data.adsEmeraldTime, seconds);
        Lower(ref data.adsGoldTime, seconds);
        Lower(ref data.dailyTime, seconds);
        foreach (ref var cooldown in data.bossTime.Items.AsSpan())
        {
            Lower(ref cooldown, seconds);
        }

        foreach (ref var cooldown in data.defenceTime.Items.AsSpan())
        {
            Lower(ref cooldown, seconds);
        }
    }

    private static void Lower(ref int cooldown, int seconds)
    {
        if (cooldown > 0)
        {
            cooldown -= seconds;
        }
    }

    // The timer runs on below zero while the keys are full, so it can be overdue by several keys.
    private static void RefillBuyKeys(DataManager data)
    {
        if (data.boomerangBuyKey >= MaxBuyKeys || data.boomerangBuyTime > 0)
        {
            return;
        }

        var overdue = -(long)data.boomerangBuyTime;
        var (keys, wait) = (overdue / BuyKeySeconds) switch
        {
            0 => (1, BuyKeySeconds - overdue),
            > MaxBuyKeys => (MaxBuyKeys, 0),
            var periods => ((int)periods, overdue % BuyKeySeconds),
        };
        data.boomerangBuyTime = (int)wait;
        Counts.AddUpTo(ref data.boomerangBuyKey, keys, MaxBuyKeys);
    }
}
