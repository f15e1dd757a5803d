using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Missions;

/// <summary>What a mission pays: an amount of one currency, ore of the first three kinds, or a boomerang put on the board.</summary>
public sealed record Reward(Currency? Currency, long Amount, int GiftLevel = -1)
{
    public const int OreKindsPaid = 3;

    public bool IsGift => GiftLevel >= 0;

    public void Pay(GameScene scene)
    {
        if (IsGift)
        {
            scene.Board.Crafting.BoomerangBuyFunction(GiftLevel);
        }
        else if (Currency is { } currency)
        {
            currency.Add(scene.Data, Amount);
        }
        else
        {
            for (var kind = 0; kind < OreKindsPaid; kind++)
            {
                OreKinds.Add(scene.Data, kind, Amount);
            }
        }
    }
}
