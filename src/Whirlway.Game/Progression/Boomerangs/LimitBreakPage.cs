/*
 * Shows a row for each boomerang kind seen, with its damage, its piercing count and the three ore
 * prices of its next step. Row builds the widgets once and gives them functions that read the
 * saved data, so level, prices and colours follow a purchase or a reset without rebuilding.
 * LimitBreakManager decides what can be bought and what it costs. Enabling and disabling the page
 * opens and closes the ore panel, so the two overrides must stay a pair.
 */
using Whirlway.Game.Combat;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>The limit-break rows. The ore panel stands above for as long as they show.</summary>
public sealed class LimitBreakPage : Widget
{
    private const float RowHeight = 204;

    private readonly GameScene scene;
    private readonly LimitBreakManager rules;

    public LimitBreakPage(Box box, GameScene scene, LimitBreakManager rules)
        : base(box)
    {
        (this.scene, this.rules) = (scene, rules);
        Anchor = Anchor.Stretch;
        // The head is cut off first; the reset button, the explanation and then the list each take
        // from what is left.
        var room = Area;
        var head = room.CutTop(112).Inset(20, 0).Shift(0, 4);
        Add(rules.Reset.Button("LimitBreakNotice", head.CutRight(220, 16).Inset(0, 4)));
        Add(new Label(head, TextStyle.Detail.Sized(28).Wrapping(), () => scene.Text["LimitBreakAbout"]));
        Add(new SeenBoomerangList(room, scene.Data, RowHeight, Row).HintingWhileEmpty(() => scene.Text["NoBoomerangYet"]));
    }

    protected override void OnEnable() => scene.Ore.OreUIOpen();

    protected override void OnDisable() => scene.Ore.OreUIExit();

    private UpgradeRow Row(int kind, Box box)
    {
        var (data, text) = (scene.Data, scene.Text);
        // The button carries a word instead of a price, because a step costs three ores, which the
        // counters below show. CanPay is asked again each time the tag is made.
        var row = new UpgradeRow(box, new UpgradeOffer(
            $"LimitBreakBuy:{kind}", Pictures.Boomerangs[kind], () => text[BoomerangNames.Term(kind)], () => string.Empty,
            () => new PriceTag(null, text["LimitBreak"], rules.CanPay(kind)), () => rules.LimitBreakBuy(kind))
        {
            Level = () => text["Level", data.boomerangLimitBreak[kind].Plain()],
            Description = () => $"{text["BoomerangAttack"]} : {scene.Stats.boomerangDamage[kind].Plain()}\n"
                + $"{text["PiercingCount"]} : {Armoury.Passes(data, kind) - 1}",
            Maxed = new(() => rules.IsMaxed(kind), () => text["Max"]),
            Repeats = true,
            FlashRiseSeconds = LevelUpgrade.FlashHalfSeconds,
            FlashSeconds = LevelUpgrade.FlashHalfSeconds,
        });
        // Relies on the row having put the boomerang's picture first in its tile. The halo is
        // added later and would cover it, so the picture is brought back to the front.
        var boomerang = row.Tile.Children[0];
        row.Tile.Add(new Image(row.Tile.Area.Inset(-8), () => Armoury.HaloOf(data, kind)));
        boomerang.BringToFront();

        // A kind at the top still shows the prices of the first step of the last tier, though nothing can be bought with them.
        var prices = row.Add(new Widget(new Box(158, RowHeight - 60, 530, 46)));
        foreach (var rarity in Enumerable.Range(0, OreKinds.Rarities))
        {
            var place = prices.Area.Column(rarity, OreKinds.Rarities, 10);
            // The first icon is only a start: the binding sets the ore that the current level asks
            // for, which changes from tier to tier.
            prices.Add(new Counter(place, OreKinds.Icons[0], () => Price().Amount, amount => amount.Plain())).Bind(price =>
            {
                price.Icon.Picture = OreKinds.Icons[Price().Ore];
                // Orange marks an ore that falls short. One not asked for yet shows 0 and stays
                // white, since an empty stock covers it.
                price.Amount.Tint = data.ore[Price().Ore] >= Price().Amount ? Rgba.White : Palette.Orange;
            });

            (int Ore, int Amount) Price() => LimitBreakManager.Price(kind, data.boomerangLimitBreak[kind], rarity);
        }

        return row;
    }
}
