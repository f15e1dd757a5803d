using System.Diagnostics;
using Whirlway.Desktop.Window;
using Whirlway.Game;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Hud;

namespace Whirlway.Playtest;

/// <summary>Measures the busiest fight of the late game: a full board, every companion, automatic skills.</summary>
public sealed class Bench(Rig rig, TextWriter output)
{
    private const int WarmUpSeconds = 120;

    /// <summary>
    /// The warm-up is played without frames; a player who played as long saw the scene's frames, in which the renderer made its
    /// closed panels ready. This much of them stands in.
    /// </summary>
    private const double SecondsShownAfterWarmUp = 2;
    private const int MeasuredSeconds = 600;
    private const int Saves = 21;
    private const int Frames = 1_000;

    /// <summary>How long a quick player looks at a page of a menu before clicking the next tab.</summary>
    private const double SecondsOnAPage = 0.5;

    private BlockingCollections blocking = new();

    private Driver Driver => rig.Driver;

    public void Run()
    {
        rig.Window?.Show(rig.Game);
        var firstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;

        Presets.Maxed(rig.Game.Data);

        // The magnet would soon merge the board half empty.
        Array.Fill(rig.Game.Data.boomerangLock, true);
        rig.Game.Data.nextScene = Scenes.Main;
        Driver.Open(Scenes.Loading);
        var loading = rig.Window is { } shown ? Milliseconds(() => PlayLoading(shown)) : 0;
        Driver.Wait(WarmUpSeconds);
        if (rig.Window is { } shownAfter)
        {
            Look(shownAfter, SecondsShownAfterWarmUp);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Report("sim_speed", MeasuredSeconds * 1_000 / Milliseconds(() => Driver.Wait(MeasuredSeconds)));
        Report("alloc_bytes_per_tick", (GC.GetAllocatedBytesForCurrentThread() - allocated) * Loop.TickSeconds / MeasuredSeconds);
        Report("save_ms", Percentile(Sample(Saves, () => Driver.Wait(5), () => rig.Game.Save()), 0.5));
        if (rig.Window is { } window)
        {
            blocking = new BlockingCollections();
            MeasureFrames(window);
            MeasurePanels(window);
            MeasureSideButtons(window);
            MeasureTabs(window);
            MeasureSceneChanges(window);
            Report("blocking_full_collections", blocking.Count);
            Report("first_frame_ms", firstFrame.TotalMilliseconds);
            Report("loading_screen_ms", loading);
            Report("rss_mb", Environment.WorkingSet / 1e6);
            ReportMemory(window);
        }
    }

    /// <summary>Plays the loading screen in real time, as the window does, until the main scene's first frame has been shown.</summary>
    private void PlayLoading(ScriptWindow window)
    {
        var pacer = new Pacer();
        var frameBegan = Stopwatch.GetTimestamp();
        while (true)
        {
            var entered = rig.Game.Loop.Scene.Name == Scenes.Main;
            window.Show(rig.Game, complete: false);
            if (entered)
            {
                return;
            }

            var before = frameBegan;
            frameBegan = Stopwatch.GetTimestamp();
            for (var ticks = pacer.TicksFor(Stopwatch.GetElapsedTime(before, frameBegan)); ticks > 0; ticks--)
            {
                Driver.Tick();
            }
        }
    }

    private static double Milliseconds(Action work)
    {
        var began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    private static List<double> Sample(int count, Action prepare, Action work) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            prepare();
            return Milliseconds(work);
        }),
    ];

    private static double Percentile(List<double> samples, double share) => samples.Order().ElementAt((int)(samples.Count * share));

    private void MeasureFrames(ScriptWindow window)
    {
        Sample(Frames / 4, Driver.Tick, () => Show(window, complete: true));
        var floors = new List<double>();
        var frames = Sample(Frames, () => floors.Add(Milliseconds(window.ShowAgain)), () =>
        {
            Driver.Tick();
            Show(window);
        });
        Report("frame_ms_median", Percentile(frames, 0.5));
        Report("frame_ms_p99", Percentile(frames, 0.99));
        Report("frame_floor_ms", Percentile(floors, 0.5));

        // How far the floor itself strays on a busy computer, which the game's slowest frames cannot beat.
        Report("frame_floor_ms_p99", Percentile(floors, 0.99));
    }

    private void MeasurePanels(ScriptWindow window)
    {
        var panels = ((GameScene)rig.Game.Loop.Scene).Panels;
        var slowest = 0.0;
        foreach (var panel in panels.Registered.ToList())
        {
            slowest = Math.Max(slowest, Milliseconds(() =>
            {
                panels.Open(panel);
                Driver.Tick();
                Show(window);
            }));
            Show(window, complete: true);
            panels.Close(panel);
        }

        Report("panel_open_ms_max", slowest);
    }

    /// <summary>The side buttons of the main screen clicked in turn, as a player clicks them: some open a panel at a page of its own.</summary>
    private void MeasureSideButtons(ScriptWindow window)
    {
        var scene = (GameScene)rig.Game.Loop.Scene;
        var slowest = 0.0;
        foreach (var button in scene.Hud.Left.Children.Concat(scene.Hud.Right.Children).OfType<Button>().ToList())
        {
            CloseAll(scene.Panels);
            Show(window, complete: true);
            if (Driver.CanPress(button))
            {
                slowest = Math.Max(slowest, Milliseconds(() =>
                {
                    Driver.Tap(button.ScreenCentre);
                    Show(window);
                }));
                Show(window, complete: true);
            }
        }

        CloseAll(scene.Panels);
        Report("side_button_ms_max", slowest);
    }

    /// <summary>
    /// Each other tab of each panel clicked once, and of each menu on its pages, as a player leafs through a menu for the first
    /// time.
    /// </summary>
    private void MeasureTabs(ScriptWindow window)
    {
        var scene = (GameScene)rig.Game.Loop.Scene;
        var slowest = 0.0;
        var seen = new HashSet<Tabs>();
        foreach (var panel in scene.Panels.Registered.ToList())
        {
            CloseAll(scene.Panels);
            scene.Panels.Open(panel);
            rig.Game.Loop.Settle();
            Look(window, SecondsOnAPage);
            slowest = Math.Max(slowest, LeafThroughMenus(window, below: null, seen));
        }

        CloseAll(scene.Panels);
        Report("tab_open_ms_max", slowest);
    }

    /// <summary>
    /// Leafs through the menus showing that were not leafed through yet, those below a menu if one is given, and through the
    /// menus on each of their pages in turn, as those show only while their page does; the slowest first frame of a tab.
    /// </summary>
    private double LeafThroughMenus(ScriptWindow window, Tabs? below, HashSet<Tabs> seen)
    {
        var slowest = 0.0;
        foreach (var tabs in Driver.Showing<Tabs>().Where(tabs => below?.Subtree().Contains(tabs) ?? true).ToList())
        {
            if (!seen.Add(tabs))
            {
                continue;
            }

            // The menus on the page it opened at, before another page hides them.
            slowest = Math.Max(slowest, LeafThroughMenus(window, tabs, seen));
            var opened = tabs.Buttons[tabs.Selected];
            foreach (var button in tabs.Buttons.Where(button => button != opened).ToList())
            {
                if (!Driver.CanPress(button))
                {
                    continue;
                }

                slowest = Math.Max(slowest, Milliseconds(() =>
                {
                    Driver.Tap(button.ScreenCentre);
                    Show(window);
                }));
                Look(window, SecondsOnAPage);
                slowest = Math.Max(slowest, LeafThroughMenus(window, tabs, seen));
            }
        }

        return slowest;
    }

    /// <summary>
    /// A boss fight and a defence fight begun and given up, each changing the stage behind a fade: every frame of the change, as
    /// the new scenery and figures come in while the fade lifts.
    /// </summary>
    private void MeasureSceneChanges(ScriptWindow window)
    {
        var scene = (GameScene)rig.Game.Loop.Scene;
        CloseAll(scene.Panels);
        Look(window, SecondsOnAPage);
        var slowest = 0.0;
        foreach (var begin in (Action[])[() => scene.Bosses.Boss(1), () => scene.Bosses.Boss(BossSlotTable.All.Length), () => scene.Defences.Defence(1)])
        {
            foreach (var change in (Action[])[begin, scene.Bosses.GiveUp])
            {
                change();
                do
                {
                    slowest = Math.Max(slowest, Milliseconds(() =>
                    {
                        Driver.Tick();
                        Show(window);
                    }));
                }
                while (scene.Stage.isStageMove);
                Look(window, SecondsOnAPage);
            }
        }

        Report("scene_change_ms_max", slowest);
    }

    /// <summary>Where the memory goes: the managed heap after a full collection, then what the renderer holds.</summary>
    private void ReportMemory(ScriptWindow window)
    {
        Report("heap_mb", GC.GetTotalMemory(forceFullCollection: true) / 1e6);
        var memory = window.Renderer.Memory;
        Report("kept_pages_mb", memory.KeptPages / 1e6);
        Report("drawn_pages_mb", memory.DrawnPages / 1e6);
        Report("spare_page_mb", memory.SparePage / 1e6);
        Report("alone_textures_mb", memory.Alone / 1e6);
        Report("spare_alone_mb", memory.SpareAlone / 1e6);
        Report("pictures_mb", memory.Pictures / 1e6);
        Report("texts_mb", memory.Texts / 1e6);
        Report("pictures_waiting_mb", memory.Waiting / 1e6);
        Report("drawings_mb", memory.Drawings / 1e6);
        Report("bars_mb", memory.Bars / 1e6);
        Report("fonts_mb", memory.Fonts / 1e6);
    }

    /// <summary>Closes every panel, even those that stay open when the others are closed, and lets the side buttons show again.</summary>
    private void CloseAll(UIActiveCtrl panels)
    {
        panels.AllUIClose();
        foreach (var panel in panels.Registered)
        {
            panels.Close(panel);
        }

        rig.Game.Loop.Settle();
    }

    /// <summary>Plays on in real time for a while, as a player who reads the page before clicking on.</summary>
    private void Look(ScriptWindow window, double seconds)
    {
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began).TotalSeconds < seconds)
        {
            Driver.Tick();
            Show(window);
        }
    }

    /// <summary>Shows a frame, and notes whether a full collection that stops every thread fell in it.</summary>
    private void Show(ScriptWindow window, bool complete = false)
    {
        window.Show(rig.Game, complete);
        blocking.Look();
    }

    private void Report(string name, double value) => output.WriteLine($"{name} {Math.Round(value, 2).Plain()}");

    /// <summary>Counts the full collections that stop every thread, from when it is made; one done alongside the game is not counted.</summary>
    private sealed class BlockingCollections
    {
        private long last = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        public int Count { get; private set; }

        public void Look()
        {
            var index = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            if (index != last)
            {
                (Count, last) = (Count + 1, index);
            }
        }
    }
}
