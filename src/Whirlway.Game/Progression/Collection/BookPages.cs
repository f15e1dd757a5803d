/*
 * Builds the tabs of the collection book for boomerangs, monsters, bosses and stages.
 * CollectionManager adds them to its panel and keeps all the state; the widgets here read it
 * through functions, so a card changes from silhouette to picture, or from amount to claim button
 * to tick, without being rebuilt. Monsters and bosses share Card, while boomerangs and stages have
 * layouts of their own. All four use Reward, whose claim goes back to the manager's RewardGet.
 */
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Progression.Collection;

/// <summary>The book's four pages. What has not been met yet shows as a silhouette.</summary>
public sealed class BookPages(GameScene scene, CollectionManager book)
{
    private const string Unknown = "???";
    private const float CardHeight = 340;
    private const float ClaimHeight = 100;
    private const string ClaimTerm = "GiftClaim";
    private const float SwitchWidth = 116;

    /// <summary>
    /// As a tint, black at 45 percent leaves only the shape of a picture.
    /// </summary>
    private static readonly Rgba Silhouette = new(0, 0, 0, 0.45f);

    private DataManager Data => scene.Data;

    private Localizer Text => scene.Text;

    /// <summary>
    /// The manager numbers the pages by their place in this array, so the order must agree with the
    /// number given to each Page.
    /// </summary>
    public Tab[] Tabs() =>
    [
        Page(0, "BookBoomerangs", book.Boomerangs, box => new ScrollList(box, DataManager.BoomerangLevels, 148, BoomerangRow)),
        Page(1, "BookMonsters", book.Monsters, box => new ScrollList(box, Pictures.Monsters.Length, CardHeight, MonsterCard, columns: 4)),
        Page(2, "BookBosses", book.Bosses, box => new ScrollList(box, DataManager.Bosses, CardHeight, BossCard, columns: 4)),
        Page(3, "BookStages", book.Stages, box => new ScrollList(box, AreaBands.All.Length, CardHeight, StageCard, columns: 3)),
    ];

    /// <summary>
    /// Until met returns true the button is disabled and its picture is a silhouette. Both are
    /// bound, so they change as soon as the answer does.
    /// </summary>
    private static Button Portrait(string name, Box box, string picture, Func<bool> met, Action open)
    {
        var button = new Button(name, box, Skin.Violet, open).Bind(bound => bound.Enabled = met());
        button.Face.Add(new Image(button.Top.Inset(10), picture)).Bind(image => image.Tint = met() ? Rgba.White : Silhouette);
        return button;
    }

    /// <summary>
    /// Pressing does not change the look by itself. Gold or cream comes from what on returns, so a
    /// switch whose press only opens a question stays as it was until the answer changes the data.
    /// </summary>
    private Button Switch(string name, Box box, string icon, string term, Func<bool> on, Action press)
    {
        var button = new Button(name, box, Skin.Cream, press).Bind(bound => bound.Picture = on() ? Skin.Gold : Skin.Cream);
        var room = button.Top.Inset(8);
        button.Face.Add(new Label(room.CutBottom(32), TextStyle.Heading.Sized(24).Aligned(Align.Centre), () => Text[term]));
        button.Face.Add(new Image(room.Inset(4), icon)).Bind(image => image.Tint = on() ? Rgba.White : Silhouette);
        return button;
    }

    /// <summary>
    /// The red dot uses the page's own HasClaim, so each tab marks only its own rewards.
    /// </summary>
    private Tab Page(int number, string term, RewardPage rewards, Func<Box, Widget> build) =>
        new($"CollectionUIChange:{number}", () => Text[term], build) { RedDot = rewards.HasClaim };

    /// <summary>
    /// The parts are cut from the right in turn: reward, lock, then the two trash switches where
    /// the level has them. Space is cut even for a switch that is hidden, so the title keeps its
    /// width when one appears.
    /// </summary>
    private Frame BoomerangRow(int level, Box box)
    {
        var row = new Frame(box, Skin.Row);
        var room = row.Area.Inset(16, 14);
        row.Add(Portrait(
            $"BoomerangCollectionButtonClick:{level}", room.CutLeft(room.Height, 18), Pictures.Boomerangs[level], Seen,
            () => book.BoomerangCollectionSetActive(level)));
        row.Add(Reward(room.CutRight(200, 10).Centred(200, ClaimHeight + 8), book.Boomerangs, level));
        // The press opens the level's lock question; the lock itself flips in
        // BoomerangLockFunction.
        row.Add(Switch(
                $"BoomerangLockButtonClick:{level}", room.CutRight(SwitchWidth, 6), "icons/lock", "BookLock",
                () => Data.boomerangLock[level], () => book.BoomerangLockButtonClick(level))
            .ShowWhen(Seen));
        // Only the first TrashLevels levels get this switch. It goes straight to the trash
        // manager, without a question from here.
        if (level < DataManager.TrashLevels)
        {
            row.Add(Switch(
                    $"BoomerangTrashButtonClick:{level}", room.CutRight(SwitchWidth, 6), "icons/double-left", "BookTrashRange", Marked,
                    () => book.Trash.BoomerangTrashButtonClick(level))
                .ShowWhen(() => book.Trash.ControlsShown));
        }

        // The discard question is looked up by level, so levels past the end of its codes get no
        // switch. It lights up from the same mark as the switch before it.
        if (level < DialogCodes.BoomerangDiscard.Length)
        {
            row.Add(Switch(
                    $"BoomerangTrash2:{level}", room.CutRight(SwitchWidth, 6), "icons/trash", "TrashTitle", Marked,
                    () => scene.Dialog.ItemBuyFunction(DialogCodes.BoomerangDiscard[level]))
                .ShowWhen(() => book.Trash.ControlsShown));
        }

        // Comes last, as it fills the room that the cuts above have left.
        row.Add(new Label(room, TextStyle.Heading.Sized(34).Wrapping(), () => Seen() ? book.BoomerangTitle(level) : Unknown));
        return row;

        bool Seen() => Data.boomerangCheck[level];

        bool Marked() => Data.boomerangTrash[level];
    }

    private Frame MonsterCard(int kind, Box box) => Card(
        box, book.Monsters, kind, Panel.CollectionEntry, Pictures.Monsters[kind], MonsterKinds.Names[kind], () => book.HasMetMonster(kind));

    private Frame BossCard(int position, Box box)
    {
        // The entry is a position in the slot table, not the boss's number; BossClearCheck turns
        // one into the other.
        var boss = BossSlotTable.All[position];
        return Card(box, book.Bosses, position, Panel.CollectionBoss, boss.Portrait, boss.NameTerm, () => book.HasMetBoss(position));
    }

    /// <summary>
    /// Met decides the name, the picture and whether the popup opens. The reward follows the page's
    /// own condition, so the two need not change at the same moment.
    /// </summary>
    private Frame Card(Box box, RewardPage rewards, int entry, Panel popup, string picture, string nameTerm, Func<bool> met)
    {
        var card = new Frame(box, Skin.Row);
        var room = card.Area.Inset(12);
        var claim = room.CutBottom(ClaimHeight, 2);
        // An entry beyond the reward array has nothing to claim. Its strip is still cut off, so
        // its picture and name line up with those of the other cards.
        if (entry < rewards.Claimed.Length)
        {
            card.Add(Reward(claim, rewards, entry));
        }

        card.Add(new Label(room.CutBottom(72), TextStyle.Body.Sized(26), () => met() ? Text[nameTerm] : Unknown));
        card.Add(Portrait(
            $"{rewards.Stem}CollectionButtonClick:{entry}", room, picture, met, () => book.Show(popup, picture, Text[nameTerm])));
        return card;
    }

    private Frame StageCard(int entry, Box box)
    {
        var band = AreaBands.All[entry];
        var card = new Frame(box, Skin.Row);
        var room = card.Area.Inset(12);
        card.Add(Reward(room.CutBottom(ClaimHeight, 2), book.Stages, entry));
        card.Add(new Label(room.CutBottom(56), TextStyle.Body.Sized(30), () => Text["StageNumber", band.FirstStage.Grouped()]));
        card.Add(new AreaPicture(room, band));
        // The cover lies over the area's picture while the stage reward is neither ready nor
        // claimed, and is added after the picture to hide it.
        card.Add(new LockCover(room).ShowWhen(() => !book.Stages.Claimed[entry] && !book.Stages.Shown[entry]));
        return card;
    }

    /// <summary>
    /// What an entry will pay, then its claim button, then a tick. The button says that it pays: the rubies alone on a green
    /// button read as a price.
    /// </summary>
    private Widget Reward(Box box, RewardPage rewards, int entry)
    {
        var reward = new Widget(box);
        // Read once when the card is built, and used for both the preview and the button.
        var amount = rewards.Rubies(entry).Plain();
        // Three views share one box: the faded amount while the reward is neither shown nor
        // claimed, the button while it is shown, and the tick once it is claimed.
        var ahead = reward.Add(new Widget(reward.Area).ShowWhen(() => !rewards.Claimed[entry] && !rewards.Shown[entry]));
        var room = ahead.Area.Centred(170, 44);
        ahead.Add(new Image(room.CutLeft(60, 6), Currency.Ruby.Icon) { Alpha = 0.6f });
        ahead.Add(new Label(room, TextStyle.Detail) { Text = amount });
        reward.Add(new Image(reward.Area.Centred(56, 56), "icons/check").ShowWhen(() => rewards.Claimed[entry]));
        // The tag is always marked as payable, because claiming costs nothing.
        reward.Add(new PriceButton(
            $"{rewards.Stem}RewardGet:{entry}", reward.Area, () => new PriceTag(Currency.Ruby.Icon, amount, true), Claim, () => Text[ClaimTerm])
            .ShowWhen(() => rewards.Shown[entry]));
        return reward;

        void Claim()
        {
            // RewardGet refuses an entry that cannot be claimed, so the rubies fly in only when
            // they were really paid.
            if (book.RewardGet(rewards, entry))
            {
                scene.FlyIns.Create(Currency.Ruby, reward);
            }
        }
    }
}
