/*
 * Pins how tweens move nodes over time: easing, overriding, killing, chaining, looping, pausing
 * and shaking. Each test sets tweens up, lets the loop run to a chosen moment and compares the
 * values there with figures worked out by hand. Setting a tween up changes nothing until the loop
 * runs.
 */
namespace Whirlway.Engine.Tests.Tweens;

public class TweenTests : Stage
{
    [Fact]
    public void ATweenEasesOutOutlivesDeactivationAndLandsExactly()
    {
        var node = World.Add(new Node());
        node.MoveTo(new Vector2(0.7f, 1), 1);
        Assert.Equal(Vector2.Zero, node.Position);
        Run(0.5);
        // The default easing slows towards the end: halfway through, 1 - 0.5 * 0.5 = 0.75 of the
        // way is done.
        Assert.Equal(0.75f, node.Y, 4);
        node.Active = false;
        Run(0.5);
        Assert.Equal(new Vector2(0.7f, 1), node.Position);
    }

    [Fact]
    public void TheLaterTweenWinsAndKillingNeitherCompletesNorTouchesOthers()
    {
        Node node = World.Add(new Node()), other = World.Add(new Node());
        node.MoveXTo(-5, 1).Linear();
        node.MoveXTo(10, 1).Linear().OnDone(() => Log.Add("done"));
        node.FadeTo(0, 1);
        other.MoveXTo(1, 1);
        Run(0.5);
        // By now the later tween alone has brought X to 10 * 0.5 = 5. The kill is limited to
        // Transform, so the fade on the same node still finishes.
        node.KillTweens(Tweened.Transform);
        Run(1);
        Assert.Equal((5f, 0f, 1f), (node.X, node.Alpha, other.X));
        Assert.Empty(Log);
    }

    [Fact]
    public void SequencesJumpsYoyosAndPauses()
    {
        Node walker = World.Add(new Node()), jumper = World.Add(new Node()), swing = World.Add(new Node());
        walker.MoveXTo(2, 1).Then(walker.MoveXTo(4, 1).Linear());
        jumper.JumpTo(new Vector2(4, 0), height: 1, hops: 2, seconds: 2);
        swing.RotateTo(90, 1).Linear().Looping(backAndForth: true);
        Run(1.5);
        // At 1.5 s the walker is halfway from 2 to 4, the jumper at the top of its second
        // one-second hop, and the swing halfway back from 90.
        Assert.Equal((3f, new Vector2(3, 1), 45f), (walker.X, jumper.Position, swing.Rotation));

        swing.PauseTweens();
        Run(3);
        swing.ResumeTweens();
        Run(0.5);
        Assert.Equal(0, swing.Rotation);
    }

    [Fact]
    public void AShakeSwingsAsOftenAsItIsToldAndSettlesWhereItBegan()
    {
        Sprite usual = World.Add(new Sprite("a")), slow = World.Add(new Sprite("b"));
        usual.Shake(0.25f, 1);
        slow.Shake(0.25f, 1, swingsPerSecond: 5);
        var heights = new Dictionary<string, List<float>> { ["a"] = [], ["b"] = [] };
        var painter = new Painter();
        for (var tick = 0; tick < 60; tick++)
        {
            Loop.Tick();
            foreach (var item in painter.Paint(Loop))
            {
                heights[item.Content].Add(item.Matrix.Translation.Y);
            }
        }

        // One swing turns twice, up and down, so 5 swings in a second give 10 turns.
        Assert.Equal((20, 10), (Turns(heights["a"]), Turns(heights["b"])));
        Assert.Equal(heights["a"][^1], heights["b"][^1]);
    }

    /// <summary>How often a series of heights changes direction.</summary>
    private static int Turns(List<float> heights) =>
        Enumerable.Range(1, heights.Count - 2).Count(i => (heights[i] - heights[i - 1]) * (heights[i + 1] - heights[i]) < 0);
}
