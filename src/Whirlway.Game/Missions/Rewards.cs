/*
 * Builds the Reward values, where the arguments alone decide which branch Reward.Pay takes: a gift
 * level puts a boomerang on the board, a currency is credited, and a null currency without a level
 * pays ore.
 */
namespace Whirlway.Game.Missions;

/// <summary>The rewards as the mission table writes them.</summary>
public static class Rewards
{
    public static Reward Gold(long amount) => new(Currency.Gold, amount);

    public static Reward Ruby(long amount) => new(Currency.Ruby, amount);

    public static Reward Emerald(long amount) => new(Currency.Emerald, amount);

    public static Reward Diamond(long amount) => new(Currency.Diamond, amount);

    public static Reward DragonBall(long amount) => new(Currency.DragonBall, amount);

    public static Reward Feather(long amount) => new(Currency.Feather, amount);

    public static Reward Piece(long amount) => new(Currency.Piece, amount);

    public static Reward GoldPiece(long amount) => new(Currency.GoldPiece, amount);

    public static Reward TimePiece(long amount) => new(Currency.TimePiece, amount);

    public static Reward Pearl(long amount) => new(Currency.Pearl, amount);

    /// <summary>
    /// The amount is paid for each of the three kinds, so Ore(5) gives 15 pieces in all.
    /// </summary>
    public static Reward Ore(long amount) => new(null, amount);

    /// <summary>
    /// Levels count from 0 here: BoomerangGift(4) shows as level 5. Pay does not read the amount of
    /// 1.
    /// </summary>
    public static Reward BoomerangGift(int level) => new(null, 1, level);
}
