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
/// words are tightest, in the other languages that read whole; the main scene also in the expanded view, in a boss fight with a tip showing and as a
/// stage is cleared, a side scene also during a run. Each is played in a game of its own, several at once.
/// </summary>
public sealed class LintTour(Rig rig)
{
    /// <summary>
    /// A phone, a larger one, two wide windows (shown letterboxed, as the phone), a tall narrow window and a tall phone. Shapes that
    /// lay the interface out alike are looked at once.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes = [(540, 960), (720, 1280), (1600, 900), (2560, 1080), (400, 1100), (1080, 2340)];

    /// <summary>
    /// The shapes where the words of each language are tightest, the phone and the tall narrow window, where the languages below
    /// are looked at; the others in English alone, as each language there adds about as long again as the whole English tour.
    /// </summary>
    private static readonly (int Width, int Height)[] EveryLanguageShapes = [(540, 960), (400, 1100)];

    /// <summary>Every language, at those shapes.</summary>
    private static readonly int[] Looked = [.. Languages.All.Index().Select(language => language.Index)];

    /// <summary>The boss whose fight is looked at with a tip showing; the give-up control and the tip are the same in every fight.</summary>
    private const int TipBoss = 5;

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

    public ConcurrentDictionary<string, string> Faults { get; } = [];

    public void Run()
    {
        var heights = Shapes.DistinctBy(shape => Letterbox.Fit(shape.Width, shape.Height).ScreenHeight).ToList();
        var visits = from shape in heights
                     from language in EveryLanguageShapes.Contains(shape) ? Looked : [Languages.English]
                     from scene in Scenes.Names
                     from preset in Presets.ByName
                     from view in scene == Scenes.Main ? Views.Main : Scenes.IsPlayScene(scene) ? Views.Side : [View.Plain]
                     select (shape, language, scene, preset, view);
        Parallel.ForEach(visits, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, visit =>
        {
            var (shape, language, scene, (presetName, preset), view) = visit;
            var spoken = language == Languages.English ? string.Empty : $" {Languages.All[language].Code}";
            Look(shape, language, scene, preset, view, $"{shape.Width}x{shape.Height}{spoken} {scene} {presetName}{(view == View.Plain ? string.Empty : $" {view}")}");
        });
    }

    private void Look((int Width, int Height) shape, int language, string scene, Action<DataManager> preset, View view, string where)
    {
        using var fresh = new Rig(null, rig.Seed, shape, withWindow: false);
        preset(fresh.Game.Data);
        fresh.Game.Data.languageNum = language;
        fresh.Game.Data.expandMode = view is View.Expanded or View.ExpandedFightWithTip;
        fresh.Driver.Open(scene);
        var typesetter = new Typesetter(fresh.Game.Text.Language);
        WidestTexts.Show(fresh.Game, typesetter);
        var covered = new CoveredTexts(rig.Art, typesetter);
        var painter = new Painter();
        foreach (var stop in Stops(fresh, view))
        {
            var items = painter.Paint(fresh.Game.Loop).ToArray();
            foreach (var item in items)
            {
                (item.Kind is DrawKind.Label or DrawKind.Glyphs or DrawKind.Solid ? Shown : Drawn).Add(item.Content);
            }

            var faults = covered.Find(fresh.Game.Loop).Select(fault => $"covered: {fault}")
                .Concat(TightLabels.Drawn(items, typesetter).Select(fault => $"tight: {fault}"))
                .Concat(TabRows.Uneven(items, typesetter).Select(fault => $"uneven: {fault}"));
            foreach (var fault in faults)
            {
                Faults.TryAdd(fault, $"{where} {stop}");
            }
        }

        foreach (var term in fresh.Game.Text.Missing)
        {
            Missing.Add(term);
        }
    }

    private static IEnumerable<string> Stops(Rig fresh, View view)
    {
        if (view is View.Plain or View.Expanded)
        {
            return new Tour(fresh.Driver, scrolls: true, openOnly: true).Stops().Concat(StageClear(fresh));
        }

        if (view == View.Run)
        {
            return Run(fresh);
        }

        return FightWithTip(fresh);
    }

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
        return ["a run"];
    }

    private enum View
    {
        Plain,
        Expanded,
        FightWithTip,
        ExpandedFightWithTip,
        Run,
    }

    private static class Views
    {
        public static readonly View[] Main = [View.Plain, View.Expanded, View.FightWithTip, View.ExpandedFightWithTip];
        public static readonly View[] Side = [View.Plain, View.Run];
    }
}
