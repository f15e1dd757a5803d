namespace Whirlway.Game.Hud;

public static class PageGates
{
    /// <summary>Keeps a page locked until the best stage has got so far.</summary>
    public static Tab OpenFromStage(this Tab page, SessionScene scene, long stage) => page with
    {
        Locked = () => scene.Data.bestStageCount < stage,
        Refused = () => scene.Notice.NoticeMessageCoroutine(UnlockText(scene.Text, stage)),
    };

    public static string UnlockText(Localizer text, long stage) => $"{text["UnLock"]} : {text["StageNumber", stage.Plain()]}";
}
