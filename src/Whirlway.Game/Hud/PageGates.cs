namespace Whirlway.Game.Hud;

public static class PageGates
{
    /// <summary>Keeps a page locked until the best stage has got so far; its lock is drawn as <see cref="LockManager"/> last saw it.</summary>
    public static Tab OpenFromStage(this Tab page, GameScene scene, long stage) => page with
    {
        Locked = () => scene.Data.bestStageCount < stage,
        LockShown = () => scene.Locks.ShowsBelowStage(stage),
        Refused = () => scene.Notice.NoticeMessageCoroutine(UnlockText(scene.Text, stage)),
    };

    public static string UnlockText(Localizer text, long stage) => $"{text["UnLock"]} : {text["StageNumber", stage.Plain()]}";
}
