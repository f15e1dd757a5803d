using Whirlway.Game.Board.Views;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Board;

/// <summary>The merge board. Boomerangs come and go only through here, which keeps the state's counts in step with what lies on it.</summary>
public sealed class MergeBoard : Node
{
    /// <summary>How long a restored boomerang lies where it was remembered before it is pulled onto the board.</summary>
    private const float RestoreCheckSeconds = 0.1f;

    private readonly GameScene scene;
    private readonly Pool mergeBoomerangSp;
    private readonly Template<MergeBoomerangCtrl> template;
    private readonly PosManager positions;
    private readonly List<MergeBoomerangCtrl>[] boomerangList = [.. Enumerable.Range(0, DataManager.BoomerangLevels).Select(_ => new List<MergeBoomerangCtrl>())];
    private MergeBoomerangCtrl? raised;

    public MergeBoard(GameScene scene)
    {
        this.scene = scene;
        Order = DrawOrder.Board;
        template = new Template<MergeBoomerangCtrl>(() => new MergeBoomerangCtrl(scene.Data));
        positions = new PosManager(scene.Game.Platform.Preferences);
        Add(new BoardCloth(this, scene.Data));
        mergeBoomerangSp = Add(new Pool());
        Merger = Add(new Merger(scene, this));
        Crafting = Add(new BoomerangCreate(scene, this));
        Items = Add(new ItemManager(scene, this));
        Tidy = new BoomerangCleanManager(scene.Data, this, () => scene.SkillBar.ButtonsBottom is { } bottom
            ? scene.Camera.ToWorld(new Vector2(Screen.Width / 2, bottom)).Y
            : null);
        Shop = new BoomerangBuyManager(scene, this);
        scene.WorldPointer = new BoomerangMoveCtrl(scene, this);
        Tools = scene.Hud.Add(new BoardControls(scene, this)).Tools;
        PiecePages = new ItemPages(scene, this).PiecePages;
        scene.Saving += SavePositions;
        scene.Leaving += SavePositions;
    }

    /// <summary>A level is owned for the first time; <c>boomerangCheck</c> and the best level already say so.</summary>
    public event Action<int>? LevelSeen;

    public Merger Merger { get; }

    public BoomerangCreate Crafting { get; }

    public ItemManager Items { get; }

    public BoomerangCleanManager Tidy { get; }

    public BoomerangBuyManager Shop { get; }

    /// <summary>The buttons to the right of the craft button.</summary>
    public BoardTools Tools { get; }

    /// <summary>The sub-pages of the item panel's page for things bought with pieces; the shop is the first.</summary>
    public List<Tab> PiecePages { get; }

    public BoardBounds Bounds { get; private set; }

    /// <summary>How many more boomerangs fit.</summary>
    public long Room => Capacity(Data, scene.Stats) - Data.boomerangCount;

    private DataManager Data => scene.Data;

    public static long Capacity(DataManager data, StatManager stats) =>
        stats.boomerangMax[data.boomerangMaxLevel] + data.CapacityAuroraOn();

    /// <summary>The boomerangs of a level, oldest first.</summary>
    public IReadOnlyList<MergeBoomerangCtrl> Pieces(int level) => boomerangList[level];

    public MergeBoomerangCtrl Place(int level, Vector2 at)
    {
        Data.boomerang[level]++;
        return Lay(level, at);
    }

    /// <summary>Takes a boomerang off the board for good. One that the magnet holds is in the middle of a merge: leave it be.</summary>
    public void Discard(MergeBoomerangCtrl piece)
    {
        if (boomerangList[piece.boomerangNum].Remove(piece))
        {
            Data.boomerang[piece.boomerangNum] = Math.Max(Data.boomerang[piece.boomerangNum] - 1, 0);
            Data.boomerangCount--;
            mergeBoomerangSp.Despawn(piece);
        }
    }

    /// <summary>Announces a level, unless it has been seen before.</summary>
    public void See(int level)
    {
        if (!Data.boomerangCheck[level])
        {
            Data.boomerangCheck[level] = true;
            // The artifact that counts the best level takes it in at the damage sum's next recompute.
            Data.boomerangBestLevel = Math.Max(Data.boomerangBestLevel, level);
            LevelSeen?.Invoke(level);
        }
    }

    /// <summary>
    /// Draws the boomerang over all the others, as the hand picks it up or a merge by hand makes it, and the one drawn so before
    /// back among them: the one last handled is never hidden under another that lies where it was dropped.
    /// </summary>
    public void Raise(MergeBoomerangCtrl piece)
    {
        if (raised is { } before && before != piece)
        {
            before.OnTop = false;
        }

        (raised, piece.OnTop) = (piece, true);
    }

    /// <summary>Follows the window's shape and the expanded view, and pulls back whatever that leaves outside, as a restore does.</summary>
    public void Fit()
    {
        var bounds = BoardBounds.For(Loop.ScreenHeight, Data.expandMode);
        if (bounds != Bounds)
        {
            Bounds = bounds;
            foreach (var piece in boomerangList.SelectMany(list => list))
            {
                piece.Position = bounds.PushInside(piece.Position);
            }
        }
    }

    protected override void OnStart()
    {
        Fit();
        Data.boomerangCount = 0;
        // The board is laid anew, each boomerang at a point drawn anywhere on it, and then each is moved to where it was remembered.
        for (var level = 0; level < DataManager.BoomerangLevels; level++)
        {
            for (var index = 0; index < Data.boomerang[level]; index++)
            {
                Lay(level, BoardBounds.Anywhere(scene.Dice));
            }
        }

        var restored = boomerangList.SelectMany(list => list).ToList();
        foreach (var (index, piece) in boomerangList.SelectMany(list => list.Index()))
        {
            piece.Position = positions.Load(piece.boomerangNum, index, scene.Dice);
        }

        // A place remembered from a board of another shape shows for a moment, then the boomerang is pulled in. No drag leaves one
        // above the top, so a place there came from outside the game, and would keep the boomerang out of sight and out of reach.
        this.After(RestoreCheckSeconds, () => restored.ForEach(piece => piece.Position = Bounds.Clamp(piece.Position)));

        this.Every(0.2f, Fit);
        Tidy.TimeCheck();
        this.Every(1, Tidy.TimeCheck);
    }

    private MergeBoomerangCtrl Lay(int level, Vector2 at)
    {
        var piece = mergeBoomerangSp.Spawn(template, at);
        piece.boomerangNum = level;
        boomerangList[level].Add(piece);
        Data.boomerangCount++;
        return piece;
    }

    private void SavePositions()
    {
        foreach (var (index, piece) in boomerangList.SelectMany(list => list.Index()))
        {
            positions.Save(piece.boomerangNum, index, piece.Position);
        }
    }
}
