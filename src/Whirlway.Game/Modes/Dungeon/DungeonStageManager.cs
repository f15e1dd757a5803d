using Whirlway.Game.Modes.Views;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes.Dungeon;

/// <summary>The Dungeon: a key buys one stand against a column of ever stronger monsters, paid by the strongest one beaten.</summary>
public sealed class DungeonStageManager : ModeScene
{
    private const float ReleaseSeconds = 0.5f;

    private readonly Template<DungeonMonsterCtrl> monster;
    private readonly ResultPopup failNoticeUI;
    private readonly QuestionPopup refillNoticePopup;
    private readonly QuestionPopup skipNoticePopup;
    private readonly DungeonPanel panel;
    private int monstersLeft;

    // What of this run's reward is already in the purse: a save during the run pays what it has reached so far.
    private long paid;

    public DungeonStageManager(GameSession game)
        : base(game, DungeonRules.Mode)
    {
        monster = new Template<DungeonMonsterCtrl>(() => new DungeonMonsterCtrl(this));
        Quest = new DungeonQuestManager(Data);
        panel = PanelLayer.Add(new DungeonPanel(this));
        Hud.AddHeadline("effects/skull", () => tempBestMonsterLevel.Plain());
        var level = new Fact("effects/skull", "DungeonLevelReached", () => tempBestMonsterLevel.Plain());
        failNoticeUI = AddPopup(new ResultPopup(this, level, Currency.Diamond.Icon, () => Reward.Grouped()));
        refillNoticePopup = AddPopup(QuestionPopup.OfRefill(this, DungeonRules.Refill, nameof(DungeonRefill), DungeonRefill));
        skipNoticePopup = AddPopup(new QuestionPopup(
            this,
            "ModeSkip",
            () => $"{Text["DungeonSkipContent"]}\n<color=#FF0000FF>{Text["SkipMessage2"]}</color>",
            () => DungeonRules.SkipLines(Text, Data),
            nameof(DungeonSkip),
            DungeonSkip));
    }

    [Terms]
    public static IEnumerable<string> Terms => ["NoChallenge", "TodaySkipNo", "BattleNoSkip", "Monster"];

    public DungeonQuestManager Quest { get; }

    /// <summary>The strongest monster beaten in this run, counted from 1.</summary>
    public long tempBestMonsterLevel { get; private set; }

    private long Reward => tempBestMonsterLevel * DungeonRules.DiamondsPerLevel;

    private string? SkipRefusal => Data.dungeonKey < 1 ? "TodaySkipNo" : isDungeonStart ? "BattleNoSkip" : null;

    public void DungeonStart()
    {
        if (!IsReady || Refuses(Data.dungeonKey < 1 ? "NoChallenge" : null))
        {
            return;
        }

        Data.dungeonKey--;
        Counts.Add(ref Data.dungeonCount);
        Counts.Add(ref Data.dungeonEnterCount);
        Counts.Add(ref Data.bestDungeonEnterCount);
        (tempBestMonsterLevel, monstersLeft, paid) = (0, DungeonColumn.Length, 0);
        BeginRun();
    }

    /// <summary>A monster has been hit down.</summary>
    public void CountKill(int number)
    {
        tempBestMonsterLevel = Math.Max(tempBestMonsterLevel, number + 1);
        Data.dungeonBestMonsterLevel = Math.Max(Data.dungeonBestMonsterLevel, tempBestMonsterLevel);
        Counts.Add(ref Data.dungeonKillCount);
        Counts.Add(ref Data.bestDungeonKillCount);
    }

    /// <summary>A monster is gone, beaten or not.</summary>
    public void MonsterDie()
    {
        Hud.Monster.Empty();
        if (--monstersLeft == 0)
        {
            Data.dungeonStage = Math.Min(Data.dungeonStage, DungeonRules.bestDungeonStageCount);
            Data.dungeonBestStageCount = Math.Clamp(Data.dungeonBestStageCount, Data.dungeonStage, DungeonRules.bestDungeonStageCount);
            EndRun(RunEnd.Cleared);
        }
    }

    public void DungeonRefillNotice() => refillNoticePopup.Active = DungeonRules.Refill.CanAsk(this);

    public void DungeonRefill()
    {
        if (DungeonRules.Refill.TryBuy(this))
        {
            refillNoticePopup.Active = false;
            panel.StageWave();
        }
    }

    public void DungeonSkipNotice() => skipNoticePopup.Active = !Refuses(SkipRefusal);

    public void DungeonSkip()
    {
        if (!Refuses(SkipRefusal))
        {
            DungeonRules.Skip.Pay(Data);
            skipNoticePopup.Active = false;
            panel.StageWave();
        }
    }

    protected override void StageStart() => Run.Start(MonsterZenCoroutine());

    protected override void OnRunEnded(RunEnd end)
    {
        monsterSp.DespawnAll();
        SettleUp();
        failNoticeUI.Restart();
    }

    /// <summary>
    /// Pays what the run has reached and is not yet paid, as a give-up now would: the key it spent may be saved at any moment, and a
    /// game that ends before the run does must not leave that key spent for nothing.
    /// </summary>
    protected override void SettleUp()
    {
        var owed = Reward - paid;
        if (owed > 0)
        {
            paid = Reward;
            Currency.Diamond.Add(Data, owed);
            Counts.Add(ref Data.dungeonTodayDiamond, owed);
        }
    }

    private IEnumerator<Wait> MonsterZenCoroutine()
    {
        for (var number = 0; number < DungeonColumn.Length; number++)
        {
            yield return ReleaseSeconds;
            monsterSp.Spawn(monster, StageLayout.MonsterSpawn).SetUp(number);
        }
    }
}
