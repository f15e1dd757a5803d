namespace Whirlway.Game.Shop.Offers;

/// <summary>
/// The goal test and its text are delegates, worked out afresh at each call.
/// </summary>
public sealed record ClaimTier(Func<DataManager, bool> IsReached, Func<Localizer, string> Goal, Bundle Reward);
