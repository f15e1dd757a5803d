/*
 * Tells apart an empty craft store and a full board.
 */
namespace Whirlway.Game.Board;

public enum CraftRefusal
{
    NoCraftStored,
    BoardFull,
}
