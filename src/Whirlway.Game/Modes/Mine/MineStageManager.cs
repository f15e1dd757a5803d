using Whirlway.Game.Balance;
using Whirlway.Game.Player;
using Whirlway.Game.Progression.Companions;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Shell;
using Whirlway.Game.Skills;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Modes.Mine;

/// <summary>The Mine: the player walks from rock to rock in the mine he chose, for as long as the day's mining seconds last.</summary>
public sealed class MineStageManager : ModeScene
{
    public static readonly SideMode Rules = new(
        "MineScene", "Mine", "icons/pickaxe", "music-mine", ModeCamera.Near, "MineContent", "DailyCheckReEnter")
    {
        Place = "mine",
        RunsIn = true,
        ReadyAfterEnd = 1.1f,
        RefillAfterEnd = 0.5f,
        UploadsOnExit = false,
        FailBanner = "Time Over",
        FailBannerWarns = true,
        Skills = SkillRules.Idle,
        Throws = new ThrowRules(new(0), new(-0.5f), new(0)) { MonkeySwingsEveryThrow = true },
        BearKnocksBack = true,
    };

    /// <summary>A rock comes by with the road, which brings it well into view by the time the player stops.</summary>
    private static readonly Vector2 RockSpawn = new(3.9f, StageLayout.GroundY);

    private static readonly Box OrePlace = new(14, 148, Screen.Width - 28, 264);

    /// <summary>The ore grid, two groups of ores a row, their counts beside their icons.</summary>
    public static readonly OreLayout UsualOres = new(OrePlace with { X = 0, Y = 0 }, OreKinds.Rarities * 2, CountsBeside: true);

    /// <summary>For counts too long for the usual cells, a group a row, as tall as the rock's panel below leaves it.</summary>
    public static readonly OreLayout RoomyOres = new(UsualOres.Place with { Height = 380 }, OreKinds.Rarities, CountsBeside: true);

    /// <summary>The rock's panel keeps this far below the ore grid.</summary>
    private const float MonsterGap = 16;

    private readonly Template<MineMonsterCtrl> rock;
    private readonly OreFlyIn oreFlyIn;

    public MineStageManager(GameSession game)
        : base(game, Rules)
    {
        rock = new Template<MineMonsterCtrl>(() => new MineMonsterCtrl(this));
        var grid = Hud.Add(new OreGrid(OrePlace, Data, UsualOres, RoomyOres));
        Hud.Monster.Bind(monster => monster.Y = grid.Y + grid.Shown.Area.Height + MonsterGap);
        oreFlyIn = HudLayer.Add(new OreFlyIn(this, grid, StageLayout.DropY));
        PanelLayer.Add(new MinePanel(this, World.Add(new OtherAdsManager(this))));
    }

    [Terms]
    public static IEnumerable<string> Terms => ["MineClosedToday", Rules.FailBanner];

    /// <summary>Starts a run in a mine, from 1.</summary>
    public void MineStart(int mine)
    {
        if (IsReady && !Refuses(Data.mineTime < 1 ? "MineClosedToday" : null))
        {
            Data.tempMineNum = mine;
            BeginRun();
            Player.BattleCheck(false);
            Run.Every(1, SpendSecond);
        }
    }

    /// <summary>Pays a broken rock's ore, which the dudezodad may find a second time.</summary>
    public void DropOre(int kind, int pieces, Vector2 from)
    {
        Pay(from);

        // A skill level outside its table gives the dudezodad no find, rather than stop the rock from breaking.
        if (!Stats.dudezodadMinePercent.TryAt(Data.dudezodadMinePercentLevel, out _))
        {
            return;
        }

        var chance = CompanionTable.OreDouble.Value(Data, Stats, Companion.Dudezodad.Evolution(Data));
        if (Data.dudezodadCheck && Dice.Between(0, 100) <= chance)
        {
            Pay(Player.Party.Dudezodad.WorldPosition);
            this.Start(Digging.Swing(this));
        }

        void Pay(Vector2 source)
        {
            OreKinds.Add(Data, kind, pieces);
            oreFlyIn.OreCreateCoroutine(kind, source, pieces);
        }
    }

    /// <summary>The rock is gone, and the player walks on.</summary>
    public void MonsterDie()
    {
        Hud.Monster.Empty();
        if (isDungeonStart)
        {
            Player.HpReset();
            Player.BattleCheck(false);
            Player.MapMove();
        }
    }

    protected override void OnStart() => LeaveWhenOutOfTime();

    protected override void StageStart()
    {
        var rarity = OreKinds.RollRarity(Dice);
        var kind = Data.tempMineNum is >= 1 and <= OreKinds.Groups ? OreKinds.Of((int)Data.tempMineNum - 1, rarity) : 0;
        monsterSp.Spawn(rock, RockSpawn).SetUp(kind);
    }

    private void SpendSecond()
    {
        Data.mineTime--;
        LeaveWhenOutOfTime();
    }

    private void LeaveWhenOutOfTime()
    {
        if (Data.mineTime <= 0)
        {
            EndRun(RunEnd.Failed);
            ExitButtonClick();
        }
    }
}
