/*
 * Builds one companion's page as a single tall scrolling column from the figures in its
 * CompanionRow. Content cuts the blocks from the top in reading order: the card, two skills, the
 * evolution card, the skins and a row for each evolution. Texts, pictures and visibility are
 * mostly delegates over the saved data, so a purchase shows without rebuilding the page. Purchases
 * and skin choices go to the shared FriendUICtrl, whose Celebrated event comes back to flash a
 * skill's row.
 */
using System.Globalization;

namespace Whirlway.Game.Progression.Companions;

/// <summary>One companion's page: who it is, its two skills, the next evolution, its skins and what each evolution unlocks.</summary>
public sealed class CompanionPage : Widget
{
    private const float Gap = 12;
    private const float CardHeight = 210;
    private const float SkinsHeight = 290;
    private const float PerkHeight = 130;
    private const int SkinColumns = 5;

    /// <summary>
    /// Must match what Content cuts: one card, two skills, the evolution card, the skins and five
    /// perks are ten blocks with nine gaps between them. A block added there without its height
    /// here would run past the end of the scroll.
    /// </summary>
    private const float Length =
        CardHeight + 2 * UpgradeRow.Height + EvolutionCard.Height + SkinsHeight + EvolutionPriceTable.Stages * PerkHeight + 9 * Gap;

    private readonly GameScene scene;
    private readonly FriendUICtrl rules;
    private readonly CompanionRow row;

    public CompanionPage(Box box, GameScene scene, FriendUICtrl rules, CompanionRow row)
        : base(box)
    {
        (this.scene, this.rules, this.row) = (scene, rules, row);
        Anchor = Anchor.Stretch;
        Add(new ScrollList(Area, 1, Length, (_, area) => Content(area)));
    }

    private DataManager Data => scene.Data;

    private Localizer Text => scene.Text;

    private static string Percent(float value) => CompanionTable.Tenths(value) + "%";

    private Widget Content(Box box)
    {
        var content = new Widget(box);
        var room = content.Area;
        content.Add(Card(room.CutTop(CardHeight, Gap)));
        // Taken before the skills are cut, so it starts at the first skill row. It spans both rows
        // with their gaps and the evolution card, without the gap below that card.
        var locked = room with { Height = 2 * (UpgradeRow.Height + Gap) + EvolutionCard.Height };
        foreach (var skill in row.Skills)
        {
            content.Add(SkillRow(room.CutTop(UpgradeRow.Height, Gap), skill));
        }

        var card = content.Add(new EvolutionCard(room.CutTop(EvolutionCard.Height, Gap), scene, rules, row));

        // The lock and its reason stand in the evolution card's note, clear of the skills' texts above it.
        var ((x, y), (icon, reason)) = ((card.X - locked.X, card.Y - locked.Y), card.NotePlaces);
        // Added after the rows it covers. NotePlaces are measured from the evolution card, so the
        // shift adds the card's offset within the larger cover.
        content.Add(new LockCover(locked, icon.Shift(x, y), reason.Shift(x, y), () => Text["CompanionLocked"]))
            .ShowWhen(() => !row.IsOwned(Data));
        content.Add(Skins(room.CutTop(SkinsHeight, Gap)));
        // Stages count from one. Passing the number on gives each PerkRow its own copy for its
        // delegates, where capturing the loop variable would share one.
        for (var stage = 1; stage <= EvolutionPriceTable.Stages; stage++)
        {
            content.Add(PerkRow(room.CutTop(PerkHeight, Gap), stage));
        }

        return content;
    }

    private Frame Card(Box box)
    {
        var card = new Frame(box, Skin.GoldRow);
        var room = card.Area.Inset(18, 14);
        var tile = card.Add(new Frame(room.CutLeft(room.Height, 20), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(6), () => rules.Preview(row)));
        // One place for two things: the price button until the companion is owned, the stars from
        // then on.
        var side = room.CutRight(250, 12).Centred(250, 124);
        card.Add(new PriceButton(
                row.SecondStem + "BuyQuestion", side, () => Currency.Ruby.Tag(Data, row.Price), () => rules.BuyQuestion(row),
                () => Text["CompanionHire"])
            .ShowWhen(() => !row.IsOwned(Data)));
        var stars = card.Add(new Widget(side).ShowWhen(() => row.IsOwned(Data)));
        // A foreach variable is new on each pass, so each star's binding keeps its own stage.
        foreach (var stage in Enumerable.Range(1, EvolutionPriceTable.Stages))
        {
            stars.Add(new Image(stars.Area.Column(stage - 1, EvolutionPriceTable.Stages), "icons/star"))
                .Bind(star => star.Tint = row.Stages(Data) >= stage ? Rgba.White : Palette.Ink.WithAlpha(0.25f));
        }

        // The name takes the top and the trait line the bottom; the description, added last, wraps
        // in the height left between them.
        card.Add(new Label(room.CutTop(48), TextStyle.Heading, () => Text[row.NameTerm]));
        card.Add(new Label(room.CutBottom(38), TextStyle.Detail.Sized(28).Coloured(Palette.DeepGreen), TraitLine));
        card.Add(new Label(room, TextStyle.Detail.Sized(26).Wrapping(), () => Text[row.AboutTerm]));
        return card;
    }

    private UpgradeRow SkillRow(Box box, CompanionSkill skill)
    {
        var upgrade = rules.UpgradeOf(row, skill);
        var offer = upgrade.Offer(skill.Stem + "Up", skill.Icon, skill.Term, level => Percent(skill.Effect(scene.Stats, level)));
        var view = new UpgradeRow(box, offer with
        {
            Title = () => Text[skill.Term],

            // The line names its skill again, and takes the width of the note of the highest level.
            Effect = () => Text[skill.Term] + EffectLine(skill, upgrade),
            Note = null,
        });
        // The event serves all companions' pages, so each row answers only for its own skill.
        rules.Celebrated += celebrated =>
        {
            if (celebrated == skill)
            {
                view.Flash();
            }
        };
        return view;
    }

    /// <summary>What follows the skill's name: its level's figures, and once both skills are at their highest, what evolving adds.</summary>
    private string EffectLine(CompanionSkill skill, LevelUpgrade upgrade)
    {
        var level = upgrade.Level;
        // Until both skills are at their highest the line shows what the next level brings. A
        // skill already there has no next level to look up, so it shows one figure with its own
        // closing sign.
        if (!row.IsTrained(Data))
        {
            return CompanionRow.Separator + (upgrade.IsMaxed
                ? CompanionTable.Tenths(skill.Effect(scene.Stats, level)) + skill.MaxedSign
                : $"{Percent(skill.Effect(scene.Stats, level))} -> {Percent(skill.Effect(scene.Stats, level + 1))}");
        }

        var stages = row.Stages(Data);
        // From here levels stand still and evolutions add PerEvolution each. With 5 per evolution
        // and two bought, the line reads the level's effect plus 10, then plus 15. After the last
        // evolution only the present figure is left.
        return stages == EvolutionPriceTable.Stages
            ? CompanionRow.Separator + Percent(skill.Value(Data, scene.Stats, stages))
            : (stages == 0 ? skill.UnevolvedSeparator : CompanionRow.Separator)
                + $"{Percent(skill.Value(Data, scene.Stats, stages))} -> {Percent(skill.Value(Data, scene.Stats, stages + 1))}";
    }

    /// <summary>
    /// Puts the trait's figures into the shape for the companion's progress. A trained monkey with
    /// two evolutions uses shape 3 and reads 3 -&gt; 4.
    /// </summary>
    private string TraitLine()
    {
        var (trained, stages) = (row.IsTrained(Data), row.Stages(Data));
        // Shape 0 is for skills still in training and shape 1 + stages for the rest, so MainLine
        // needs seven entries for 0 to 5 evolutions.
        var shape = row.MainLine[trained ? 1 + stages : 0];
        var shown = trained ? stages : 0;
        // Trait is asked for the evolution after the present one even when the shape leaves {1}
        // out, so it has to accept one more than the last stage.
        return Text[row.TraitTerm] + string.Format(CultureInfo.InvariantCulture, shape, row.Trait(shown), row.Trait(shown + 1), Text["SecondsMark"]);
    }

    private Frame Skins(Box box)
    {
        var frame = new Frame(box, Skin.Row);
        foreach (var slot in Enumerable.Range(0, Companion.Looks))
        {
            // The row count is a whole division, so Looks has to be a multiple of SkinColumns for
            // each slot to have a cell.
            var cell = frame.Area.Inset(14).Cell(slot, SkinColumns, Companion.Looks / SkinColumns, 10);
            var button = frame.Add(new Button($"{row.Stem}CostumeChoice:{slot}", cell, Skin.Violet, () => rules.CostumeChoice(row, slot)))
                .WithIcon(row.Companion.LookPictures[slot], 2)
                .InteractableWhen(() => rules.IsSkinOpen(row, slot))
                .Bind(bound => bound.Picture = row.Companion.Look(Data) == slot ? Skin.Gold : Skin.Violet);
            button.Add(new Image(new Box(8, 8, 42, 42), "icons/lock").ShowWhen(() => !rules.IsSkinOpen(row, slot)));
        }

        return frame;
    }

    private Frame PerkRow(Box box, int stage)
    {
        var perk = row.Perks[stage - 1];
        var frame = new Frame(box, Skin.Row).Bind(bound => bound.Picture = IsBought() ? Skin.GoldRow : Skin.Row);
        var room = frame.Area.Inset(18, 12);
        var tile = frame.Add(new Frame(room.CutLeft(room.Height, 14), Skin.Tile));
        // The perk shows the skin of its evolution; EvolutionSlots, like Perks, counts from zero,
        // hence stage - 1.
        tile.Add(new Image(tile.Area.Inset(4), row.Companion.LookPictures[row.Skins.EvolutionSlots[stage - 1]]));
        tile.Add(new LockCover(tile.Area).ShowWhen(() => !IsBought()));
        frame.Add(new Label(
            room.CutLeft(170, 10), TextStyle.Accent.Sized(28).Aligned(Align.Centre), () => $"{Text["Evolution"]}\n{Text["Level", stage.Plain()]}"));
        // A perk without an effect line leaves its whole height to the title.
        if (perk.Effect is { } effect)
        {
            frame.Add(new Label(room.CutBottom(36), TextStyle.Detail.Sized(27).Coloured(Palette.DeepGreen), () => effect(Text)));
        }

        frame.Add(new Label(room, TextStyle.Heading.Sized(27).Wrapping(), () => Text[perk.Term] + perk.TermSuffix));
        return frame;

        // Looks at this stage's own flag by its number from one, while the stars use the unbroken
        // count of Stages.
        bool IsBought() => row.Companion.Evolutions(Data)[stage];
    }
}
