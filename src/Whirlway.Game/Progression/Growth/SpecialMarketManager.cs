/*
 * Builds the special market's list for StatPages, keeping no state of its own and leaving the
 * purchases to LevelUpgrade. Each entry joins a level in the saved data, its price table, the
 * recalculation to run once bought, and the percentages to display. These four must concern the
 * same stat, or a purchase would raise one thing while showing or refreshing another.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Growth;

/// <summary>Percent bonuses on top of the basic stats: three bought with emeralds and five with rubies.</summary>
public sealed class SpecialMarketManager(GameScene scene)
{
    /// <summary>
    /// Attack, health and gold are sold twice, for emeralds and for rubies, with separate levels
    /// and tables; only the offer names tell such a pair apart, as icon and term are the same. The
    /// lambdas return a reference to the field, so the upgrade can work on the stored level itself.
    /// Health is refreshed through the player, the other stats through StatManager's own updates.
    /// </summary>
    public IReadOnlyList<UpgradeOffer> Offers()
    {
        var (prices, stats) = (scene.Prices, scene.Stats);
        return
        [
            ForEmeralds(d => ref d.specialDamageLevel, prices.specialDamagePriceArr, stats.CurrentDamagePersentUpdate)
                .Offer("DamageUp", "icons/sword", "increaseAttack", stats.specialDamage.Percents()),
            ForEmeralds(d => ref d.specialHealthLevel, prices.specialHealthPriceArr, scene.Player.HpUpgrade)
                .Offer("HealthUp", "icons/heart", "increaseHp", stats.specialHealth.Percents()),
            ForEmeralds(d => ref d.specialGoldLevel, prices.specialGoldPriceArr, stats.CurrentGoldPersentUpdate)
                .Offer("GoldUp", Currency.Gold.Icon, "increaseGold", stats.specialGold.Percents()),
            ForRubies(d => ref d.damageRubyLevel, prices.damageRubyPriceArr, stats.CurrentDamagePersentUpdate)
                .Offer("damageRubyUp", "icons/sword", "increaseAttack", stats.damageRuby.Percents()),
            ForRubies(d => ref d.healthRubyLevel, prices.healthRubyPriceArr, scene.Player.HpUpgrade)
                .Offer("healthRubyUp", "icons/heart", "increaseHp", stats.healthRuby.Percents()),
            ForRubies(d => ref d.goldRubyLevel, prices.goldRubyPriceArr, stats.CurrentGoldPersentUpdate)
                .Offer("GoldRubyUp", Currency.Gold.Icon, "increaseGold", stats.goldRuby.Percents()),
            ForRubies(d => ref d.criticalDamageRubyLevel, prices.criticalDamageRubyPriceArr, stats.CurrentCriticalDamagePercentUpdate)
                .Offer("CriticalDamageRubyUp", "icons/critical-damage", "increaseCriticalDamage", stats.criticalDamageRuby.Percents()),
            ForRubies(d => ref d.criticalPercentRubyLevel, prices.criticalPercentRubyPriceArr, stats.CurrentCriticalPercentUpdate)
                .Offer("CriticalPercentRubyUp", "icons/critical", "increaseCriticalChance", stats.criticalPercentRuby.Percents()),
        ];
    }

    /// <summary>
    /// Emerald upgrades set PlainPrice and ruby ones do not; apart from the currency, the two
    /// helpers are otherwise alike.
    /// </summary>
    private LevelUpgrade ForEmeralds(IntField level, LevelTable<long> prices, Action bought) =>
        new(scene, level, prices, Currency.Emerald) { PlainPrice = true, Bought = bought };

    /// <summary>
    /// The recalculation is passed as Bought, so a new level counts without waiting for another
    /// event to refresh the stat.
    /// </summary>
    private LevelUpgrade ForRubies(IntField level, LevelTable<long> prices, Action bought) =>
        new(scene, level, prices, Currency.Ruby) { Bought = bought };
}
