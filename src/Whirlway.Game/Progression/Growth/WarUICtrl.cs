/*
 * Builds upgrade rows from the scene's price and stat tables. Each row starts as a LevelUpgrade
 * made by Stat, which does the buying, and its Offer wraps that into an UpgradeOffer for a list to
 * show. The rows hold callbacks, so level, price and value are read when asked for and follow each
 * purchase.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Growth;

/// <summary>The basic stats: five bought with gold and two with emeralds.</summary>
public sealed class WarUICtrl(GameScene scene)
{
    public IReadOnlyList<UpgradeOffer> Offers()
    {
        var (prices, stats) = (scene.Prices, scene.Stats);
        // The gold and the emerald level of a critical stat share one update, so buying either
        // calls the same method.
        Action chanceUpdate = stats.CurrentCriticalPercentUpdate, damageUpdate = stats.CurrentCriticalDamagePercentUpdate;
        // Until the highest level a row also reads the value of the next one: 3 prices allow
        // levels 0 to 3, so its values must cover 4 levels.
        return
        [
            Stat(d => ref d.damageLevel, prices.damagePriceArr, Currency.Gold)
                .Offer("DamageUp", "icons/sword", "increaseAttack", level => stats.damage[level].Grouped()) with { Repeats = true },
            Stat(d => ref d.healthLevel, prices.healthPriceArr, Currency.Gold, scene.Player.HpUpgrade)
                .Offer("HealthUp", "icons/heart", "increaseHp", level => stats.health[level].Grouped()) with { Repeats = true },
            Stat(d => ref d.goldLevel, prices.goldPriceArr, Currency.Gold)
                .Offer("GoldUp", Currency.Gold.Icon, "increaseGold", level => stats.gold[level].Grouped()),
            Stat(d => ref d.criticalPercentLevel, prices.criticalPercentPriceArr, Currency.Gold, chanceUpdate)
                .Offer("CriticalPercentUp", "icons/critical", "increaseCriticalChance", stats.criticalPercent.Percents()),
            Stat(d => ref d.criticalDamageLevel, prices.criticalDamagePriceArr, Currency.Gold, damageUpdate)
                .Offer("CriticalDamageUp", "icons/critical-damage", "increaseCriticalDamage", stats.criticalDamage.Percents()),
            Stat(d => ref d.specialCriticalPercentLevel, prices.specialCriticalPercentPriceArr, Currency.Emerald, chanceUpdate)
                .Offer("SpecialCriticalPercentUp", "icons/critical", "increaseCriticalChance", stats.specialCriticalPercent.Percents()),
            Stat(d => ref d.specialCriticalDamageLevel, prices.specialCriticalDamagePriceArr, Currency.Emerald, damageUpdate).Offer(
                "SpecialCriticalDamageUp", "icons/critical-damage", "increaseCriticalDamage", stats.specialCriticalDamage.Percents()),
        ];
    }

    /// <summary>
    /// The accessor returns a reference, so a purchase raises the field in the scene's data itself;
    /// bought runs after that and sees the new level.
    /// </summary>
    private LevelUpgrade Stat(IntField level, LevelTable<long> prices, Currency currency, Action? bought = null) =>
        new(scene, level, prices, currency) { NoticeWhenShort = true, Bought = bought };
}
