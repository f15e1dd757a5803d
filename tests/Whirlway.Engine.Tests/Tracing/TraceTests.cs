/*
 * Checks the lines that a Trace set on the loop collects, and what it leaves out. Each test builds
 * its nodes, sets Loop.Trace, runs the loop and compares Take() with the exact result. The private
 * Traced node supplies the name and the state text that the lines carry.
 */
namespace Whirlway.Engine.Tests.Tracing;

public class TraceTests : Stage
{
    [Fact]
    public void ATraceWritesTweensAsSetUpCollidersClipEventsAndSpawnsAtTheirMoments()
    {
        var boss = World.Add(new Traced("boss") { Collider = Collider.Circle(new Layer(1), 1) });
        var animator = boss.Add(new Animator(
            new Clip("Idle", 1),
            new Clip("Attack", 0.5f) { Trigger = "isAttack", Next = "Idle" }.At(0.2f, () => boss.MoveXTo(3, 0.4f).Linear().Delayed(0.1f))));
        var pool = World.Add(new Pool());
        var shot = new Template<Node>(() => new Traced("ball"));
        Run(0.1);
        Loop.Trace = new Trace(Loop);
        boss.Start(Attack());
        Run(1);

        // Times count from the Trace's creation, not from the 0.1 s run before it. The tween's
        // line comes at 0.20, when the clip event sets it up, although its delay holds the
        // movement back another 0.1 s.
        Assert.Equal(
        [
            "0.00 boss.Animator trigger isAttack",
            "0.00 boss.Animator state Attack",
            "0.20 boss.Animator event Attack at 0.2",
            "0.20 boss tween X to 3 in 0.4 Linear after 0.1",
            "0.50 boss.Animator state Idle",
            "0.60 boss collider off",
            "0.60 ball spawn at (1, 2), hp 7",
        ],
            Loop.Trace.Take());

        IEnumerator<Wait> Attack()
        {
            animator.SetTrigger("isAttack");
            yield return 0.6f;
            boss.Collider!.Enabled = false;
            pool.Spawn(shot, new Vector2(1, 2));
        }
    }

    [Fact]
    public void WhatIsNotUnderATracedNodeIsLeftOut()
    {
        // With a null name the node counts as untraced, so its child's fade is left out too.
        var quiet = World.Add(new Traced(null));
        var loose = World.Add(new Node());
        Loop.Trace = new Trace(Loop);
        quiet.Add(new Node()).FadeTo(0, 1);
        loose.FadeTo(0, 1);
        Run(0.1);
        Assert.Empty(Loop.Trace.Take());
    }

    private sealed class Traced(string? name) : Node, ITraced, ITracedState
    {
        public string? TraceName => name;

        public string TraceState => "hp 7";
    }
}
