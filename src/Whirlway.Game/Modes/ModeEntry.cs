using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes;

/// <summary>A side mode's door in the main scene: its page, the way in, and whatever skip it has.</summary>
public abstract class ModeEntry(GameScene scene, SideMode mode) : Node
{
    private const float SuccessDelay = 0.1f;

    private ModeEntryPage? page;

    public GameScene Scene => scene;

    public SideMode Mode => mode;

    /// <summary>The picture that stands for the mode on its page.</summary>
    public abstract string Figure { get; }

    /// <summary>The scenery behind <see cref="Figure"/>.</summary>
    public virtual string Place => mode.Place!;

    /// <summary>The tiles of the page: keys, today's takings.</summary>
    public abstract IReadOnlyList<Fact> Facts { get; }

    /// <summary>The buttons beside the one that enters.</summary>
    public virtual IReadOnlyList<ModeAction> Actions => [];

    protected DataManager Data => scene.Data;

    /// <summary>The tile of the keys left, for a mode whose runs spend them.</summary>
    protected Fact KeysFact => new("icons/key", "ModeKeys", () => mode.Keys!.EntryText(Data));

    /// <summary>The term of the reason why the player cannot enter now, if there is one.</summary>
    protected virtual string? EntryRefusal => null;

    public virtual string Notes() => mode.TipLines(scene.Text);

    /// <summary>A card above the way in, for a word of its own on a feature that goes with the mode; none by default.</summary>
    public virtual (float Height, Func<Box, Widget> Build)? Aside => null;

    /// <summary>Whether the notes change as they show; otherwise they are written each time the page opens.</summary>
    public virtual bool NotesFollowPlay => true;

    public void Enter()
    {
        if (!Refuses(EntryRefusal))
        {
            scene.Game.GoTo(mode.Scene);
        }
    }

    protected void AddPage(Panel panel, int number, long fromStage = 0)
    {
        var tab = new Tab($"ContentUIChange:{number}", () => scene.Text[mode.TitleTerm], box => page = new ModeEntryPage(box, this));
        scene.Panels.AddPage(panel, number, tab.OpenFromStage(scene, fromStage));
    }

    protected bool Refuses(string? reasonTerm) => scene.Notice.Refuses(scene.Text, reasonTerm);

    /// <summary>Asks whether to skip, unless there is a reason not to.</summary>
    protected void AskToSkip(string? refusal, int question)
    {
        if (!Refuses(refusal))
        {
            scene.Dialog.ItemBuyFunction(question);
        }
    }

    /// <summary>Pays the skip that the player said yes to, unless the reason not to arose meanwhile; says whether it paid.</summary>
    protected bool PaySkip(string? refusal, KeySkip skip)
    {
        if (Refuses(refusal))
        {
            return false;
        }

        skip.Pay(Data);
        AnnounceSkip();
        return true;
    }

    /// <summary>Follows a skip: the runs it booked count toward the attack, and the player is told while the page still shows.</summary>
    protected void AnnounceSkip(int done = DialogCodes.SkipDone)
    {
        scene.Stats.CurrentDamagePersentUpdate();
        page?.After(SuccessDelay, () => scene.Dialog.ItemBuyFunction(done));
    }
}
