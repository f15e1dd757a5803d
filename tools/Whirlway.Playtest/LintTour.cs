using System.Collections.Concurrent;
using Whirlway.Desktop.Rendering;
using Whirlway.Game;
using Whirlway.Game.Hud;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Shell.Notices;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Stage;
using Whirlway.Game.State;

namespace Whirlway.Playtest;

/// <summary>
/// The screens that lint looks at: every scene with every preset at each shape of window, in English and, at the two shapes where
/// words are tightest, in the other languages that read whole; the main scene also in the expanded view, in a boss fight with a tip showing, as a
/// stage is cleared and as one is lost, a side scene also during a run. Each is played in a game of its own, several at once.
/// </summary>
/// <param name="fightsOnly">Looks at the fights alone.</param>
public sealed class LintTour(Rig rig, bool fightsOnly = false)
{
    /// <summary>
    /// The least window the game lets a player make, a larger phone, two wide windows (shown letterboxed, as the phone), a tall
    /// narrow window and a tall phone. Shapes that lay the interface out alike are looked at once, at the first of them, so that
    /// what the world draws is measured in the pixels of the least window.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes = [(405, 720), (720, 1280), (1600, 900), (2560, 1080), (400, 1100), (1080, 2340)];

    /// <summary>
    /// The shapes where the words of each language are tightest, the least window and the tall narrow window, where the languages
    /// below are looked at; the others in English alone, as each language there adds about as long again as the whole English tour.
    /// </summary>
    private static readonly (int Width, int Height)[] EveryLanguageShapes = [(405, 720), (400, 1100)];

    /// <summary>
    /// Where every fight is looked at, in English: the least window, and the tall narrow one, where the road and the hero stand
    /// lowest under the panels.
    /// </summary>
    private static readonly (int Width, int Height)[] FightShapes = [(405, 720), (400, 1100)];

    /// <summary>A hero some days in, who lives through each fight a while, and one at the end of every table, whose play is busiest.</summary>
    private static readonly string[] FightPresets = ["middle", "maxed"];

    /// <summary>How many fights one game plays in turn; the rest are played by other games at once.</summary>
    private const int FightsPerGame = 4;

    /// <summary>Defence stages looked at: the first, the last and some between, as they differ only in their enemies' numbers.</summary>
    private static readonly int[] DefenceStages = [1, 12, 24, 36, 48];

    /// <summary>Air bosses looked at: one of each early kind, the hive with its gauge, the big bar, and the last.</summary>
    private static readonly int[] AirBosses = [1, 13, 30, 45, 61, 65, 70];

    /// <summary>Every language, at those shapes.</summary>
    private static readonly int[] Looked = [.. Languages.All.Index().Select(language => language.Index)];

    /// <summary>
    /// The boss whose fight is looked at with a tip showing at every shape, preset and language: one whose own gauge stands in the
    /// fight's top corner, beside the tip. Every other boss is looked at too, at fewer shapes.
    /// </summary>
    private const int TipBoss = 27;

    /// <summary>
    /// The boss whose fight is lost with a tip showing: one with gauges of its own, which go with the tip as the fight ends, so that
    /// the hero's words rise under the word of the lost stage while it shows.
    /// </summary>
    private const int LostBoss = 48;

    /// <summary>Long enough for the word of a lost stage to have faded in.</summary>
    private const double LostSeconds = 2;

    /// <summary>Long enough for what the word of a lost stage keeps off to have moved, while the word still shows whole.</summary>
    private const double LostLaterSeconds = 0.4;

    /// <summary>Long enough for what flies in a fight to have moved on, for a second look at the same screen.</summary>
    private const double LaterSeconds = 0.5;

    /// <summary>How long a fold-out may stand open over a fight before it is a fault.</summary>
    private const double FoldOutSeconds = 5;

    /// <summary>How long a fight given up takes to give way to the road again.</summary>
    private const double GiveUpSeconds = 10;

    private const string FoldName = nameof(SideButtons.ToggleFold);

    /// <summary>How a side scene's start buttons are named: after the operation that starts its run, such as DungeonStart.</summary>
    private const string StartName = "Start";

    /// <summary>Long enough for the fight to begin and the tip to fade in.</summary>
    private const double FightSeconds = 3;
    private const double TipSeconds = 1.2;

    /// <summary>Long enough for the ribbon of a cleared stage to have grown in, and not yet begun to fade.</summary>
    private const double RibbonSeconds = 0.8;

    private const string OreOpener = nameof(OreEnableManager.OreArrowButtonClick);

    /// <summary>Long enough for a side scene's run to be under way, its first enemies in and its counters moving.</summary>
    private const double RunSeconds = 5;

    /// <summary>What the screens showed and asked for, and what lint finds on them, each with where it was first seen.</summary>
    public ConcurrentBag<string> Shown { get; } = [];

    public ConcurrentBag<string> Drawn { get; } = [];

    public ConcurrentBag<string> Missing { get; } = [];

    /// <summary>Each fault, with every place it was seen.</summary>
    public ConcurrentDictionary<string, ConcurrentBag<string>> Faults { get; } = [];

    public void Run()
    {
        var heights = Shapes.DistinctBy(shape => Letterbox.Fit(shape.Width, shape.Height).ScreenHeight).ToList();
        var screens = from shape in heights
                      from language in EveryLanguageShapes.Contains(shape) ? Looked : [Languages.English]
                      from scene in Scenes.Names
                      from preset in Presets.ByName.Keys
                      from view in scene == Scenes.Main ? Views.Main : Scenes.IsPlayScene(scene) ? Views.Side : [View.Plain]
                      select new Visit(shape, language, scene, preset, view, []);
        var fights = from shape in FightShapes
                     from preset in FightPresets
                     from fight in Fights()
                     select new Visit(shape, Languages.English, fight.Scene, preset, fight.View, fight.Numbers);
        Parallel.ForEach(fightsOnly ? fights.ToList() : fights.Concat(screens).ToList(), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, Look);
    }

    /// <summary>Every ground boss, a few at a time, the defence stages and the air bosses looked at.</summary>
    private static IEnumerable<(string Scene, View View, int[] Numbers)> Fights() =>
        Enumerable.Range(1, DataManager.Bosses).Chunk(FightsPerGame).Select(bosses => (Scenes.Main, View.Bosses, bosses))
            .Concat(DefenceStages.Chunk(FightsPerGame).Select(stages => (Scenes.Main, View.Defences, stages)))
            .Concat(AirBosses.Chunk(FightsPerGame).Select(bosses => (Whirlway.Game.Air.AirRules.Mode.Scene, View.AirBosses, bosses)));

    private void Look(Visit visit)
    {
        var (shape, language, scene, presetName, view, numbers) = visit;
        var spoken = language == Languages.English ? string.Empty : $" {Languages.All[language].Code}";
        var where = $"{shape.Width}x{shape.Height}{spoken} {scene} {presetName}{(view == View.Plain ? string.Empty : $" {view}")}";
        using var fresh = new Rig(null, rig.Seed, shape, withWindow: false);
        Presets.ByName[presetName](fresh.Game.Data);
        fresh.Game.Data.languageNum = language;
        fresh.Game.Data.expandMode = view is View.Expanded or View.ExpandedFightWithTip;
        fresh.Driver.Open(scene);
        var typesetter = new Typesetter(fresh.Game.Text.Language);
        WidestTexts.Show(fresh.Game, typesetter);
        var covered = new CoveredTexts(rig.Art, typesetter, inPlay: true);
        var painter = new Painter();
        foreach (var stop in Stops(fresh, view, numbers))
        {
            var items = painter.Paint(fresh.Game.Loop).ToArray();
            foreach (var item in items)
            {
                (item.Kind is DrawKind.Label or DrawKind.Glyphs or DrawKind.Solid ? Shown : Drawn).Add(item.Content);
            }

            var faults = covered.Find(fresh.Game.Loop).Select(fault => $"covered: {fault}")
                .Concat(TightLabels.Drawn(items, typesetter, shape).Select(fault => $"tight: {fault}"))
                .Concat(TabRows.Uneven(items, typesetter).Select(fault => $"uneven: {fault}"))
                .Concat(SplitFigures.Of(items, typesetter).Select(fault => $"split: {fault}"))
                .Concat(OverModal.Of(items).Select(fault => $"over a modal: {fault}"))
                .Concat(RightToLeftLines.Of(items, typesetter).Select(fault => $"out of order: {fault}"))
                .Concat(WideCaptions.Of(items, typesetter).Select(fault => $"wide: {fault}"))
                .Concat(stop.StartsWith(Standing, StringComparison.Ordinal) ? [$"in the way: {stop[Standing.Length..]}"] : []);
            var place = $"{where} {(stop.StartsWith(Standing, StringComparison.Ordinal) ? stop[Standing.Length..] : stop)}";
            foreach (var fault in faults)
            {
                Faults.GetOrAdd(fault, _ => []).Add(place);
            }
        }

        foreach (var term in fresh.Game.Text.Missing)
        {
            Missing.Add(term);
        }
    }

    /// <summary>A stop whose name starts so is a fault of its own: what it names stands in the way.</summary>
    private const string Standing = "standing: ";

    private static IEnumerable<string> Stops(Rig fresh, View view, int[] numbers) => view switch
    {
        View.Plain or View.Expanded => new Tour(fresh.Driver, scrolls: true, openOnly: true).Stops().Concat(StageClear(fresh)).Concat(Notice(fresh)).Concat(FoldOut(fresh))
            .Concat(LostUnderTutorial(fresh)),
        View.Run => Run(fresh),
        View.Bosses or View.Defences => numbers.SelectMany(number => Fight(fresh, view, number)),
        View.AirBosses => numbers.SelectMany(number => AirFight(fresh, number)),
        _ => FightWithTip(fresh).Concat(view == View.ExpandedFightWithTip ? FoldOverFight(fresh) : []),
    };

    /// <summary>
    /// One fight begun as a player begins it, with a tip showing once it is under way, looked at twice, as what flies moves on,
    /// then given up.
    /// </summary>
    private static IEnumerable<string> Fight(Rig fresh, View view, int number)
    {
        var main = (GameScene)fresh.Game.Loop.Scene;
        main.Panels.AllUIClose();
        fresh.Driver.Wait(1);
        var name = view == View.Bosses ? $"boss {number}" : $"defence {number}";
        if (view == View.Bosses)
        {
            main.Bosses.Boss(number);
        }
        else
        {
            main.Defences.Defence(number);
        }

        fresh.Driver.Wait(FightSeconds);
        main.Shell.Tip.MessageFunction();
        fresh.Driver.Wait(TipSeconds);
        yield return $"{name} with a tip";
        fresh.Driver.Wait(LaterSeconds);
        yield return $"{name} with a tip, later";
        if (view == View.Bosses && number == LostBoss && main.Stage.Fight is not null)
        {
            main.Player.HitDamage(long.MaxValue);
            foreach (var stop in Lost(fresh, main, name))
            {
                yield return stop;
            }
        }

        fresh.Game.Loop.Scene.Ui.Subtree().OfType<Popup>().Where(popup => popup.Active).ToList().ForEach(popup => popup.Active = false);
        if (main.Stage.Fight is not null)
        {
            main.Bosses.GiveUp();
        }

        fresh.Driver.WaitUntil(() => main.Stage.Fight is null && !main.IsChanging, GiveUpSeconds);
    }

    /// <summary>
    /// The word of a lost stage, once it has faded in and again a moment later, as what it keeps off moves (the tip and a boss's
    /// gauges go, and the hero's words rise with them).
    /// </summary>
    private static IEnumerable<string> Lost(Rig fresh, GameScene main, string name)
    {
        fresh.Driver.WaitUntil(() => main.Message.Alpha >= 1, LostSeconds);
        yield return $"{name} lost";
        fresh.Driver.Wait(LostLaterSeconds);
        yield return $"{name} lost, later";
    }

    /// <summary>A new player who loses a stage while the tutorial's box still tells him what to press next.</summary>
    private static IEnumerable<string> LostUnderTutorial(Rig fresh)
    {
        if (fresh.Game.Loop.Scene is not GameScene main || !main.Tutorial.Showing)
        {
            yield break;
        }

        main.Panels.AllUIClose();
        main.Stage.PlayerFell();
        foreach (var stop in Lost(fresh, main, "a stage"))
        {
            yield return stop;
        }
    }

    /// <summary>An air boss's fight, begun as the air scene begins it, looked at twice as it goes on; the scene is then entered anew.</summary>
    private static IEnumerable<string> AirFight(Rig fresh, int number)
    {
        var air = (Whirlway.Game.Air.AirStageManager)fresh.Game.Loop.Scene;
        fresh.Driver.Wait(1);
        air.GameStart(number);
        fresh.Driver.Wait(FightSeconds);
        yield return $"air boss {number}";
        fresh.Driver.Wait(LaterSeconds);
        yield return $"air boss {number}, later";
        fresh.Driver.Open(air.Name);
    }

    /// <summary>The notice line as it first stands over the road, with no menu open: over the hero and the side buttons' captions.</summary>
    private static IEnumerable<string> Notice(Rig fresh)
    {
        if (fresh.Game.Loop.Scene is not GameScene main)
        {
            yield break;
        }

        main.Panels.AllUIClose();
        main.Shell.Tip.KillTweens();
        main.Shell.Tip.Alpha = 0;
        fresh.Driver.Wait(TipSeconds);
        main.Notice.NoticeMessageCoroutine(main.Text[MessageManager.Tips[0]]);
        fresh.Driver.Wait(LaterSeconds);
        yield return "a notice";
    }

    /// <summary>In the expanded view, the side buttons that the high road folds away, unfolded as a player unfolds them.</summary>
    private static IEnumerable<string> FoldOut(Rig fresh)
    {
        if (fresh.Game.Loop.Scene is not GameScene main || !fresh.Driver.CanPress(FoldName))
        {
            yield break;
        }

        main.Panels.AllUIClose();
        fresh.Driver.Press(FoldName);
        fresh.Driver.Wait(TipSeconds);
        yield return "the side buttons unfolded";
        if (fresh.Driver.CanPress(FoldName))
        {
            fresh.Driver.Press(FoldName);
        }
    }

    /// <summary>
    /// The side buttons unfolded in a fight: once the fight has gone on a while, they must have made way for it, or stand in the
    /// way.
    /// </summary>
    private static IEnumerable<string> FoldOverFight(Rig fresh)
    {
        var main = (GameScene)fresh.Game.Loop.Scene;
        if (main.Stage.Fight is null || !fresh.Driver.CanPress(FoldName))
        {
            yield break;
        }

        if (main.Ore.IsOpen)
        {
            fresh.Driver.Press(OreOpener);
        }

        var folded = SideButtonsShowing(main);
        fresh.Driver.Press(FoldName);
        fresh.Driver.Wait(TipSeconds);
        yield return "the side buttons unfolded over a fight";
        fresh.Driver.Wait(FoldOutSeconds);
        yield return SideButtonsShowing(main) > folded && main.Stage.Fight is not null
            ? $"{Standing}the side buttons unfolded over a fight still stand open {FoldOutSeconds.Plain()} s later"
            : "the side buttons unfolded over a fight, later";
    }

    private static int SideButtonsShowing(GameScene main) =>
        main.Hud.Subtree().OfType<SideButtons>().Sum(side => side.Children.OfType<Button>().Count(button => button.ActiveInTree));

    /// <summary>A boss fight with a tip showing, then with the ore grid pressed open too, where the give-up control must make way.</summary>
    private static IEnumerable<string> FightWithTip(Rig fresh)
    {
        var main = (GameScene)fresh.Game.Loop.Scene;
        fresh.Driver.Wait(1);
        main.Bosses.Boss(TipBoss);
        fresh.Driver.Wait(FightSeconds);
        main.Hud.Subtree().OfType<MessageManager>().Single().MessageFunction();
        fresh.Driver.Wait(TipSeconds);
        yield return "fight with a tip";

        if (main.Ore.IsOpen || !fresh.Driver.CanPress(OreOpener))
        {
            yield break;
        }

        fresh.Driver.Press(OreOpener);
        if (main.Ore.IsOpen)
        {
            fresh.Driver.Wait(TipSeconds);
            yield return "fight with a tip and the ore grid";
        }
    }

    /// <summary>
    /// In the main scene, once the panels are closed, the ribbon of a cleared stage at its fullest: with the ore folded away, then
    /// with it pressed open as a player does, where the ribbon must make room for its counts, and with a menu open under it too,
    /// where the grid and the road stand higher.
    /// </summary>
    private static IEnumerable<string> StageClear(Rig fresh)
    {
        if (fresh.Game.Loop.Scene is not GameScene main)
        {
            yield break;
        }

        if (main.Ore.IsOpen)
        {
            main.Ore.OreArrowButtonClick();
        }

        var ribbon = main.Subtree().OfType<StageClearBanner>().Single();
        ribbon.Show();
        fresh.Driver.Wait(RibbonSeconds);
        yield return "stage clear";

        foreach (var stop in BannerStops.OverReading(fresh.Driver, main, TipSeconds, RibbonSeconds))
        {
            yield return stop;
        }

        if (!fresh.Driver.CanPress(OreOpener))
        {
            yield break;
        }

        fresh.Driver.Press(OreOpener);
        if (main.Ore.IsOpen)
        {
            ribbon.Show();
            fresh.Driver.Wait(RibbonSeconds);
            yield return "stage clear with the ore grid";
            main.Panels.Open(main.Panels.Registered.First(panel => panel.Is(PanelTraits.Menu)));
            ribbon.Show();
            fresh.Driver.Wait(RibbonSeconds);
            yield return "stage clear with the ore grid over a menu";
        }
    }

    /// <summary>Starts a run as a player does, with the first start button in sight; a scene that opens on a battle has none.</summary>
    private static IEnumerable<string> Run(Rig fresh)
    {
        fresh.Driver.Wait(1);
        if (fresh.Driver.Showing<Button>().FirstOrDefault(button => button.Name.Split(':')[0].EndsWith(StartName, StringComparison.Ordinal)) is not { } start)
        {
            return [];
        }

        fresh.Driver.Press(start.Name);
        fresh.Driver.Wait(RunSeconds);
        return Later("a run");

        IEnumerable<string> Later(string stop)
        {
            yield return stop;
            fresh.Driver.Wait(LaterSeconds);
            yield return $"{stop}, later";
        }
    }

    private enum View
    {
        Plain,
        Expanded,
        FightWithTip,
        ExpandedFightWithTip,
        Run,
        Bosses,
        Defences,
        AirBosses,
    }

    private readonly record struct Visit((int Width, int Height) Shape, int Language, string Scene, string Preset, View View, int[] Numbers);

    private static class Views
    {
        public static readonly View[] Main = [View.Plain, View.Expanded, View.FightWithTip, View.ExpandedFightWithTip];
        public static readonly View[] Side = [View.Plain, View.Run];
    }
}
