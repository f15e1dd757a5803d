using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The defence list.</summary>
public sealed class DefenceManager : ChallengeManager
{
    public DefenceManager(GameScene scene)
        : base(scene, DefenceStageTable.All, scene.Data.defenceTime, scene.Data.defenceClear)
    {
        foreach (var (stage, code) in DialogCodes.DefenceChallenge.Index())
        {
            scene.Dialog.On(code, () => Defence(stage + 1));
        }
    }

    public override Panel ResultPanel => Panel.DefenceResult;

    protected override bool IsFighting => Scene.Stage.isDefence;

    public override string ButtonOf(Challenge entry) => $"{nameof(DefenceButton)}:{entry.Number}";

    public override string NameOf(Challenge entry) => $"{Scene.Text[entry.NameTerm]} {entry.Number}";

    /// <summary>Starts a stage's fight, whatever its lock and its cooldown, unless a fight is running.</summary>
    public void Defence(int number) => StartFight(DefenceStageTable.Of(number));

    public void DefenceButton(int number) => Press(DefenceStageTable.Of(number));

    protected override IStageFight FightOf(Challenge entry) => new DefenceFight(Scene, entry);

    protected override void CountClear()
    {
        Counts.Add(ref Scene.Data.defenceCount);
        Counts.Add(ref Scene.Data.defenceCountQuest);
        Scene.Notices.Check();
    }

    // A won stage feeds the defence artifact at once; a cleared one waits for the damage sum's next recompute.
    protected override void Recompute(bool firstWin) => Scene.Stats.CurrentDamagePersentUpdate();
}
