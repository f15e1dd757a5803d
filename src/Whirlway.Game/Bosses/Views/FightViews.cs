using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Progression.Ores;

namespace Whirlway.Game.Bosses.Views;

/// <summary>Hands the main scene the lists, panels and buttons of the boss and defence fights.</summary>
public static class FightViews
{
    public const int BossPage = 0;
    public const int DefencePage = 1;

    /// <summary>How far the hero's words keep from the give-up control beside them.</summary>
    private const float WordsGap = 8;

    private static readonly Vector2 GiveUpSize = new(208, 72);
    /// <summary>Its usual place, beside a boss's gauges; a tip that shows in a fight with gauges stands below both.</summary>
    private static readonly Vector2 GiveUpPlace = new(232, 320);

    /// <summary>
    /// The tutorial's hints and the tips take the usual place; this is below them, clear of the hero's name over his head and,
    /// where that stands beside him, above it (<see cref="MainHud.AsideBottom"/>), and clear of the corner buttons' third column.
    /// </summary>
    private static readonly Vector2 GiveUpPlaceAside = new(440, 452);

    /// <summary>Where the give-up control's left edge stands while it stands under the open ore panel's right end.</summary>
    private static float GiveUpLeftUnderOre => OreEnableManager.Right - GiveUpSize.X;

    public static void AddTo(GameScene scene)
    {
        var (bosses, defences) = (scene.Bosses, scene.Defences);
        scene.Hud.Right.Add(0, Panel.Content.Opener, "icons/battle", () => scene.Text["SideBattles"], bosses.BossSetActive)
            .WithRedDot(() => AllReady() > 0, () => AllReady().Plain());
        // Made ready while it waits, as it comes in with the fight's first frame of the fade.
        var giveUp = scene.Hud.Add(new Button(nameof(bosses.GiveUpButton), new Box(GiveUpPlace.X, GiveUpPlace.Y, GiveUpSize.X, GiveUpSize.Y), Skin.Red, bosses.GiveUpButton) { PreparedAhead = true })
            .WithIconBeside("icons/give-up", () => scene.Text["GiveUpCaption"], 28)
            .ShowWhen(() => scene.Stage.Fight is not null)
            .Bind(button => button.Position = Place(scene));
        scene.Shell.Tip.GiveUp = () => giveUp.ActiveInTree ? giveUp.ScreenBounds : null;

        // Under the ore panel it stands beside the hero's words, which end before it.
        scene.Player.WordsEndBefore = () => scene.Stage.Fight is not null && scene.Ore.Bottom is not null ? GiveUpLeftUnderOre - WordsGap : Screen.Width;

        AddList(BossPage, "BossListTab", bosses);
        AddList(DefencePage, "DefenceListTab", defences);
        scene.Panels.Register(Panel.BossFail, _ => new FightLostPanel(scene));

        int AllReady() => bosses.ReadyCount() + defences.ReadyCount();

        void AddList(int page, string term, ChallengeManager list)
        {
            scene.Panels.Register(list.ResultPanel, _ => new ResultPanel(scene, list, term));
            var tab = new Tab($"ContentUIChange:{page}", () => scene.Text[term], box => Page(box, scene, list))
            {
                RedDot = () => list.ReadyCount() > 0,
                RedDotCount = () => list.ReadyCount().Plain(),
            };
            scene.Panels.AddPage(Panel.Content, page, tab);
        }
    }

    /// <summary>
    /// Both usual places lie where the open ore panel stands, so while it is open the button stands under its right end, clear of
    /// the hero's words that move under it beside him.
    /// </summary>
    private static Vector2 Place(GameScene scene) => scene.Ore.Bottom switch
    {
        float below => new Vector2(GiveUpLeftUnderOre, below),
        null when (scene.Data.tutorial is >= 0 and < TutorialCtrl.Done && !scene.Tutorial.Lowered) || scene.Shell.Tip is { Showing: true, Lowered: false } => GiveUpPlaceAside,
        null => GiveUpPlace,
    };

    private static Widget Page(Box box, GameScene scene, ChallengeManager list)
    {
        var page = new Widget(box) { Anchor = Anchor.Stretch };
        var room = page.Area;
        room.CutTop(14);
        var strip = room.CutTop(SkipSwitch.Height, 8).Inset(16, 0);
        page.Add(new Button("SimpleUiActive", strip.CutRight(180, 24), Skin.Blue, () => scene.Panels.Open(list.ResultPanel)))
            .WithIconAbove("icons/stats", () => scene.Text["FightOverview"]);
        page.Add(new SkipSwitch(strip, scene));
        page.Add(new ChallengeList(room, list, ChallengeRow.Height, columns: 1, (entry, at, shown) => new ChallengeRow(at, scene, list, shown, entry))
        {
            ClearsWhenShown = list != scene.Bosses,
        });
        return page;
    }
}
