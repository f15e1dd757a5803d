/*
 * MissionPage.StateOf works these out from the done flags at each call.
 */
namespace Whirlway.Game.Missions;

public enum RowState
{
    Cleared,
    Current,
    Locked,
}
