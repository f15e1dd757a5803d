using System.Collections.Immutable;
using Whirlway.Game.Progression;

namespace Whirlway.Game.Board;

/// <summary>The seven upgrades of the board and its items.</summary>
public sealed class ItemUICtrl(GameScene scene)
{
    public IReadOnlyList<UpgradeOffer> Offers()
    {
        var (stats, prices) = (scene.Stats, scene.Prices);
        return
        [
            Offer("BoomerangMaxCountUp", "capacity", "ItemCapacity", d => ref d.boomerangMaxLevel, Currency.Gold, prices.boomerangCountPriceArr, stats.boomerangMax, "CountNum"),
            Offer("TimeUp", "clock", "ItemCraftTime", d => ref d.timeLevel, Currency.Gold, prices.timePriceArr, stats.time, "sec"),
            Offer("CreateUp", "craft", "ItemCraftCount", d => ref d.createLevel, Currency.Gold, prices.createPriceArr, stats.create, "CountNum"),
            Offer("AutoCreateUp", "auto-craft", "ItemAutoCraft", d => ref d.autoCreateLevel, Currency.Ruby, prices.autoCreatePriceArr, stats.autoCreate, "sec"),
            Offer("MagnetUp", "magnet", "ItemMagnet", d => ref d.magnetLevel, Currency.Ruby, prices.magnetPriceArr, stats.magnet, "sec"),
            Offer("RubyMineUp", "ruby-mine", "ItemRubyMine", d => ref d.rubyMineLevel, Currency.Ruby, prices.rubyMinePriceArr, stats.rubyMine, "sec"),
            Offer("EmeraldMineUp", "emerald-mine", "ItemEmeraldMine", d => ref d.emeraldMineLevel, Currency.Ruby, prices.emeraldMinePriceArr, stats.emeraldMine, "sec"),
        ];
    }

    private UpgradeOffer Offer<T>(string name, string icon, string term, IntField level, Currency currency, ImmutableArray<long> prices, ImmutableArray<T> effects, string unit)
        where T : INumber<T>
    {
        var text = scene.Text;
        var upgrade = new LevelUpgrade(scene, level, prices, currency);
        return upgrade.Offer(name, $"icons/{icon}", term, At) with
        {
            Description = () => text[term + "Info"],

            // An item that is not owned yet has no present effect to compare with.
            Effect = () => currency == Currency.Ruby && upgrade.Level < 1 ? At(0) : upgrade.Step(At),
        };

        string At(int step) => effects[step].Plain() + text[unit];
    }
}
