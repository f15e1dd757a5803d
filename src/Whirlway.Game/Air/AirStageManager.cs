using Whirlway.Game.Air.Scripts;
using Whirlway.Game.Air.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Hud;
using Whirlway.Game.Modes;

namespace Whirlway.Game.Air;

/// <summary>
/// The Air battle: the chosen boss comes in, the player flies and throws until one of them falls, the field is cleared behind
/// a fade, and the result list offers the next boss without leaving the scene.
/// </summary>
public sealed class AirStageManager : ModeScene
{
    private const float BlackSeconds = 0.3f;
    private const float BlackSize = 60;

    private readonly AirSky sky;
    private readonly Solid blackSprite;
    private readonly AirResultPopup failNoticeUI;
    private readonly AirPlayerMove flight;
    private readonly Template<AirBullet> bullet;
    private readonly Template<WaterOrb> orb;
    private readonly Template<Bee> bee;
    private bool starting;

    /// <summary>A boss's own gauge; it keeps what it last showed through the end of its battle, until the next boss comes in.</summary>
    private Widget? bossGauge;

    /// <summary>How far each boss's body had turned when its last battle here was cleared away; it comes in again turned so.</summary>
    private readonly Dictionary<int, float> turned = [];

    /// <summary>What the banner keeps below the boss's panel and gauge.</summary>
    private const float BannerGap = 16;

    public AirStageManager(GameSession game)
        : base(game, AirRules.Mode, scene => new AirPlayerCtrl((AirStageManager)scene))
    {
        bullet = new Template<AirBullet>(() => new AirBullet(this));
        orb = new Template<WaterOrb>(() => new WaterOrb(this));
        bee = new Template<Bee>(() => new Bee(this));
        Backdrop = sky = World.Add(new AirSky());
        World.Add(AirField.Walls());
        Released = World.Add(new Node());
        WorldPointer = flight = new AirPlayerMove(this);
        blackSprite = World.Add(new Solid(Rgba.Black, BlackSize, BlackSize) { Alpha = 0, Order = DrawOrder.Fade, Position = AirField.ViewCentre });
        failNoticeUI = AddPopup(new AirResultPopup(this));
        HudLayer.Add(new AirBar(this));

        // A battle's banner shows while the boss's panel and gauge still do, and would lie over a gauge's count.
        Message.Room = usual => new Box(usual.X, Math.Max(usual.Y, TopBlockBottom + BannerGap), usual.Width, usual.Height);
    }

    [Terms]
    public static IEnumerable<string> Terms =>
        AirBossTable.All.SelectMany(row => new[] { row.Kind.NameTerm, row.DifficultyTerm }).Append("Clear").Append("Fail");

    [Pictures]
    public static IEnumerable<string> Pictures => AirBossTable.All.SelectMany(row => row.Pictures);

    public new AirPlayerCtrl Player => (AirPlayerCtrl)base.Player;

    /// <summary>The diving bosses whose first dive has begun while this scene is open; their bodies keep it from battle to battle.</summary>
    public HashSet<int> DivesBegun { get; } = [];

    /// <summary>
    /// The leg each diving boss's body last began while this scene is open. The body's move outlives the battle it began in, so
    /// a boss that comes in again before the leg is over goes on with it, unless it stops what moved its body.
    /// </summary>
    public Dictionary<int, DiveLeg> DiveLegs { get; } = [];

    /// <summary>
    /// What a boss has let go of and is not pooled, such as a thrown wheel of feathers: it belongs to the sky, not to the boss, and
    /// flies on until a wall takes it, through the clearing of the field and into the next battle.
    /// </summary>
    public Node Released { get; }

    /// <summary>The leaves of the chosen boss while its battle is set out, if it climbs any.</summary>
    public Beanstalk? Beanstalk { get; private set; }

    /// <summary>The boss of the battle that is on, or that has just ended; null between battles.</summary>
    public AirBossCtrl? Boss { get; private set; }

    /// <summary>
    /// Starts the battle against another boss, behind a short fade; the result list's entries call it. While a start is already
    /// under way, that start brings this boss in instead.
    /// </summary>
    public void GameStart(int num)
    {
        if (!IsReady)
        {
            return;
        }

        Data.tempAirBoss = num;
        failNoticeUI.Active = false;
        this.Start(BackgroundCoroutine());
        if (!starting)
        {
            StartBattle();
        }
    }

    /// <summary>A bullet from the pool, at a point.</summary>
    public AirBullet Shoot(Vector2 from) => monsterSp.Spawn(bullet, from);

    /// <summary>A water orb from the pool, at a point; it still has to be given its size.</summary>
    public WaterOrb Orb(Vector2 at) => monsterSp.Spawn(orb, at);

    public Bee Bee(Vector2 at) => monsterSp.Spawn(bee, at);

    /// <summary>Shows the gauge of the boss that has just come in.</summary>
    public void ShowGauge(Widget gauge) => bossGauge = Hud.Add(gauge);

    /// <summary>The bottom of what stands over the sky at the top: the counters, and the boss's panel and gauge while they show.</summary>
    public float TopBlockBottom
    {
        get
        {
            var bottom = CounterBand.Bottom;
            foreach (var shown in new Widget?[] { Hud.Monster, bossGauge })
            {
                if (shown is { ActiveInTree: true })
                {
                    bottom = Math.Max(bottom, shown.Y + shown.Size.Y);
                }
            }

            return bottom;
        }
    }

    /// <summary>The boss has just fallen.</summary>
    public void BossDefeated(AirBossCtrl boss)
    {
        if (AirRules.RecordWin(Data, boss.Row))
        {
            FlyIns.Create(Currency.Feather, boss.WorldPosition);
        }

        EndRun(RunEnd.Cleared);
    }

    protected override void OnStart()
    {
        flight.AirModeUpdate();
        sky.Paint(AirBossTable.Of(Data.tempAirBoss)?.Tint);
        ShowLeaves();
        StartBattle();
    }

    /// <summary>Only the boss's portrait goes; its name, attack and last hit points stay until the next boss comes in.</summary>
    protected override void ClearTitle() => Hud.Monster.HidePortrait();

    protected override void ClearField()
    {
        if (Boss is { } boss)
        {
            turned[boss.Row.Number] = boss.Rotation;
        }

        // A held wheel goes with its owl; a thrown one is the sky's and is left to the wall.
        Boss?.Destroy();
        Boss = null;
        Beanstalk?.Destroy();
        Beanstalk = null;
    }

    protected override void DungeonStartPossible()
    {
        base.DungeonStartPossible();
        failNoticeUI.BringToFront();
        failNoticeUI.Restart();
    }

    private void StartBattle()
    {
        starting = true;
        this.After(AirRules.BossDelay, GameStartCoroutine);
    }

    /// <summary>Brings the chosen boss in and starts the battle; with no boss chosen the player still takes to the air and throws.</summary>
    private void GameStartCoroutine()
    {
        starting = false;
        if (AirBossTable.Of(Data.tempAirBoss) is { } row)
        {
            BossStart(row);
        }

        BeginRun();
    }

    private void BossStart(AirBossRow row)
    {
        ShowLeaves();
        bossGauge?.Destroy();
        bossGauge = null;
        Boss = World.Add(new AirBossCtrl(this, row) { Rotation = turned.GetValueOrDefault(row.Number) });
        Boss.Enter();
        var title = Hud.Monster;
        title.Show(row.Look, row.Kind.NameTerm, $"({Text[row.DifficultyTerm]})");
        if (row.AttackText is { } attack)
        {
            title.ShowAttack(attack);
        }
        else
        {
            title.ShowAttack(row.Damage);
        }
    }

    /// <summary>Sets out the chosen boss's leaves, unless they already stand.</summary>
    private void ShowLeaves()
    {
        var hidden = AirBossTable.Of(Data.tempAirBoss)?.HiddenLeaves;
        if (Beanstalk?.HiddenExtras == hidden)
        {
            return;
        }

        Beanstalk?.Destroy();
        Beanstalk = hidden is { } extras ? World.Add(new Beanstalk(extras)) : null;
    }

    private IEnumerator<Wait> BackgroundCoroutine()
    {
        blackSprite.KillTweens();
        blackSprite.FadeTo(1, BlackSeconds);
        yield return BlackSeconds;
        ShowLeaves();
        sky.Paint(AirBossTable.Of(Data.tempAirBoss)?.Tint);
        blackSprite.KillTweens();
        blackSprite.FadeTo(0, BlackSeconds);
    }
}
