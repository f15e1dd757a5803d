/*
 * Builds the dragon ball offers and carries out the stage stone purchases. The three levelled
 * stones leave their buying to LevelUpgrade, which receives the level, the prices and the
 * recalculation to run. A stage stone takes two steps: its offer only opens a dialog, and the
 * handler registered for that dialog's code calls Buy, which takes the payment and raises Bought.
 */
using System.Collections.Immutable;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Growth;

/// <summary>What dragon balls buy: three stones with levels, and fifteen that are bought once and then grow with a record.</summary>
public sealed class DragonStoneUICtrl
{
    private const int LevelledCount = 3;

    /// <summary>
    /// The levelled stones use pictures 0 to 2, so the stage stone at index 0 has Icons[3]. A
    /// change in the order of StageStones.All moves the pictures too.
    /// </summary>
    [Pictures] private static readonly ImmutableArray<string> Icons = Pictures.Numbered("stones/", LevelledCount + StageStones.All.Length);

    private readonly GameScene scene;

    public DragonStoneUICtrl(GameScene scene)
    {
        this.scene = scene;
        // Stones and codes are matched by position here and again in Offer, which opens the code
        // at the stone's index. Both lists must keep the same order, or a dialog would buy another
        // stone than the one pressed.
        foreach (var (stone, code) in StageStones.All.Zip(DialogCodes.StageStonePurchase))
        {
            scene.Dialog.On(code, () => Buy(stone));
        }
    }

    /// <summary>A stage stone has been bought; the argument is the name of its offer.</summary>
    public event Action<string>? Bought;

    public IReadOnlyList<UpgradeOffer> Offers()
    {
        var (prices, stats) = (scene.Prices, scene.Stats);
        return
        [
            Levelled(d => ref d.dragonDamageLevel, prices.dragonDamagePriceArr, stats.CurrentDamagePersentUpdate)
                .Offer("DragonDamageUp", Icons[0], "PowerStone", stats.dragonDamage.Percents()) with { Description = Info("PowerStone") },
            Levelled(d => ref d.dragonHealthLevel, prices.dragonHealthPriceArr, scene.Player.HpUpgrade)
                .Offer("DragonHealthUp", Icons[1], "HealthStone", stats.dragonHealth.Percents()) with { Description = Info("HealthStone") },
            Levelled(d => ref d.dragonGoldLevel, prices.dragonGoldPriceArr, stats.CurrentGoldPersentUpdate)
                .Offer("DragonGoldUp", Icons[2], "GoldStone", stats.dragonGold.Percents()) with { Description = Info("GoldStone") },
            .. StageStones.All.Select(Offer),
        ];
    }

    /// <summary>
    /// Both the offer and the Bought event take their name from here, which lets the page find the
    /// row to flash.
    /// </summary>
    private static string OfferName(StageStone stone) => stone.Stem + "Up";

    private LevelUpgrade Levelled(IntField level, LevelTable<long> prices, Action bought) =>
        new(scene, level, prices, Currency.DragonBall) { Bought = bought };

    private Func<string> Info(string nameTerm) => () => scene.Text[nameTerm + "Info"];

    private UpgradeOffer Offer(StageStone stone, int index) => new(
        OfferName(stone),
        Icons[LevelledCount + index],
        () => MaxLevelManager.Heading(scene.Text[stone.Term], Currency.DragonBall),
        () => stone.IsOwned(scene.Data) ? $"{Formula(stone)}%" : $"0% -> {Formula(stone)}%",
        () => Currency.DragonBall.Tag(scene.Data, stone.Price),
        () =>
        {
            // This only chooses the dialog. The balance may change before the answer, so Buy
            // relies on TrySpend for the payment.
            var affordable = scene.Data.dragonBall >= stone.Price;
            scene.Dialog.ItemBuyFunction(affordable ? DialogCodes.StageStonePurchase[index] : DialogCodes.NotEnoughCurrency);
            // Nothing has been bought yet, so the press reports no success.
            return false;
        })
    {
        Level = () => scene.Text["Level", stone.IsOwned(scene.Data) ? scene.Text["Max"] : 0.Plain()],
        Description = Info(stone.Term),
        Maxed = new(() => stone.IsOwned(scene.Data), () => scene.Text["Max"]),
        FlashRiseSeconds = LevelUpgrade.FlashHalfSeconds,
        FlashSeconds = LevelUpgrade.FlashHalfSeconds,
    };

    /// <summary>
    /// A factor of 1 or a value at the cap is shown as the bare figure, since a product would add
    /// nothing or might not equal the capped value. Otherwise a counter of 12 with a factor of 2
    /// and a value of 24 reads "12 X 2 = 24".
    /// </summary>
    private string Formula(StageStone stone)
    {
        var value = stone.Value(scene.Data);
        return stone.Factor == 1 || value >= StageStone.Cap
            ? value.Plain()
            : $"{stone.Counter(scene.Data).Plain()} X {stone.Factor.Plain()} = {value.Plain()}";
    }

    private void Buy(StageStone stone)
    {
        // Ownership is tested first, so confirming a stone twice does not take the price twice.
        if (stone.IsOwned(scene.Data) || !Currency.DragonBall.TrySpend(scene.Data, stone.Price))
        {
            return;
        }

        // The level is set before the recalculation, which would otherwise run on the old one, and
        // before Bought, so listeners find the stone owned.
        stone.Level(scene.Data) = 1;
        scene.Audio.LevelUpSoundPlay();
        scene.Stats.CurrentDamagePersentUpdate();
        Bought?.Invoke(OfferName(stone));
    }
}
