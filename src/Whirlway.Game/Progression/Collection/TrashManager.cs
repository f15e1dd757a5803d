using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;

namespace Whirlway.Game.Progression.Collection;

/// <summary>Takes the boomerangs of marked low levels off the board, locked or not, and pays nothing for them.</summary>
public sealed class TrashManager : Node
{
    private const int UnlockingLevel = 29;
    private const float SweepSeconds = 5;

    private readonly GameScene scene;

    public TrashManager(GameScene scene)
    {
        this.scene = scene;
        foreach (var (level, code) in DialogCodes.BoomerangDiscard.Index())
        {
            scene.Dialog.On(code, () => BoomerangTrash2(level));
        }

        scene.Panels.Register(Panel.Trash, _ => new TrashPanel(scene, this));
        scene.Board.Tools.Add(2, Panel.Trash.Opener, "icons/trash", () => scene.Text["TrashTitle"], () => scene.Panels.Toggle(Panel.Trash))
            .ShowWhen(() => IsUnlocked);
    }

    public bool IsUnlocked => Data.boomerangBestLevel >= UnlockingLevel;

    /// <summary>Whether the book shows its trash controls. It decides as it starts, so a player who reaches the level in play sees them from the next start on.</summary>
    public bool ControlsShown { get; private set; }

    /// <summary>The highest level of the panel's range.</summary>
    public int Top
    {
        get => Math.Clamp(Data.trashNum, 0, DataManager.TrashLevels - 1);
        private set => Data.trashNum = Math.Clamp(value, 0, DataManager.TrashLevels - 1);
    }

    private DataManager Data => scene.Data;

    public void TrashCheck() => ControlsShown |= IsUnlocked;

    public void BoomerangAfter() => Top++;

    public void BoomerangBefore() => Top--;

    public void BoomerangTrashButtonClick(int level)
    {
        Top = level;
        scene.Panels.Open(Panel.Trash);
    }

    /// <summary>The panel's range replaces every mark; with its switch off, nothing does.</summary>
    public void TrashSuccess()
    {
        Array.Clear(Data.boomerangTrash);
        Data.boomerangTrash.AsSpan(0, Data.trashCheck ? Top + 1 : 0).Fill(true);
        Sweep();
    }

    public void BoomerangTrash2(int level)
    {
        Data.boomerangTrash[level] = !Data.boomerangTrash[level];
        BoomerangTrash(level);
    }

    protected override void OnStart() => this.Every(SweepSeconds, () =>
    {
        if (IsUnlocked)
        {
            Sweep();
        }
    });

    private void Sweep()
    {
        for (var level = 0; level < DataManager.TrashLevels; level++)
        {
            BoomerangTrash(level);
        }
    }

    /// <summary>
    /// Empties a marked level, oldest first. One that the magnet holds keeps the rest until the next sweep, and a level that
    /// owns none is left as it is.
    /// </summary>
    private void BoomerangTrash(int level)
    {
        if (Data.boomerang[level] < 1)
        {
            return;
        }

        while (Data.boomerangTrash[level] && scene.Board.Pieces(level) is [{ isMargnet: false } piece, ..])
        {
            scene.Effects.OnBoard(piece.WorldPosition, Particle.MergeEffect2);
            scene.Board.Discard(piece);
        }
    }
}
