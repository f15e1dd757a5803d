using System.Collections.Immutable;
using Whirlway.Game.Progression;

namespace Whirlway.Game.Board;

/// <summary>The seven upgrades of the board and its items. Each also has a question whose OK buys its next level.</summary>
public sealed class ItemUICtrl
{
    /// <summary>A bought row flashes up for this long, and back down for as long.</summary>
    private const float FlashHalfSeconds = 0.25f;

    private readonly GameScene scene;
    private readonly List<UpgradeOffer> offers = [];

    public ItemUICtrl(GameScene scene, ItemManager items)
    {
        this.scene = scene;
        var (stats, prices) = (scene.Stats, scene.Prices);
        Row(112, "BoomerangMaxCountUp", "capacity", "ninjaStarCapacity", "ItemCapacity", d => ref d.boomerangMaxLevel, Currency.Gold, prices.boomerangCountPriceArr, stats.boomerangMax, "CountNum");
        Row(113, "TimeUp", "clock", "ninjaStarCraftingTimeReduction", "ItemCraftTime", d => ref d.timeLevel, Currency.Gold, prices.timePriceArr, stats.time, "sec");
        Row(114, "CreateUp", "craft", "craftableNinjaStar", "ItemCraftCount", d => ref d.createLevel, Currency.Gold, prices.createPriceArr, stats.create, "CountNum");
        Row(2, "AutoCreateUp", "auto-craft", "autoCraft", "ItemAutoCraft", d => ref d.autoCreateLevel, Currency.Ruby, prices.autoCreatePriceArr, stats.autoCreate, "sec", items.AutoCreate.Begin);
        Row(1, "MagnetUp", "magnet", "magnet", "ItemMagnet", d => ref d.magnetLevel, Currency.Ruby, prices.magnetPriceArr, stats.magnet, "sec");
        Row(3, "RubyMineUp", "ruby-mine", "mineRuby", "ItemRubyMine", d => ref d.rubyMineLevel, Currency.Ruby, prices.rubyMinePriceArr, stats.rubyMine, "sec");
        Row(190, "EmeraldMineUp", "emerald-mine", "mineEmerald", "ItemEmeraldMine", d => ref d.emeraldMineLevel, Currency.Ruby, prices.emeraldMinePriceArr, stats.emeraldMine, "sec");
    }

    /// <summary>A question's OK has bought a level of the row at this index.</summary>
    public event Action<int>? Confirmed;

    public IReadOnlyList<UpgradeOffer> Offers => offers;

    /// <param name="question">The dialog that asks whether to buy the next level; its OK buys it, or says nothing when it is not paid for.</param>
    /// <param name="term">Heads the row, as the sheet of highest levels names it.</param>
    /// <param name="about">Its "…Info" term says what the item does.</param>
    /// <param name="bought">Puts the item to work at once, where a level bought can do more than show.</param>
    private void Row<T>(
        int question,
        string name,
        string icon,
        string term,
        string about,
        IntField level,
        Currency currency,
        LevelTable<long> prices,
        LevelTable<T> effects,
        string unit,
        Action? bought = null)
        where T : INumber<T>
    {
        var text = scene.Text;
        var upgrade = new LevelUpgrade(scene, level, prices, currency) { Bought = bought };
        var index = offers.Count;
        offers.Add(upgrade.Offer(name, $"icons/{icon}", term, At) with
        {
            Description = () => text[about + "Info"],

            // An item that is not owned yet has no present effect to compare with.
            Effect = () => currency == Currency.Ruby && upgrade.Level < 1 ? At(0) : upgrade.Step(At),
            FlashRiseSeconds = FlashHalfSeconds,
            FlashSeconds = FlashHalfSeconds,
        });
        scene.Dialog.On(question, () =>
        {
            if (upgrade.Buy())
            {
                Confirmed?.Invoke(index);
            }
        });

        string At(int step) => effects[step].Plain() + text[unit];
    }
}
