/*
 * Holds the rules of limit break: what a step costs, whether it can be paid, the purchase and the
 * reset. Price is the one source of costs: CanPay, LimitBreakBuy and the refund go through Prices,
 * and LimitBreakPage shows the same figures. Levels and ore live in the saved data, so after
 * either changes the ore display and the boomerang damage have to be updated, as the purchase and
 * the reset both do.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>Limit break: each boomerang kind is raised with ore, and each tier of levels asks for the next three ores.</summary>
public sealed class LimitBreakManager
{
    private const long OpensAtStage = 50;
    private const int ResetQuestion = 520;
    private const int LevelsPerTier = LimitBreak.MaxLevel / OreKinds.Groups;

    /// <summary>Each rarer ore of a tier is first asked for this many levels later.</summary>
    private const int LevelsPerRarity = 10;

    private readonly GameScene scene;

    public LimitBreakManager(GameScene scene)
    {
        this.scene = scene;
        Reset = new RubyReset(scene, ResetQuestion, LimitResetFunction);
        var tab = new Tab("AbilityUIChange:5", () => scene.Text["LimitBreak"], box => new LimitBreakPage(box, scene, this));
        scene.Panels.AddPage(Panel.War, 5, tab.OpenFromStage(scene, OpensAtStage));
    }

    public RubyReset Reset { get; }

    private DataManager Data => scene.Data;

    /// <summary>One of the three ores that raise a kind from a level to the next.</summary>
    public static (int Ore, int Amount) Price(int kind, int level, int rarity)
    {
        // The remainder is the step within the tier. At remainder 12, kind 2 pays (13 - 0) * 3 =
        // 39 of the first ore, (13 - 10) * 3 = 9 of the second and none of the third, as 13 - 20
        // is below zero. The Min keeps the top level in the last group of ores, where the division
        // would give one group too many.
        var step = LimitBreak.Nearest(level);
        return (OreKinds.Of(Math.Min(step / LevelsPerTier, OreKinds.Groups - 1), rarity),
            Math.Max(step % LevelsPerTier + 1 - rarity * LevelsPerRarity, 0) * (kind + 1));
    }

    public bool IsMaxed(int kind) => Data.boomerangLimitBreak[kind] >= LimitBreak.MaxLevel;

    /// <summary>
    /// Tests each ore by itself; an amount of 0 passes with an empty stock. It does not look at the
    /// top level, so LimitBreakBuy asks IsMaxed first.
    /// </summary>
    public bool CanPay(int kind) => Prices(kind, Data.boomerangLimitBreak[kind]).All(price => Data.ore[price.Ore] >= price.Amount);

    public bool LimitBreakBuy(int kind)
    {
        if (IsMaxed(kind))
        {
            return false;
        }

        if (!CanPay(kind))
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["NoMoney"]);
            return false;
        }

        // All three ores were checked before the first is taken, so a refusal costs nothing. The
        // level rises only afterwards, or the next step's price would be charged.
        foreach (var (ore, amount) in Prices(kind, Data.boomerangLimitBreak[kind]))
        {
            Data.ore[ore] -= amount;
        }

        Data.boomerangLimitBreak[kind]++;
        scene.Ore.OreTextUpdate();
        scene.Stats.BoomerangDamageUpdate();
        return true;
    }

    private static IEnumerable<(int Ore, int Amount)> Prices(int kind, int level) =>
        Enumerable.Range(0, OreKinds.Rarities).Select(rarity => Price(kind, level, rarity));

    private void LimitResetFunction()
    {
        foreach (var (kind, reached) in Data.boomerangLimitBreak.Index())
        {
            // Adds up the price of every step taken, from level 0 to the one below the level
            // reached: kind 0 at level 3 returns 1 + 2 + 3 = 6 of the first ore. A change to Price
            // therefore also changes what earlier purchases give back.
            foreach (var (ore, amount) in Enumerable.Range(0, reached).SelectMany(level => Prices(kind, level)))
            {
                OreKinds.Add(Data, ore, amount);
            }
        }

        // The levels are cleared only after the refund, which is counted from them.
        Array.Clear(Data.boomerangLimitBreak);
        scene.Ore.OreTextUpdate();
        scene.Stats.BoomerangDamageUpdate();
        scene.World.After(0.1f, () => scene.Dialog.ItemBuyFunction(DialogCodes.ResetDone));
    }
}
