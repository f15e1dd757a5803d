/*
 * Builds the main scene in one constructor and then serves as the place where its features find
 * each other. The base gets the session first; after that each feature is constructed with the
 * scene itself and, where it is a node, hung into the scene, its panel or HUD layer, or the world.
 * What others need later is kept in get-only properties, set once, in the order of the
 * constructor. That order is a dependency order: the HUD, panels, track, player and stage come
 * before the skills, shops, bosses, modes and missions that may reach for them through the scene.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Board;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Cloud;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Profile;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;
using Whirlway.Game.Missions.Views;
using Whirlway.Game.Modes.Battle;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.Modes.Dps;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.Player;
using Whirlway.Game.Progression;
using Whirlway.Game.Progression.Boomerangs;
using Whirlway.Game.Progression.Collection;
using Whirlway.Game.Progression.Companions;
using Whirlway.Game.Progression.Growth;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Shell;
using Whirlway.Game.Shop.Boxes;
using Whirlway.Game.Shop.Costumes;
using Whirlway.Game.Shop.Daily;
using Whirlway.Game.Shop.Offers;
using Whirlway.Game.Skills;
using Whirlway.Game.Skills.Upgrades;
using Whirlway.Game.Stage;

namespace Whirlway.Game;

/// <summary>The main scene. This is where its features are put together; each one adds its own panels, buttons and dialog actions.</summary>
public sealed class GameScene : PlayScene
{
    /// <summary>
    /// A constant because the base call takes it before this instance can be read.
    /// </summary>
    private const float TextSeconds = 1;

    /// <summary>
    /// A property stays null until its line has run, and the compiler does not warn a feature that
    /// gets the unfinished scene. A MainHud that read Stage in its own constructor would find null,
    /// but would find Locks; a callback that runs after construction finds both. Check this before
    /// moving a line.
    /// </summary>
    public GameScene(GameSession game)
        : base(Scenes.Main, game, "music-main", TextSeconds)
    {
        Locks = Add(new LockManager(this));
        Panels = PanelLayer.Add(new UIActiveCtrl(this));
        Hud = HudLayer.Add(new MainHud(this));
        Notices = Add(new NoticeCheck(this));
        Track = World.Add(new Track(StageLayout.GroundY));
        Backdrop = Track.Backdrop;
        Player = World.Add(new PlayerCtrl(this));
        Stage = World.Add(new StageManager(this));
        // Needs both the HUD and the stage, so it cannot move above either.
        Stage.Changing += Hud.Right.FoldAway;

        Board = World.Add(new MergeBoard(this));

        // Skills
        Skills = World.Add(new SkillCtrl(this, SkillRules.Idle));
        SkillBar = Hud.Roadside.Add(new SkillBar(new Box(540, 22, 530, 92), this, Skills, withAutoSwitch: true));
        // Panels is asked anew whenever the condition is evaluated, not just once here.
        SkillBar.ShowWhen(() => !Panels.IsMenuOpen);
        Panels.AddPage(Panel.War, SkillPages.Page, SkillPages.Tab(this));
        SkillQuestions.Register(this);
        MyInfo.AddTo(this);

        // Cloud
        Add(new FbCloudMng(this));

        // Shell
        Shell = Add(new MainShell(this));

        // Cloud

        // Growth
        Burning = GrowthPanels.AddTo(this);

        // Boomerang upgrades and companions
        Ore = new OreEnableManager(this);
        // Takes FlyIn from Ore, which therefore has to be made first.
        World.Add(new DudezodadFinds(this, Ore.FlyIn));
        // Only constructed and kept, not added to a layer here; the same goes for Awaken and
        // LimitBreak.
        Friends = new FriendUICtrl(this);
        Awaken = new AwakenUICtrl(this);
        LimitBreak = new LimitBreakManager(this);
        Book = World.Add(new CollectionManager(this));

        // Costumes
        Shop = new ShopManager(this);
        Wardrobe = new CostumeSelect(this);
        Tutorial = Add(new TutorialCtrl(this));

        // Store
        Daily = World.Add(new DailyManager(this));
        Store = new InappManager(this);
        World.Add(new RouletteManager(this));
        World.Add(new RandomBoxes(this));

        // Bosses
        Bosses = World.Add(new BossManager(this));
        Defences = World.Add(new DefenceManager(this));
        Skips = World.Add(new SkipManager(this));
        // Gets nothing but the scene, so Bosses, Defences and Skips must already be set for it to
        // reach them.
        FightViews.AddTo(this);

        // Side modes
        World.Add(new DungeonContentUIManager(this));
        World.Add(new DragonContentUIManager(this));
        World.Add(new CarContentUIManager(this));
        World.Add(new DpsEntry(this));
        Mine = World.Add(new MineContentManager(this));
        World.Add(new TimeContentUIManager(this));
        World.Add(new WaterContentUIManager(this));
        Pvp = new PvpManager(this);

        // Air
        Air = World.Add(new AirBossManager(this));

        // Missions
        ContentTabs = new ContentManager(this);
        Missions = World.Add(new MissionManager(this));
        Quests = new QuestManager(this);
        // The egg manager has no property: it is handed straight to the views.
        MissionViews.AddTo(this, Missions, Quests, new EggManager(this));

        // Runs at every construction of this scene; no check here limits it to the first.
        AuroraCompensation.Grant(Data);
    }

    public LockManager Locks { get; }

    public UIActiveCtrl Panels { get; }

    public NoticeCheck Notices { get; }

    public MainHud Hud { get; }

    public MainShell Shell { get; }

    public Track Track { get; }

    /// <summary>
    /// Targets know just a PlayScene, and reach the player through this override to test whether a
    /// hit counts and to heal. It is still null while the base constructor runs.
    /// </summary>
    public override PlayerCtrl Player { get; }

    public StageManager Stage { get; }

    /// <summary>A stage change, behind its fade.</summary>
    public override bool IsChanging => Stage.isStageMove;

    public MergeBoard Board { get; }

    // Skills
    public SkillCtrl Skills { get; }

    /// <summary>The skill buttons, which stand over the top of the board.</summary>
    public SkillBar SkillBar { get; }

    // Shell

    // Cloud

    // Growth
    public BurningManager Burning { get; }

    // Boomerang upgrades and companions
    public OreEnableManager Ore { get; }

    public FriendUICtrl Friends { get; }

    public AwakenUICtrl Awaken { get; }

    public LimitBreakManager LimitBreak { get; }

    public CollectionManager Book { get; }

    // Costumes
    public ShopManager Shop { get; }

    public CostumeSelect Wardrobe { get; }

    public TutorialCtrl Tutorial { get; }

    // Store
    public DailyManager Daily { get; }

    public InappManager Store { get; }

    // Bosses
    public BossManager Bosses { get; }

    public DefenceManager Defences { get; }

    public SkipManager Skips { get; }

    // Side modes
    public MineContentManager Mine { get; }

    public PvpManager Pvp { get; }

    // Air
    public AirBossManager Air { get; }

    // Missions
    public ContentManager ContentTabs { get; }

    public MissionManager Missions { get; }

    public QuestManager Quests { get; }
}
