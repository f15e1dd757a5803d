using Whirlway.Game.Hud;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Player;

/// <summary>The player of the main stage: he runs along the track, stops at each wave, and starts the stage again when he falls.</summary>
public sealed class PlayerCtrl : Fighter
{
    private const float UsualSpeed = 1.2f;
    private const float SprintSpeed = 1.7f;
    private const float TrackFactor = 1.2f;

    /// <summary>On the sprint the companions' short legs step a fifth quicker than the hero's.</summary>
    private const float ShortLegs = 1.2f;

    /// <summary>How far his words keep below the enemy's panel.</summary>
    private const float OverHeadGap = 8;

    /// <summary>Beside him, his words and bar end this far above the line of his attack under the road.</summary>
    private const float FloorGap = 4;

    private readonly GameScene scene;
    private readonly SpeedLines speedLines;

    public PlayerCtrl(GameScene scene)
        : base(scene)
    {
        this.scene = scene;
        Position = StageLayout.Player;
        Bear.KnockBackLimit = StageLayout.RightLimit;
        speedLines = Add(new SpeedLines { Order = Order - 1 });
        Gauge = Add(new FighterGauge(this, Data, KeepBelow));
        scene.Track.Reached += OnTrackMark;
    }

    public float speed { get; private set; } = UsualSpeed;

    /// <summary>His name, hit points and bar, which the stage's banner keeps clear of.</summary>
    public FighterGauge Gauge { get; }

    /// <summary>Where his hit points end beside him, in interface units, for a control that stands beside them.</summary>
    public Func<float> WordsEndBefore { get; set; } = () => Screen.Width;

    /// <summary>
    /// What his name and hit points keep below: the corner buttons and the tip over the road, and the open ore panel, which lies
    /// where his words stand beside him and where a long figure over his head reaches. A menu hides the corner buttons, so while
    /// one is open and neither a tip, the tutorial's box nor a fight's give-up control shows there, he keeps his words over his
    /// head, below the enemy's panel, rather than beside him on the road, where the road stands higher. Beside him they keep
    /// above the line of his attack, rising from his face where he stands low, and his hit points end before what stands beside
    /// them.
    /// </summary>
    private (float OverHead, float Beside, float Floor, float Right) KeepBelow()
    {
        var ore = scene.Ore.Bottom ?? 0;
        var clearAbove = scene.Panels.IsMenuOpen && !scene.Shell.Tip.Showing && !scene.Tutorial.Showing && scene.Stage.Fight is null;
        var overHead = clearAbove ? MainHud.EnemyPanel.Bottom + OverHeadGap : MainHud.TopBlockBottom;
        var tip = Math.Max(
            scene.Shell.Tip is { Showing: true } shown ? shown.BottomNow() + OverHeadGap : 0,
            scene.Tutorial.Showing ? scene.Tutorial.Place.Bottom + OverHeadGap : 0);
        var attackLine = scene.Hud.Roadside.ScreenBounds.Y + scene.Hud.AttackLine.Y - FloorGap;
        return (Math.Max(Math.Max(overHead, ore), tip), Math.Max(Math.Max(MainHud.AsideBottom, ore), tip), attackLine, WordsEndBefore());
    }

    /// <summary>Runs on, shaking off whatever the fight left on him.</summary>
    public void MapMove()
    {
        (spiderCount, isStun, hpNotice) = (0, false, false);
        scene.Track.Speed = speed * TrackFactor * angerSpeed * highArtifactSpeed;
        Party.Run(speed * angerSpeed);
    }

    /// <summary>Stops and fights.</summary>
    public void PlayerStop()
    {
        scene.Track.Speed = 0;
        Party.Stand();
        BattleCheck(true);
        Throws.BoomerangThrowFunction();
    }

    protected override void OnStart()
    {
        HpReset();
        MapMove();
    }

    protected override void OnKilled()
    {
        // What a won fight left flying must not turn the win it has paid into a loss and lose its result: he stands on at the last.
        if (scene.Stage.Fight is { IsWon: true })
        {
            hp = 1;
            Trace?.Note(this, "stands on at 1 after the win");
            return;
        }

        // The defeats' artifact counts this fall at the damage sum's next recompute, not now.
        Counts.Add(ref Data.dieCount);
        BattleCheck(false);
        isDie = true;
        MapMove();
        scene.Stage.PlayerFell();
    }

    private void OnTrackMark(TrackMark mark)
    {
        switch (mark)
        {
            case TrackMark.SpeedUp:
                ChangePace(SprintSpeed);
                break;
            case TrackMark.Wall2:
                ChangePace(UsualSpeed);
                scene.Stage.StageStart();
                break;

            // Skills can clear a wave before he gets here, and then there is nothing to stop for.
            case TrackMark.Wall3 when scene.Stage.HasEnemies:
                PlayerStop();
                scene.Stage.Fight?.OnStopLine();
                break;
        }
    }

    private void ChangePace(float newSpeed)
    {
        speed = newSpeed;
        speedLines.KillTweens();
        var sprints = newSpeed == SprintSpeed;
        speedLines.FadeTo(sprints ? 1 : 0, 0.5f);
        scene.Track.Speed = speed * TrackFactor * angerSpeed * highArtifactSpeed;

        // The dragongju flies, and keeps the beat of her wings until the party stops.
        Party.Quicken(speed * angerSpeed, speed * (sprints ? ShortLegs : 1) * angerSpeed, sprints ? null : Party.Dragongju);
    }
}
