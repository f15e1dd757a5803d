using Whirlway.Game.Bosses.Roster;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The boss list, and the ways out of any fight of the main stage.</summary>
public sealed class BossManager : ChallengeManager
{
    public BossManager(GameScene scene)
        : base(scene, BossSlotTable.All, scene.Data.bossTime, scene.Data.bossClear)
    {
        Arsenal = new BossArsenal(scene);
        scene.Dialog.On(DialogCodes.GiveUp, ConfirmGiveUp);
        foreach (var (slot, code) in DialogCodes.BossChallenge.Index())
        {
            scene.Dialog.On(code, () => Boss(slot + 1));
        }
    }

    public BossArsenal Arsenal { get; }

    public StandingForms Standing { get; } = new();

    /// <summary>The boss fight now running, if any.</summary>
    public BossFight? Fight => Scene.Stage.Fight as BossFight;

    public override Panel ResultPanel => Panel.BossResult;

    protected override bool IsFighting => Scene.Stage.isBoss;

    public override string ButtonOf(Challenge entry) => $"{nameof(BossButton)}:{entry.Number}";

    public override string NameOf(Challenge entry) => Scene.Text[entry.NameTerm];

    public override string TitleOf(Challenge entry) => $"{entry.Position}. {NameOf(entry)}";

    /// <summary>Opens or closes the panel of the lists and modes. It stays shut during a fight.</summary>
    public void BossSetActive()
    {
        if (Scene.Stage.Fight is null || Scene.Panels.IsOpen(Panel.Content))
        {
            Scene.Panels.Toggle(Panel.Content);
        }
    }

    /// <summary>Starts a slot's fight, whatever its lock and its cooldown, unless a fight is running.</summary>
    public void Boss(int slot) => StartFight(BossSlotTable.Of(slot));

    public void BossButton(int slot) => Press(BossSlotTable.Of(slot));

    /// <summary>Leaves a boss or defence fight, won or not.</summary>
    public void GiveUp() => Scene.Stage.StageOne();

    public void GiveUpButton() => Scene.Dialog.ItemBuyFunction(DialogCodes.GiveUp);

    /// <summary>Tells the player who has fallen in a boss or defence fight that it is lost.</summary>
    public void GiveUpButtonClick()
    {
        if (Scene.Dialog.Showing == DialogCodes.GiveUp)
        {
            Scene.Dialog.Close();
        }

        // The panel first, so that the notice finds its place beside it.
        Scene.Panels.Open(Panel.BossFail);
        Scene.Notice.NoticeMessageCoroutine(Scene.Text["Lost"]);
    }

    protected override IStageFight FightOf(Challenge entry) => new BossFight(Scene, entry, BossRoster.Of(entry.Number));

    /// <summary>The notices look before the clear is counted, so a fiftieth clear enters the damage sum at their next look.</summary>
    protected override void CountClear()
    {
        Counts.Add(ref Scene.Data.bossCountQuest);
        Scene.Notices.Check();
        Counts.Add(ref Scene.Data.bossCount);
    }

    // The stone that counts the slots won follows a first win; the clears themselves wait for the damage sum's next recompute.
    protected override void Recompute(bool firstWin)
    {
        if (firstWin)
        {
            Scene.Stats.CurrentDamagePersentUpdate();
        }
    }

    private void ConfirmGiveUp()
    {
        Scene.Stage.tempStage = 1;
        GiveUp();
    }
}
