/*
 * Tells how a claim stands; burning packages never report Locked, claim packages can.
 */
namespace Whirlway.Game.Shop.Offers;

public enum ClaimState
{
    NotOwned,
    Locked,
    Claimable,
    Claimed,
}
