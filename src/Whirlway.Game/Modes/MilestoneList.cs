namespace Whirlway.Game.Modes;

public delegate ref long LongField(DataManager data);

/// <summary>
/// A mode's daily list of stage milestones: milestone i opens once the day's best stage reaches i + 1 and pays once a day.
/// A skip claims every open one up to the best stage ever, turns the day's keys into credit and closes the mode for the day.
/// </summary>
/// <param name="OnSkipClaim">What each milestone claimed by a skip credits besides its reward, before the keys are spent.</param>
public sealed record MilestoneList(
    int Count,
    Func<int, Milestone> Reward,
    Func<DataManager, bool[]> Claimed,
    LongField TodayStage,
    LongField BestStage,
    IntField Keys,
    IntField SkipsLeft,
    Action<DataManager> OnSkipClaim)
{
    public const int LeastBestStage = 2;

    [Terms] public static readonly string[] SkipRefusals = ["TodaySkipNo", "SkipLockNotice", "SkipGiftAlready"];

    public bool IsOpen(DataManager data, int index) => TodayStage(data) >= index + 1;

    public bool CanClaim(DataManager data, int index) => IsOpen(data, index) && !Claimed(data)[index];

    /// <summary>A claim in the mode's scene; true if it paid.</summary>
    public bool RewardGetButton(DataManager data, int index)
    {
        if (!CanClaim(data, index))
        {
            return false;
        }

        Pay(data, index);
        return true;
    }

    /// <summary>Why the day's skip cannot be taken, if it cannot.</summary>
    public string? SkipRefusal(DataManager data) =>
        SkipsLeft(data) < 1 ? SkipRefusals[0] : BestStage(data) < LeastBestStage ? SkipRefusals[1] : null;

    /// <summary>
    /// Claims every milestone up to the best stage ever that is still unclaimed. A list with nothing left to claim changes
    /// nothing, so the run stays open; otherwise the first claim spends the keys and the day's skip.
    /// Returns the term to show if some were claimed already.
    /// </summary>
    public string? ClaimAll(DataManager data)
    {
        string? notice = null;
        for (var index = 0; index < Count; index++)
        {
            if (Claimed(data)[index])
            {
                notice = SkipRefusals[2];
            }
            else if (BestStage(data) >= index + 1)
            {
                Pay(data, index);
                OnSkipClaim(data);
                SkipsLeft(data) = Keys(data) = 0;
            }
        }

        return notice;
    }

    /// <summary>A run has reached this stage.</summary>
    public void Reached(DataManager data, long stage)
    {
        TodayStage(data) = Math.Max(TodayStage(data), stage);
        BestStage(data) = Math.Max(BestStage(data), TodayStage(data));
    }

    private void Pay(DataManager data, int index)
    {
        var (currency, amount) = Reward(index);
        currency.Add(data, amount);
        Claimed(data)[index] = true;
    }
}
