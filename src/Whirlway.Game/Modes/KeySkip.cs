namespace Whirlway.Game.Modes;

/// <summary>Turns all of a mode's keys into its reward without playing.</summary>
/// <param name="Book">Counts so many skipped keys, and the reward they paid, in the mode's statistics.</param>
public sealed record KeySkip(IntField Keys, Currency Currency, Func<DataManager, long> RewardPerKey, Action<DataManager, int, long> Book)
{
    public long Reward(DataManager data) => RewardPerKey(data).Times(Math.Max(Keys(data), 0));

    /// <summary>Spends the keys, if there are any, and returns what they paid.</summary>
    public long Pay(DataManager data)
    {
        var (keys, reward) = (Keys(data), Reward(data));
        if (keys > 0)
        {
            Currency.Add(data, reward);
            Book(data, keys, reward);
            Keys(data) = 0;
        }

        return reward;
    }
}
