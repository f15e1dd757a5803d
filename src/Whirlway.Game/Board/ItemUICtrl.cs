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
            Offer("BoomerangMaxCountUp", "capacity", "ninjaStarCapacity", "ItemCapacity", d => ref d.boomerangMaxLevel, Currency.Gold, prices.boomerangCountPriceArr, stats.boomerangMax, "CountNum"),
            Offer("TimeUp", "clock", "ninjaStarCraftingTimeReduction", "ItemCraftTime", d => ref d.timeLevel, Currency.Gold, prices.timePriceArr, stats.time, "sec"),
            Offer("CreateUp", "craft", "craftableNinjaStar", "ItemCraftCount", d => ref d.createLevel, Currency.Gold, prices.createPriceArr, stats.create, "CountNum"),
            Offer("AutoCreateUp", "auto-craft", "autoCraft", "ItemAutoCraft", d => ref d.autoCreateLevel, Currency.Ruby, prices.autoCreatePriceArr, stats.autoCreate, "sec"),
            Offer("MagnetUp", "magnet", "magnet", "ItemMagnet", d => ref d.magnetLevel, Currency.Ruby, prices.magnetPriceArr, stats.magnet, "sec"),
            Offer("RubyMineUp", "ruby-mine", "mineRuby", "ItemRubyMine", d => ref d.rubyMineLevel, Currency.Ruby, prices.rubyMinePriceArr, stats.rubyMine, "sec"),
            Offer("EmeraldMineUp", "emerald-mine", "mineEmerald", "ItemEmeraldMine", d => ref d.emeraldMineLevel, Currency.Ruby, prices.emeraldMinePriceArr, stats.emeraldMine, "sec"),
        ];
    }

    /// <param name="term">Heads the row, as the sheet of highest levels names it.</param>
    /// <param name="about">Its "…Info" term says what the item does.</param>
    private UpgradeOffer Offer<T>(string name, string icon, string term, string about, IntField level, Currency currency, ImmutableArray<long> prices, ImmutableArray<T> effects, string unit)
        where T : INumber<T>
    {
        var text = scene.Text;
        var upgrade = new LevelUpgrade(scene, level, prices, currency);
        return upgrade.Offer(name, $"icons/{icon}", term, At) with
        {
            Description = () => text[about + "Info"],

            // An item that is not owned yet has no present effect to compare with.
            Effect = () => currency == Currency.Ruby && upgrade.Level < 1 ? At(0) : upgrade.Step(At),
        };

        string At(int step) => effects[step].Plain() + text[unit];
    }
}
