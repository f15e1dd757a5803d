using Whirlway.Game.Combat;

namespace Whirlway.Game.Stage;

/// <summary>Directs the main stage: wave follows wave and stage follows stage, unless a boss or defence fight takes their place.</summary>
public sealed class StageManager : Node
{
    /// <summary>Auto-skip switches itself on when no fight has been started for this long.</summary>
    public const int IdleSeconds = 21_600;

    private const float FadeSeconds = 0.3f;

    /// <summary>From the screen beginning to clear to the last step of a change.</summary>
    private const float LastStepDelay = 0.1f;

    /// <summary>The wave text stays swollen this long, a little past its swell.</summary>
    private const float WaveSwellHold = 0.21f;
    private const int LongStep = 10;

    private readonly GameScene scene;
    private readonly Solid fade;
    private readonly StageHeader header;
    private readonly StageClearBanner clearBanner;
    private Routine changing;
    private IStageFight? endedFight;
    private int currentMonsterNum = -1;

    public StageManager(GameScene scene)
    {
        this.scene = scene;
        Wave = Add(new Wave(scene));
        fade = Add(new Solid(Rgba.Black, 20, 10) { Y = StageLayout.GroundY + 5 - 0.85f, Alpha = 0, Order = DrawOrder.Fade });
        Add(StageLayout.Walls(StageLayout.BoomerangWallX));
        header = scene.Hud.Add(new StageHeader(scene, this));
        clearBanner = scene.HudLayer.Add(new StageClearBanner(scene));
        scene.Panels.Register(Hud.Panel.StageScroll, _ => new StageMoveManager(scene));
    }

    /// <summary>A wave of a normal stage has been beaten.</summary>
    public event Action? WaveCleared;

    /// <summary>The stage is about to change behind the fade: a fight begins or ends, or the road moves to another stage.</summary>
    public event Action? Changing;

    /// <summary>The player has jumped to another stage, and the screen is dark.</summary>
    public event Action? Jumped;

    public Wave Wave { get; }

    /// <summary>The number of the wave within its stage.</summary>
    public int tempStage { get; set; } = 1;

    /// <summary>What is left of <see cref="IdleSeconds"/>.</summary>
    public int autoClearTime { get; set; } = IdleSeconds;

    public IStageFight? Fight { get; private set; }

    public bool isBoss => Fight is { Defence: null };

    public bool isDefence => Fight is { Defence: not null };

    /// <summary>A defence fight, or one that has just ended and is still being cleared away behind the fade.</summary>
    public bool isDefenceIng => isDefence || endedFight is { Defence: not null };

    public bool isStageMove => changing.Running;

    /// <summary>Whether the player may pick another stage now.</summary>
    public bool CanMove => Fight is null && !isStageMove;

    public bool HasEnemies => Fight is not null || !Wave.IsOver;

    private DataManager Data => scene.Data;

    /// <summary>How far a clear moves the wave number, and the stage number.</summary>
    private int Step => (Data.stage <= MonsterStrength.EarlyStages ? 2 : 1) * (Data.MoveDoubleOn() ? 2 : 1);

    /// <summary>The spawn line is reached.</summary>
    public void StageStart()
    {
        if (Fight is not null)
        {
            Fight.OnSpawnLine();
            return;
        }

        Wave.Begin(Wave.MonsterZenCoroutine(AreaBands.Of(Data.stage), tempStage));
        ShowKind(Wave.count);
        scene.Hud.Monster.ShowAttack(MonsterStrength.Attack(Data.stage));
        var full = MonsterStrength.OfStage(Data.stage, big: false).FullHp;
        var share = MonsterStrength.OpeningShare(Data.stage);
        var opening = share == 1 && !Data.bearEvolution[2] ? full : (Int128)((float)full * share * (Data.bearEvolution[2] ? 0.9f : 1));
        scene.Hud.Monster.Hit(opening, full, share);
    }

    /// <summary>A hit shows the kind hit, unless that kind was the last a hit showed: then the panel stays as it is.</summary>
    public void MonsterUICreate(int kind)
    {
        if (kind != currentMonsterNum)
        {
            currentMonsterNum = kind;
            ShowKind(kind);
        }
    }

    /// <summary>A wave's start shows a kind without taking it for the one hit last.</summary>
    public void ShowKind(int kind) => scene.Hud.Monster.Show(Pictures.Monsters[kind], MonsterKinds.Names[kind]);

    public void MonsterDie(MonsterCtrl monster)
    {
        scene.Hud.Monster.Empty();
        if (!Wave.Remove(monster) || !Wave.IsOver)
        {
            return;
        }

        if (Fight is not null)
        {
            Fight.OnWaveCleared();
            return;
        }

        WaveCleared?.Invoke();
        tempStage += Step;
        if (tempStage > Wave.LastOfStage)
        {
            ClearStage();
        }
        else
        {
            StageWaveFunction();
        }

        scene.Player.HpReset();
        scene.Player.BattleCheck(false);
        scene.Player.MapMove();
    }

    public void PlayerFell()
    {
        var lost = Fight;
        tempStage = 1;
        StageOne();
        lost?.OnPlayerFell();
        scene.Audio.FailSoundPlay();
        scene.Message.MessageFunction(isClear: false);
    }

    /// <summary>Turns the stage into a boss or defence fight, behind a fade.</summary>
    public void BeginFight(IStageFight fight)
    {
        StageChange(Data.stage);
        (Fight, autoClearTime) = (fight, IdleSeconds);
        scene.monsterSp.DespawnAll();
    }

    /// <summary>Plays the present stage again, ending any fight.</summary>
    public void StageOne() => StageChange(Data.stage);

    /// <summary>Shows the stage and wave, or the fight's banner, and swells the words for a moment.</summary>
    public void StageWaveFunction()
    {
        var wave = $"{Data.stage}-{tempStage}";
        var banner = Fight is not null;
        header.Announce(isBoss ? () => scene.Text["WaveBoss"] : isDefence ? () => scene.Text["WaveDefence"] : () => wave, banner);

        // Each call settles on its own, so that a wave announced during another's swell still shrinks back at its own time.
        this.After(WaveSwellHold, () => header.Settle(banner ? null : Data.stage == Data.bestStageCount));
    }

    /// <summary>Moves as far as a clear would, so that from just below the best stage it passes it and raises it.</summary>
    public void StageFront() => Forward(() => Data.stage.Plus(Step));

    /// <summary>The long step stops at the best stage.</summary>
    public void StageFront2() => Forward(() => Math.Min(Data.stage.Plus(LongStep), Data.bestStageCount));

    public void StageBack() => MoveTo(Data.stage - 1);

    public void StageBack2() => MoveTo(Data.stage - LongStep);

    /// <summary>The jump of the slider and of the area buttons.</summary>
    public void StageMoveButtonChange(long stage)
    {
        MoveTo(stage);
        this.After(FadeSeconds, () => Jumped?.Invoke());
    }

    protected override void OnStart()
    {
        BackgroundChange();
        StageWaveFunction();
    }

    private void Forward(Func<long> target)
    {
        if (Data.stage >= Data.bestStageCount)
        {
            scene.Notice.NoticeMessageCoroutine(scene.Text["AlreadyBestStage"]);
            return;
        }

        tempStage = 1;
        StageChange(target());
        RaiseBest();
    }

    /// <summary>A move back or a jump of the map stays within the stages already reached.</summary>
    private void MoveTo(long stage)
    {
        tempStage = 1;
        StageChange(Math.Clamp(stage, 1, Math.Max(Data.bestStageCount, Data.stage)));
    }

    private void ClearStage()
    {
        var next = Data.stage.Plus(Step);
        tempStage = 1;
        if (AreaBands.Of(next) == AreaBands.Of(Data.stage))
        {
            Data.stage = next;
            clearBanner.Show();
            StageWaveFunction();
        }
        else
        {
            StageChange(next);
        }

        RaiseBest();
        scene.Effects.ClearParticleFunction();
    }

    private void RaiseBest()
    {
        if (Data.stage >= Data.bestStageCount)
        {
            Data.bestStageCount = Data.stage;

            // Only the stage stone follows the best stage as it is reached; the rest of the sum catches up at its next recompute.
            if (Data.dragonStageLevel >= 1)
            {
                scene.Stats.CurrentDamagePersentUpdate();
            }
        }
    }

    private void BackgroundChange() => scene.Track.Backdrop.Show((Fight?.Background ?? AreaBands.Of(Data.stage).Background).Plain());

    /// <summary>A change that begins while another runs takes over from it.</summary>
    private void StageChange(long stage)
    {
        Data.stage = stage;
        var left = Fight;
        endedFight ??= Fight;
        Fight = null;
        left?.OnLeft();
        Changing?.Invoke();
        Wave.Abandon();
        changing.Stop();
        changing = this.Start(ChangeBehindFade());
    }

    private IEnumerator<Wait> ChangeBehindFade()
    {
        var player = scene.Player;
        player.Collider!.Enabled = scene.Track.MarksOn = false;
        player.BattleCheck(false);
        fade.KillTweens();
        fade.FadeTo(1, FadeSeconds);
        yield return FadeSeconds;

        endedFight?.TearDown();
        endedFight = null;
        BackgroundChange();
        scene.monsterSp.DespawnAll();

        // The monster that the panel showed has gone; a fight's own enemy takes the panel when it comes in at the spawn line.
        if (Fight is not null)
        {
            scene.Hud.Monster.Hide();
        }

        scene.Weapons.throwBoomerangSp.DespawnAll();
        scene.Effects.ClearTexts();
        scene.Track.Rewind();
        player.MapMove();
        yield return FadeSeconds;

        fade.FadeTo(0, FadeSeconds);
        player.isDie = false;

        // A boss or defence fight begins with full hit points as the screen clears; any other change gives them back a moment later.
        var fightBegins = Fight is not null;
        if (fightBegins)
        {
            player.HpReset();
        }

        player.Collider.Enabled = scene.Track.MarksOn = true;
        StageWaveFunction();
        yield return LastStepDelay;

        if (!fightBegins)
        {
            player.HpReset();
        }

        scene.Locks.LockCheck();
    }
}
