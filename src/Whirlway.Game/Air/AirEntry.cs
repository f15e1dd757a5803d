/*
 * Grades a boss for today, as AirChain.StateOf works out from today's wins.
 */
namespace Whirlway.Game.Air;

public enum AirEntry
{
    Open,
    BeatenToday,
    Locked,
}
