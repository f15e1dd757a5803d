/*
 * Checks the order in which nodes are enabled, started, ticked and painted, and what switching,
 * restarting or moving them within the tree leaves intact. The tests build a small tree, step the
 * loop with Run, and mostly compare the lines that probes and callbacks wrote to the shared Log,
 * where order matters as much as content.
 */
namespace Whirlway.Engine.Tests.Core;

public class LifecycleTests : Stage
{
    [Fact]
    public void EverythingInASceneIsEnabledBeforeAnythingStartsOrTicks()
    {
        Loop.LoadScene(() =>
        {
            var scene = new Scene("next");
            scene.World.Add(new Probe("a", Log) { LogsLife = true });
            scene.World.Add(new Probe("b", Log) { LogsLife = true });
            return scene;
        });
        // Two ticks of 0.02 seconds give one "tick" line per probe, so one of the two passes
        // without ticking them.
        Run(0.04);
        Assert.Equal(["a enable", "b enable", "a start", "b start", "a tick", "b tick"], Log);
    }

    [Fact]
    public void EnablingNestsAndAChildKeepsItsOwnFlag()
    {
        var other = World.Add(new Probe("other", Log) { LogsLife = true, Active = false });
        var parent = World.Add(new Node { Active = false });
        // The callback switches another node on while the parent is still being enabled, so one
        // enabling runs inside another.
        var child = parent.Add(new Probe("child", Log) { LogsLife = true, Enabled = () => other.Active = true });
        Assert.True(child.Active && !child.ActiveInTree);

        parent.Active = true;
        Assert.Equal(["child enable", "other enable"], Log);

        other.Active = false;
        Run(0.02);
        parent.Restart();
        other.Active = false;
        // Cleared after the restart, so only the last tick counts: the child ticks without a
        // second "start", and the other node, switched off again, logs nothing.
        Log.Clear();
        Run(0.02);
        Assert.Equal(["child tick"], Log);
    }

    [Fact]
    public void ActiveBelowFindsWhatIsActiveInTheTreeParentsFirstAndLooksIntoNothingSwitchedOff()
    {
        var root = World.Add(new Probe("root", Log));
        var open = root.Add(new Probe("open", Log));
        var inner = open.Add(new Probe("inner", Log));
        root.Add(new Probe("off", Log) { Active = false });
        var closed = root.Add(new Node { Active = false });
        closed.Add(new Probe("under a closed one", Log));
        Assert.Equal([root, open, inner], root.ActiveBelow<Probe>());

        // The node asked is on by its own flag, yet an ancestor that is off empties the result.
        root.Active = false;
        Assert.Empty(open.ActiveBelow<Probe>());
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionAndTheRoutines()
    {
        var carrier = World.Add(new Node { Position = new Vector2(3, 1), Scale = new Vector2(2), Rotation = 90 });
        var node = carrier.Add(new Node { X = 1 });
        var routine = node.After(1, () => { });
        node.Reparent(World);
        // The carrier turns (1, 0), doubled to (2, 0), by 90 degrees into (0, 2); added to (3, 1)
        // that gives (3, 3).
        Assert.True(Vector2.Distance(new Vector2(3, 3), node.Position) < 1e-5f);
        Assert.True(routine.Running);
    }

    [Fact]
    public void APostedAnswerArrivesAfterTheCallingStep()
    {
        World.After(0.02f, () =>
        {
            Loop.Post(() => Log.Add("answer"));
            Log.Add("asked");
        });
        Run(0.04);
        Assert.Equal(["asked", "answer"], Log);
    }

    [Fact]
    public void TheWorldIsPaintedByOrderThenByTreeAndTheInterfaceOverIt()
    {
        Loop.Scene.Ui.Add(new Image(Screen.Area, "ui"));
        // Added before "back" but with a higher order, it is painted later and takes its child
        // along, though the child sets no order.
        World.Add(new Sprite("front") { Order = 5 }).Add(new Sprite("front child"));
        World.Add(new Sprite("back"));
        World.Add(new Sprite("hidden") { Active = false });
        Assert.Equal(["back", "front", "front child", "ui"], new Painter().Paint(Loop).ToArray().Select(item => item.Content));
    }
}
