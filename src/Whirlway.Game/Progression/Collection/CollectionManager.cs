using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Collection;

/// <summary>The collection book: what the player has met, the rubies that each entry pays once, and the boomerang locks.</summary>
public sealed class CollectionManager : Node
{
    private const float NoticeSeconds = 10;

    private readonly GameScene scene;
    private readonly bool[] bossesShown = new bool[DataManager.Bosses];

    public CollectionManager(GameScene scene)
    {
        this.scene = scene;
        Boomerangs = new RewardPage("Boomerang", Data.boomerangReward, 400, level => level <= Data.boomerangBestLevel);
        Monsters = new RewardPage("Monster", Data.monsterReward, 30, entry => entry < AreaBand.KindCount * BestBand.Number);
        Bosses = new RewardPage("Boss", Data.bossReward, 500, BossClearCheck);
        Stages = new RewardPage("Stage", Data.stageReward, 1_500, entry => entry < BestBand.Number);
        Trash = Add(new TrashManager(scene));

        foreach (var (level, code) in DialogCodes.BoomerangLock.Index())
        {
            scene.Dialog.On(code, () => BoomerangLockFunction(level));
        }

        foreach (var (number, page) in new BookPages(scene, this).Tabs().Index())
        {
            scene.Panels.AddPage(Panel.Collection, number, page);
        }

        scene.Panels.Register(Panel.CollectionEntry, _ => new EntryPopup(scene, Panel.CollectionEntry));
        scene.Panels.Register(Panel.CollectionBoss, _ => new EntryPopup(scene, Panel.CollectionBoss));
        scene.Board.LevelSeen += BoomerangCollectionSetActive;
        scene.Hud.Right
            .Add(2, Panel.Collection.Opener, "icons/book", () => scene.Text["BookButton"], () => scene.Panels.Toggle(Panel.Collection))
            .WithRedDot(() => Boomerangs.HasClaim() || Monsters.HasClaim() || Bosses.HasClaim());
    }

    public RewardPage Boomerangs { get; }

    public RewardPage Monsters { get; }

    public RewardPage Bosses { get; }

    public RewardPage Stages { get; }

    public TrashManager Trash { get; }

    private DataManager Data => scene.Data;

    private Localizer Text => scene.Text;

    private AreaBand BestBand => AreaBands.Of(Data.bestStageCount);

    public bool HasMetMonster(int kind) => kind <= BestBand.LastKind;

    public bool BossClearCheck(int position) => Data.bossClear[BossSlotTable.All[position].Number];

    /// <summary>Whether the boss page shows the boss at a position: from the book's next look after its first clear.</summary>
    public bool HasMetBoss(int position) => bossesShown[position];

    public bool RewardGet(RewardPage page, int entry)
    {
        if (!page.CanClaim(entry))
        {
            return false;
        }

        page.Claimed[entry] = true;
        Currency.Ruby.Add(Data, page.Rubies(entry));
        NoticeCheck();
        return true;
    }

    public string BoomerangTitle(int level) => $"{level + 1}. {Text[BoomerangNames.Term(level)]}";

    public void BoomerangCollectionSetActive(int level) => Show(
        Panel.CollectionEntry,
        Pictures.Boomerangs[level],
        $"{BoomerangTitle(level)}\n<size=50>{Text["Attack"]} : {scene.Stats.boomerangDamage[level].Plain()}</size>");

    public void Show(Panel popup, string picture, string caption)
    {
        scene.Panels.Open(popup);
        scene.Panels.View<EntryPopup>(popup).Present(picture, caption);
    }

    public void BoomerangLockButtonClick(int level) => scene.Dialog.ItemBuyFunction(DialogCodes.BoomerangLock[level]);

    public void BoomerangLockFunction(int level) => Data.boomerangLock[level] ^= Data.boomerangCheck[level];

    protected override void OnStart()
    {
        Boomerangs.Check();
        Monsters.Check();
        BoomerangBestUpdate();
        BossFunction();
        Trash.TrashCheck();
        NoticeCheck();
        this.Every(NoticeSeconds, NoticeCheck);
    }

    /// <summary>Looks at every page again, for its claim buttons and red dots.</summary>
    private void NoticeCheck()
    {
        Boomerangs.Check();
        Monsters.Check();
        BossFunction();
        Stages.Check();
    }

    private void BossFunction()
    {
        for (var position = 0; position < bossesShown.Length; position++)
        {
            bossesShown[position] |= BossClearCheck(position);
        }

        Bosses.Check();
    }

    /// <summary>
    /// The highest boomerang owned is the best one, even if a better one was once held, and all below it count as seen. The
    /// artifact that counts the best level takes a change in at the damage sum's next recompute, as the scene's own came before.
    /// </summary>
    private void BoomerangBestUpdate()
    {
        var highest = Array.FindLastIndex(Data.boomerang, count => count > 0);
        if (highest >= 0)
        {
            Data.boomerangBestLevel = highest;
            Data.boomerangCheck.AsSpan(0, highest + 1).Fill(true);
        }
    }
}
