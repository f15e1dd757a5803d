/*
 * Checks that views still out of sight can be built and listed for drawing before they are first
 * shown. Rehearsal picks and builds closed panels or unopened menu pages, and Painter.PaintHidden
 * turns the views it returns into draw items, whose contents the tests compare. The step-by-step
 * calls share a set of views already made ready: each call adds to it and returns at most one new
 * view, and an empty result means nothing is left. Build functions that write their name to a list
 * show what was built, how often and in which order.
 */
namespace Whirlway.Engine.Tests.Drawing;

public class RehearsalTests : Stage
{
    [Fact]
    public void AHiddenPanelIsListedAsItWouldOpenWithThePagesShownAheadAndItsLabelsTextsYetStaysHiddenAndRunsNothing()
    {
        // At 7 the lock's condition, score over 10, is false, and a run of the binding below would
        // show as 8.
        var score = 7;
        var panel = Loop.Scene.Ui.Add(new LazyView(Screen.Area, area =>
        {
            var view = new Widget(area);
            view.Add(new Label(new Box(0, 0, 400, 60), TextStyle.Heading, () => $"Score {score}"));
            view.Add(new Label(new Box(0, 60, 400, 40), TextStyle.Heading)).TextOnAppear(() => $"Best {score}");
            view.Add(new Label(new Box(0, 100, 400, 40), TextStyle.Heading)).BindOnAppear(_ => score++);
            // Listed although it is fully transparent, since a view that fades in starts out like
            // this.
            view.Add(new Image(new Box(0, 100, 200, 200), "icons/star") { Alpha = 0 });
            view.Add(new Image(new Box(0, 300, 200, 200), "icons/lock").ShowWhen(() => score > 10));
            view.Add(new Probe("panel", Log) { LogsLife = true });
            // The first page is listed because the menu opens on it and the third because it is
            // shown ahead; the second is neither, so its picture must be absent.
            view.Add(new Tabs(new Box(0, 500, 1000, 800), [Page("first", "icons/gift"), Page("second", "icons/ruby"), Page("third", "icons/key") with { ShownAhead = true }]));
            return view;
        }));
        Loop.Settle();

        var listed = new Painter().PaintHidden(Loop, Rehearsal.Prepare(Loop.Scene)).ToArray().Select(item => item.Content).ToList();

        Assert.Contains("Score 7", listed);

        // Of what is taken only as a view comes into sight, a text is taken, and nothing else runs, even on a label.
        Assert.Contains("Best 7", listed);
        Assert.Equal(7, score);
        Assert.Contains("icons/star", listed);
        Assert.Contains("icons/gift", listed);
        Assert.DoesNotContain("icons/lock", listed);
        Assert.DoesNotContain("icons/ruby", listed);
        Assert.Contains("icons/key", listed);
        Assert.False(panel.ActiveInTree);
        // A whole second of ticks shows that preparing left nothing switched on: the probe would
        // have logged its enabling, start or ticks.
        Run(1);
        Assert.Empty(Log);

        static Tab Page(string name, string picture) => new(name, () => name, box => new Image(box, picture));
    }

    /// <summary>A hidden view that a button shows at once is made ready as a panel is, if it asks to be; others are left alone.</summary>
    [Fact]
    public void AHiddenViewThatAsksToBePreparedIsListedWithThePanels()
    {
        var grid = Loop.Scene.Ui.Add(new Widget(new Box(0, 0, 300, 300)) { Active = false, PreparedAhead = true });
        grid.Add(new Image(new Box(0, 0, 100, 100), "icons/star"));
        var other = Loop.Scene.Ui.Add(new Widget(new Box(0, 300, 300, 300)) { Active = false });
        other.Add(new Image(new Box(0, 300, 100, 100), "icons/lock"));
        Loop.Settle();

        var listed = new Painter().PaintHidden(Loop, Rehearsal.Prepare(Loop.Scene)).ToArray().Select(item => item.Content).ToList();

        Assert.Equal((true, false), (listed.Contains("icons/star"), listed.Contains("icons/lock")));
        Assert.False(grid.ActiveInTree);
    }

    /// <summary>So is one that the game shows only once the panel or page that holds it is open, and a hidden one that does not ask is not.</summary>
    [Fact]
    public void AHiddenViewThatAsksToBePreparedInsideAClosedPanelOrAnotherPageIsListedWithIt()
    {
        // Stays false throughout, so ShowWhen keeps both pictures of a row hidden even in an open
        // panel, and only the one with PreparedAhead set may be listed.
        var pointing = false;
        Loop.Scene.Ui.Add(new LazyView(Screen.Area, area => Row(area, "icons/star", "icons/lock")));
        // The first page is the one in sight and holds nothing, which leaves the second as the
        // only page to make ready.
        var menu = Loop.Scene.Ui.Add(new Tabs(Screen.Area, [
            new Tab("first", () => "first", box => new Widget(box)),
            new Tab("second", () => "second", box => Row(box, "icons/gift", "icons/ruby")),
        ]));
        Loop.Settle();

        var panels = Listed(Rehearsal.Prepare(Loop.Scene));
        var menus = new List<Tabs>();
        Rehearsal.MenusInSight(Loop.Scene.Ui, menus);
        // The set is new, so no page counts as ready yet and this single call takes the second
        // one.
        var page = Listed(Rehearsal.PrepareNextPage(menus, new HashSet<Widget>()));

        Assert.Equal((true, false), (panels.Contains("icons/star"), panels.Contains("icons/lock")));
        Assert.Equal((true, false), (page.Contains("icons/gift"), page.Contains("icons/ruby")));
        Assert.False(menu.Page(1).ActiveInTree);

        Widget Row(Box box, string asks, string waits)
        {
            var row = new Widget(box);
            row.Add(new Image(new Box(0, 0, 64, 64), asks) { PreparedAhead = true }).ShowWhen(() => pointing);
            row.Add(new Image(new Box(0, 64, 64, 64), waits)).ShowWhen(() => pointing);
            return row;
        }

        List<string> Listed(List<Widget> views) => [.. new Painter().PaintHidden(Loop, views).ToArray().Select(item => item.Content)];
    }

    /// <summary>A scene's closed panels are built one at a time over several frames, and together they are what is built at once.</summary>
    [Fact]
    public void TheHiddenPanelsAreMadeReadyOneAtATimeAsAllAtOnce()
    {
        var built = new List<string>();
        foreach (var name in (string[])["first", "second", "third"])
        {
            Loop.Scene.Ui.Add(new LazyView(Screen.Area, area =>
            {
                built.Add(name);
                return new Label(area, TextStyle.Heading) { Text = name };
            }));
        }

        Loop.Settle();
        var ready = new HashSet<Widget>();

        // One call more than there are panels, to see the empty result at the end. ToList matters:
        // Select is lazy, and without it each later reading of the steps would call PrepareNext
        // again, with the set already filled.
        var steps = Enumerable.Range(0, 4).Select(_ => Rehearsal.PrepareNext(Loop.Scene, ready)).ToList();

        Assert.Equal([1, 1, 1, 0], steps.Select(step => step.Count));
        Assert.Equal(["first", "second", "third"], built);
        // Compares the views themselves, in order: preparing all at once returns the same ones
        // that the steps did.
        Assert.Equal(Rehearsal.Prepare(Loop.Scene), steps.SelectMany(step => step));
        // Still three names after Prepare ran over the same panels, so a panel that is built once
        // is not built again.
        Assert.Equal(["first", "second", "third"], built);
    }

    /// <summary>
    /// The open menu has built "first" by being shown, so two calls make "second" and "third" ready
    /// and the third call finds nothing. "shut" and "away" belong to the inactive menu and never
    /// enter the list.
    /// </summary>
    [Fact]
    public void TheOtherPagesOfAMenuInSightAreMadeReadyOneAtATimeAndThoseOfAClosedOneNot()
    {
        var built = new List<string>();
        var open = Loop.Scene.Ui.Add(new Tabs(Screen.Area, [Page("first"), Page("second"), Page("third")]));
        Loop.Scene.Ui.Add(new Tabs(Screen.Area, [Page("shut"), Page("away")]) { Active = false });
        Loop.Settle();
        var ready = new HashSet<Widget>();

        var steps = Enumerable.Range(0, 3).Select(_ => Rehearsal.PrepareNextPage(Loop.Scene, ready).Count).ToList();

        Assert.Equal([1, 1, 0], steps);
        Assert.Equal(["first", "second", "third"], built);
        Assert.False(open.Page(1).ActiveInTree);
        var menus = new List<Tabs>();
        // Adds the menus it finds to the list passed in; the inactive one is left out.
        Rehearsal.MenusInSight(Loop.Scene.Ui, menus);
        Assert.Equal([open], menus);

        // Only the menus listed, as they were last seen in sight, have their pages made ready.
        var later = Loop.Scene.Ui.Add(new Tabs(Screen.Area, [Page("fourth"), Page("fifth")]));
        Loop.Settle();
        // Every page of the one menu listed is ready, so the result is empty although the newer
        // menu in sight still has a page to build.
        Assert.Empty(Rehearsal.PrepareNextPage(menus, ready));
        Assert.Single(Rehearsal.PrepareNextPage([open, later], ready));
        // "fourth" was already built as the page its menu opens on, which leaves "fifth" for the
        // call.
        Assert.Equal("fifth", built[^1]);

        Tab Page(string name) => new(name, () => name, box =>
        {
            built.Add(name);
            return new Image(box, "icons/star");
        });
    }

    /// <summary>
    /// Starting each call at another menu keeps one with many pages from holding up the rest. With
    /// two menus, the turns start at 0, 1 and 0, which gives a page of the outer, the inner and
    /// again the outer menu.
    /// </summary>
    [Fact]
    public void TheMenusInSightTakeTurnsToHaveAPageMadeReady()
    {
        var built = new List<string>();
        Loop.Scene.Ui.Add(new Tabs(Screen.Area, [
            new Tab("outer", () => "outer", box => new Tabs(box, [Page("inner"), Page("inner second")])),
            Page("outer second"),
            Page("outer third"),
        ]));
        Loop.Settle();
        var menus = new List<Tabs>();
        Rehearsal.MenusInSight(Loop.Scene.Ui, menus);
        var ready = new HashSet<Widget>();
        // Drops "inner", which was built when its menu came into sight, so that only the pages
        // made ready ahead are counted.
        built.Clear();

        for (var turn = 0; turn < 3; turn++)
        {
            Rehearsal.PrepareNextPage(menus, ready, first: turn % menus.Count);
        }

        Assert.Equal(2, menus.Count);
        Assert.Equal(["outer second", "inner second", "outer third"], built);

        Tab Page(string name) => new(name, () => name, box =>
        {
            built.Add(name);
            return new Image(box, "icons/star");
        });
    }
}
