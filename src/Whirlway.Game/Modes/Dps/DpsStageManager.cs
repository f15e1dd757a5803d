/*
 * Times a count of the damage dealt to a dummy. The constructor puts the dummy in the world, the
 * seconds left in the headline and the panel on its layer; the panel's start button calls
 * DungeonStart. That clears the dummy's total, refills the clock and begins a run, whose repeating
 * CountDown lowers the clock and ends it.
 */
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes.Dps;

/// <summary>The damage test: a free minute against a dummy, with one cast of each skill. It pays and records nothing.</summary>
public sealed class DpsStageManager : ModeScene
{
    public const int TestSeconds = 60;

    public static readonly SideMode Rules = new("DpsScene", "DpsTitle", "icons/dummy", "music-dps", ModeCamera.Near, "DPS2", "DPS3")
    {
        Place = "dojo",
        ReadyAfterEnd = 2.2f,
        ReadyAfterGiveUp = 2.1f,
        RefillAfterGiveUp = 0.5f,
        ExitWaitsForGiveUp = false,
        FailBanner = "Stage Fail",
        FailBannerWarns = true,
        Skills = SkillRules.Dps,
    };

    public DpsStageManager(GameSession game)
        : base(game, Rules)
    {
        // The dummy has to be set before the panel is built, since DpsPanel's constructor reads it
        // for its total and bars.
        Dummy = World.Add(new DpsMonsterCtrl(this) { Position = new Vector2(1.9f, StageLayout.GroundY) });
        Hud.AddHeadline("icons/clock", () => Figures.MinutesAndSeconds(dpsTime));
        PanelLayer.Add(new DpsPanel(this));
    }

    public DpsMonsterCtrl Dummy { get; }

    public int dpsTime { get; private set; } = TestSeconds;

    public void DungeonStart()
    {
        if (IsReady)
        {
            Dummy.DamageReset();
            dpsTime = TestSeconds;
            BeginRun();
            Run.Every(1, CountDown);
        }
    }

    private void CountDown()
    {
        // Lowering before testing ends the run on the 60th call, with the clock at 0.
        if (--dpsTime <= 0)
        {
            EndRun(RunEnd.Failed);
        }
    }
}
