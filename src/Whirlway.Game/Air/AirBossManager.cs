/*
 * Ties the main scene's air-boss list to the battle, the ruby-priced reset and the skip. Reset and
 * skip by hand take two steps: a notice method checks the conditions and puts a numbered question,
 * and the dialog runs the method that the constructor registered for that number. Either one
 * changes the data and then refreshes Checks, the snapshot behind the list, which would otherwise
 * keep its old entries. The daily auto-skip reaches the same Skip without a question.
 */
using Whirlway.Game.Air.Views;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Modes;
using Whirlway.Game.Shop.Daily;

namespace Whirlway.Game.Air;

/// <summary>The air-boss list in the main scene: the way into the Air battle, and the day's reset or skip.</summary>
public sealed class AirBossManager : Node
{
    public const int Page = 2;

    private const long UnlockStage = 50;
    private const int ResetQuestion = 497;
    private const int SkipQuestion = 513;
    private const float SuccessDelay = 0.1f;

    private readonly GameScene scene;

    public AirBossManager(GameScene scene)
    {
        this.scene = scene;
        Checks = new AirBossChecks(scene.Data);
        // The red dot counts from the live data, so it can differ from the list, which shows the
        // snapshot.
        var tab = new Tab($"ContentUIChange:{Page}", () => scene.Text[AirRules.Mode.TitleTerm], box => new AirBossPage(box, scene, this))
        {
            RedDot = () => AirChain.OpenCount(Data) > 0,
        };
        scene.Panels.AddPage(Panel.Content, Page, tab.OpenFromStage(scene, UnlockStage));
        scene.Dialog.On(ResetQuestion, AirRefill);
        scene.Dialog.On(SkipQuestion, AirSkip);
        scene.Daily.AddAutoSkip(DailySkip.Air, DailiyAirSkip);
    }

    /// <summary>
    /// Holds the terms that refusals in this class name; a new refusal needs its term here too.
    /// </summary>
    [Terms]
    public static IEnumerable<string> Terms => ["AirAlreadyCleared", "AirResetNeedsWin", "ChargeNoneLeft", "SkipLockNotice", "NoChallenge"];

    /// <summary>The list's entries as it last checked them.</summary>
    public AirBossChecks Checks { get; }

    private DataManager Data => scene.Data;

    /// <summary>Enters the Air battle against a boss, unless it has been beaten today.</summary>
    public void AirBossSceneMove(int tempSceneNum)
    {
        // The row is looked up first, so an unknown number leaves without any notice.
        if (AirBossTable.Of(tempSceneNum) is null || Refuses(AirChain.BeatenToday(Data, tempSceneNum) ? "AirAlreadyCleared" : null))
        {
            return;
        }

        Data.tempAirBoss = tempSceneNum;
        scene.Game.GoTo(AirRules.Mode.Scene);
    }

    public void AirRefillNotice()
    {
        if (!Refuses(!Data.airBossClear[1] ? "AirResetNeedsWin" : ResetRefusal))
        {
            AskOrSendToStore(ResetQuestion);
        }
    }

    public void AirRefill()
    {
        // Allowance and rubies are tested again, since either may have changed between question
        // and answer. Exactly ResetRubies is enough in both places.
        if (Refuses(ResetRefusal))
        {
            return;
        }

        if (Data.ruby < AirRules.ResetRubies)
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
            return;
        }

        AirRules.AirRefill(Data);
        Checks.AirBossCheckFunction();
    }

    public void AirSkiplNotice()
    {
        if (!Refuses(!Data.airBossClearCheck[0] ? "SkipLockNotice" : Data.airRefillCount < 1 ? "NoChallenge" : null))
        {
            scene.Dialog.ItemBuyFunction(SkipQuestion);
        }
    }

    public void AirSkip()
    {
        Skip();
        this.After(SuccessDelay, () => scene.Dialog.ItemBuyFunction(DialogCodes.SkipDone));
    }

    /// <summary>At the day's end an unspent allowance skips the day's fights by itself.</summary>
    public void DailiyAirSkip()
    {
        // The same two conditions as the skip's notice, but a failure passes silently.
        if (Data.airBossClearCheck[0] && Data.airRefillCount >= 1)
        {
            Skip();
        }
    }

    private void Skip()
    {
        // The data must change first, because the check after it reads the new state.
        AirRules.AirSkip(Data);
        Checks.AirBossCheckFunction();
        scene.Stats.CurrentDamagePersentUpdate();
    }

    private string? ResetRefusal => Data.airRefillCount < 1 ? "ChargeNoneLeft" : null;

    private bool Refuses(string? reasonTerm) => scene.Notice.Refuses(scene.Text, reasonTerm);

    /// <summary>Asks the question when the rubies are there, and offers the store when they are not.</summary>
    private void AskOrSendToStore(int question)
    {
        if (Data.ruby >= AirRules.ResetRubies)
        {
            scene.Dialog.ItemBuyFunction(question);
        }
        else
        {
            scene.Dialog.ItemBuyFunction(DialogCodes.NotEnoughCurrency);
        }
    }
}
