/*
 * Shows the feather count, the total awakening bonus and a list of awakening rows, one for each
 * boomerang level seen. SeenBoomerangList calls Row and AllRow when it builds itself, and again
 * when the number of seen levels changes, so a row keeps no state that must outlive it. Purchases
 * run through AwakenUICtrl, and the texts read their values back from it or from the saved data.
 * BuyAll links the two kinds of row by finding the raised ones through their button names.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Boomerangs;

/// <summary>The awakening rows, under the one that raises them all.</summary>
public sealed class AwakenPage : Widget
{
    private const float RowHeight = 190;

    private readonly GameScene scene;
    private readonly AwakenUICtrl rules;

    public AwakenPage(Box box, GameScene scene, AwakenUICtrl rules)
        : base(box)
    {
        (this.scene, this.rules) = (scene, rules);
        Anchor = Anchor.Stretch;
        var room = Area;
        // Each cut shrinks what remains: the reset button takes the right end, the info button
        // stands left of it, the feather counter gets the upper 54 and the caption the rest.
        var head = room.CutTop(112).Inset(20, 0).Shift(0, 4);
        Add(rules.Reset.Button("AwakenReset", head.CutRight(220, 12).Inset(0, 4)));
        Add(new Button(Panel.AwakenInfo.Opener, head.CutRight(100, 12).Inset(0, 4), Skin.Blue, () => scene.Panels.Open(Panel.AwakenInfo)))
            .WithIcon("icons/info", 18);
        Add(new Counter(head.CutTop(54) with { Width = 400 }, Currency.Feather.Icon, () => scene.Data.feather));
        Add(new Label(head, TextStyle.Heading.Sized(30), () => $"{BonusCaption} : {Percent(Awakening.Total(scene.Data))}"));
        Add(new SeenBoomerangList(room, scene.Data, RowHeight, Row) { FirstRow = AllRow });
    }

    private Localizer Text => scene.Text;

    private string BonusCaption => $"{Text["Awaken"]} {Text["increaseAttack"]}";

    private static string Percent(long value) => value.Grouped() + "%";

    /// <summary>
    /// Price and bonuses cover the levels reached, not the levels seen. A level already at its top
    /// adds the same bonus on both sides of the arrow and nothing to the price.
    /// </summary>
    private UpgradeRow AllRow(Box box) => new(box, new UpgradeOffer(
        nameof(rules.AwakenBuyAll), "icons/awaken", () => $"{Text["All"]} {Text["Awaken"]}",
        () => $"{BonusCaption} : " + (rules.AllMaxed ? Percent(rules.AllBonus) : $"{Percent(rules.AllBonus)} -> {Percent(rules.AllNextBonus)}"),
        () => Currency.Feather.Tag(scene.Data, rules.AllPrice), BuyAll)
    {
        // AllMaxed also holds while no boomerang level is reached, since nothing can rise then.
        Maxed = new(() => rules.AllMaxed, () => scene.Text["Max"]),
        Repeats = true,
        FlashRiseSeconds = LevelUpgrade.FlashHalfSeconds,
        FlashSeconds = LevelUpgrade.FlashHalfSeconds,
    })
    {
        Picture = Skin.GoldRow,
    };

    /// <summary>Every row raised flashes, the one that has just reached the top among them; the row of all flashes last.</summary>
    private bool BuyAll()
    {
        // The list comes back empty when all are at the top or the feathers fall short; then
        // nothing flashes and the false result reports that no purchase was made.
        var raised = rules.AwakenBuyAll().Select(RowName).ToHashSet();
        foreach (var row in ActiveBelow<UpgradeRow>().Where(row => raised.Contains(row.Button.Name)))
        {
            row.Flash();
        }

        return raised.Count > 0;
    }

    /// <summary>
    /// Row names its button with this and BuyAll looks rows up by it, so both must go on using it.
    /// </summary>
    private static string RowName(int kind) => $"AwakenUp:{kind}";

    private UpgradeRow Row(int kind, Box box)
    {
        var upgrade = rules.UpgradeOf(kind);
        var offer = upgrade.Offer(RowName(kind), Pictures.Boomerangs[kind], BoomerangNames.Term(kind), Bonus);
        var row = new UpgradeRow(box, offer with
        {
            Title = () => Text[BoomerangNames.Term(kind)],
            Effect = () => $"{Text["increaseAttack"]} : {upgrade.Step(Bonus)}",
            Description = () => string.Empty,
            Note = null,
            Repeats = true,
            RefusalEndsHold = true,
        });
        // One chip for each shot, with its chance at this row's own awakening level.
        foreach (var (index, shot) in ShotSkill.All.Index())
        {
            var chip = row.Add(new Frame(new Box(158, 74, 530, 52).Column(index, ShotSkill.All.Length, 10), Skin.Tile));
            var room = chip.Area.Inset(10, 4);
            chip.Add(new Image(room.CutLeft(room.Height, 4), shot.Icon));
            chip.Add(new Label(room, TextStyle.Light.Sized(28), () => $"{shot.ChanceAt(upgrade.Level)}%"));
            // Added last to lie over the icon and the number, it dims a shot that this level does
            // not yet give.
            chip.Add(new Frame(chip.Area, Skin.Plain) { Tint = Palette.Ink, Alpha = 0.6f }
                .ShowWhen(() => shot.ChanceAt(upgrade.Level) == 0));
        }

        return row;

        // The offer and the effect line share this lookup, so both quote the same table of
        // bonuses.
        string Bonus(int level) => Percent(Awakening.Bonuses[kind, level]);
    }
}
