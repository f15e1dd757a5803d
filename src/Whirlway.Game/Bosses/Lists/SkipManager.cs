/*
 * Keeps the lists' mode in two flags of the game data. Buttons change it, though auto-skip first
 * asks a question. The confirmed question and the idle countdown, which runs once a second, both
 * end in AutoSkillFunction.
 */
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Lists;

/// <summary>The switch that decides whether the lists fight or skip. After hours without a fight it goes to auto-skip.</summary>
public sealed class SkipManager : Node
{
    private const int AutoSkipQuestion = 637;

    private readonly GameScene scene;
    private readonly BossAutoClearManager autoClear;

    public SkipManager(GameScene scene)
    {
        this.scene = scene;
        autoClear = Add(new BossAutoClearManager(scene));
        scene.Dialog.On(AutoSkipQuestion, AutoSkillFunction);
    }

    public SkipMode Mode
    {
        get => scene.Data.isAutoSkip ? SkipMode.AutoSkip : scene.Data.isSkip ? SkipMode.Skip : SkipMode.Challenge;
        // Auto-skip sets both flags, so the getter must test isAutoSkip first.
        private set => (scene.Data.isSkip, scene.Data.isAutoSkip) = (value != SkipMode.Challenge, value == SkipMode.AutoSkip);
    }

    public void ChallengeButtonClick()
    {
        scene.Stage.autoClearTime = StageManager.IdleSeconds;
        Mode = SkipMode.Challenge;
    }

    public void SkipButtonClick() => Mode = SkipMode.Skip;

    public void AutoSkipButtonClick()
    {
        if (Mode != SkipMode.AutoSkip)
        {
            scene.Dialog.ItemBuyFunction(AutoSkipQuestion);
        }
    }

    public void AutoSkillFunction()
    {
        Mode = SkipMode.AutoSkip;
        // Clears at once instead of waiting for the child's next pass.
        autoClear.ClearBothLists();
    }

    protected override void OnStart() => this.Every(1, CountIdleSecond);

    private void CountIdleSecond()
    {
        // The guard lets the switch happen once, on the step from 1 to 0; at 0 the count rests
        // until the time is set again.
        if (scene.Stage.autoClearTime > 0 && --scene.Stage.autoClearTime == 0)
        {
            AutoSkillFunction();
        }
    }
}
