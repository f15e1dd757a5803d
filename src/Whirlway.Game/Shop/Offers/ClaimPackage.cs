/*
 * Guards and pays the tiers of a package once its offer is owned. Marks and Tiers share one index,
 * so the saved array must be at least as long as the tier list. StateOf is the one judge of a
 * tier, and both the search for news and the claim go through it.
 */
using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Shop.Offers;

/// <summary>An offer that opens a ladder of tiers, each claimed once after the player has got so far.</summary>
public sealed record ClaimPackage(Offer Offer, Func<DataManager, bool[]> Marks, ImmutableArray<ClaimTier> Tiers)
{
    /// <summary>
    /// Claimed is tested before the goal, so a paid tier stays claimed whatever its goal says.
    /// Earlier tiers are not looked at, so tiers can be claimed in any order.
    /// </summary>
    public ClaimState StateOf(int tier, DataManager data) =>
        !Offer.IsOwned(data) ? ClaimState.NotOwned
        : Marks(data)[tier] ? ClaimState.Claimed
        : Tiers[tier].IsReached(data) ? ClaimState.Claimable
        : ClaimState.Locked;

    public bool AnyClaimable(DataManager data) =>
        Enumerable.Range(0, Tiers.Length).Any(tier => StateOf(tier, data) == ClaimState.Claimable);

    public void RewardButtonClick(SessionScene scene, int tier)
    {
        if (StateOf(tier, scene.Data) == ClaimState.Claimable)
        {
            // The reward and its mark both precede the upload, so the uploaded save holds the two
            // together.
            Tiers[tier].Reward.Pay(scene.Data);
            Marks(scene.Data)[tier] = true;
            scene.Game.Cloud.AllDataServerSave();
            scene.Dialog.ItemBuyFunction(DialogCodes.RewardReceived);
        }
    }
}
