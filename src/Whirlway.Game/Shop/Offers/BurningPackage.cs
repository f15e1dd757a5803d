/*
 * Runs a long reward in daily steps: owning the offer opens a row of marks, and a claim sets the
 * first unset one and pays the same rubies each time. Marks therefore fill from the front, and
 * progress is read as the run of set marks at the start. StateOf decides whether a claim may run,
 * and BurningPackageRewardGet asks it before touching the marks.
 */
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Shop.Offers;

/// <summary>An offer that pays rubies once a game day, fifty times. A day that passes without a claim is not lost.</summary>
public sealed record BurningPackage(Offer Offer, Flag ClaimedToday, Func<DataManager, bool[]> Marks, long Rubies)
{
    public static readonly BurningPackage First = new(
        Card("BurningPackageBuy", "burning", d => ref d.burningPackage, mileage: 11_000) with { Stage = 1_600 },
        d => ref d.burningTodayCheck, d => d.burningPackageCheck, 10_000);

    public static readonly BurningPackage Second = new(
        Card("Burning2PackageBuy", "burning-2", d => ref d.burning2Package, mileage: 33_000) with { Stage = 8_000, Tier = 2 },
        d => ref d.burning2TodayCheck, d => d.burning2PackageCheck, 30_000);

    /// <summary>
    /// The last mark is enough, since claims fill the array in order.
    /// </summary>
    public bool IsFinished(DataManager data) => Offer.IsOwned(data) && Marks(data)[^1];

    /// <summary>
    /// The length test covers the days after the last claim: the daily flag may be unset again, but
    /// no mark is left to set.
    /// </summary>
    public ClaimState StateOf(DataManager data) =>
        !Offer.IsOwned(data) ? ClaimState.NotOwned
        : ClaimedToday(data) || DaysClaimed(data) == Marks(data).Length ? ClaimState.Claimed
        : ClaimState.Claimable;

    /// <summary>The number of today's day, from 1, whether it has been claimed or not.</summary>
    public int Day(DataManager data) => DaysClaimed(data) + (StateOf(data) == ClaimState.Claimed ? 0 : 1);

    public void BurningPackageRewardGet(SessionScene scene)
    {
        var data = scene.Data;
        if (StateOf(data) == ClaimState.Claimable)
        {
            // The index is worked out before either flag is stored: with three marks set it is 3,
            // so the fourth is set.
            ClaimedToday(data) = Marks(data)[DaysClaimed(data)] = true;
            Currency.Ruby.Add(data, Rubies);
            scene.Dialog.ItemBuyFunction(DialogCodes.RewardReceived);
        }
    }

    private static Offer Card(string name, string picture, Flag owned, long mileage) =>
        new(name, "BurningPackage", $"offers/{picture}", owned, Bundle.Empty.AndMileage(mileage)) { Detail = "OfferBurningDetail" };

    private int DaysClaimed(DataManager data) => Marks(data).TakeWhile(claimed => claimed).Count();
}
