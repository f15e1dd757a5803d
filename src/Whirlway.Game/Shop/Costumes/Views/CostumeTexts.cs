using Whirlway.Game.Shop.Offers;

namespace Whirlway.Game.Shop.Costumes.Views;

/// <summary>What the wardrobe says about the items of one kind.</summary>
internal sealed class CostumeTexts(GameScene scene, Rack rack)
{
    [Terms]
    public static readonly string[] Terms =
        ["Equipped", "Equippable", "purchase", "Free", "WardrobeLike", "SailEnd", "WardrobeInSeason", "TimeScene"];

    private Localizer Text => scene.Text;

    /// <summary>What the buy button reads.</summary>
    public PriceTag Offer(int item)
    {
        if (rack.Costume.Owns(scene.Data, item))
        {
            return Words(rack.Costume.Current(scene.Data) == item ? "Equipped" : "Equippable");
        }

        if (CostumeSet.Holding(rack.Kind, item) is not null)
        {
            return Words("purchase");
        }

        if (ShopManager.IsPagePet(rack.Kind, item))
        {
            return Words("WardrobeLike");
        }

        // The first item is no free offer: one lost, as a copy from the cloud can leave it, reads its price of 0.
        var price = scene.Prices.CostumePrice(rack.Kind, item);
        var tag = rack.Currency.Tag(scene.Data, price);
        var startsOwned = item == 0 && !rack.Costume.MayBeBare;
        return price == 0 && !startsOwned ? tag with { Text = Text["Free"] } : tag;
    }

    /// <summary>The caption of a limited item; empty for any other.</summary>
    public string Season(int item) => scene.Shop.InSeason(rack.Kind, item) switch
    {
        true => Text["WardrobeInSeason"],
        false => Text["SailEnd"],
        null => string.Empty,
    };

    public string Effects(int item)
    {
        var attack = $"{Text["Effects"]}\n{Text["increaseAttack"]} : {Good($"{(CostumeBonusTable.Bonus(rack.Kind, item) ?? 0).Plain()}%")}";

        // Every mount but the first adds a second to its mode.
        var second = Good($"+{(item == 0 ? 0 : 1)}{Text["sec"]}");
        return rack.Kind switch
        {
            CostumeKind.Car => $"{attack}\n{Text["CarBattle"]} {second}",
            CostumeKind.WaterPet => $"{attack}\n{Text["Aurora4"]} : {second}\n{LevelAttack(item)}",
            CostumeKind.Aurora => $"{Effect($"{Text["TimeScene"]} +1s")}\n{LevelAttack(item)}\n"
                + Effect(AuroraEffect.All[item].Describe(Text, Level(item), CanRise(item))),
            _ => attack,
        };
    }

    public int Level(int item) => rack.Enhancement?.Levels(scene.Data)[item] ?? 0;

    private static string Good(string words) => words.Coloured(Palette.DeepGreen);

    private bool CanRise(int item) => scene.Wardrobe.EnhancementPrice(rack, item) is not null;

    private PriceTag Words(string term) => new(null, Text[term], Affordable: true);

    private string Effect(string words) => $"{Text["Effects"]} : {Good(words)}";

    private string LevelAttack(int item)
    {
        var now = Level(item) * EnhancementBonuses.AttackPerLevel;
        var next = CanRise(item) ? $" -> {(now + EnhancementBonuses.AttackPerLevel).Grouped()}%" : "";
        return Effect($"{Text["increaseAttack"]} +{now.Grouped()}%{next}");
    }
}
