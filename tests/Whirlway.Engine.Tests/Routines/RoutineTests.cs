/*
 * Checks when repeats, waits and tweens run on a node, and when they stop, by stepping the loop
 * for a set time and counting or reading the log.
 */
namespace Whirlway.Engine.Tests.Routines;

public class RoutineTests : Stage
{
    /// <summary>
    /// Ten seconds are 500 ticks of 0.02. An interval of 0.025 still averages out to 400 runs,
    /// while 0.001 is held to one run per tick.
    /// </summary>
    [Theory]
    [InlineData(0.025f, 400)]
    [InlineData(0.3f, 33)]
    [InlineData(0.001f, 500)]
    public void ARepeatCarriesItsRemainderButRunsAtMostOnceATick(float interval, int timesInTenSeconds)
    {
        var times = 0;
        World.Every(interval, () => times++);
        Run(10);
        Assert.Equal(timesInTenSeconds, times);
    }

    [Fact]
    public void ARoutineRunsAtOnceFinishesItsStepAndEndsForGoodWithItsNode()
    {
        var node = World.Add(new Node());
        node.Start(Steps());
        Assert.Equal(["first"], Log);
        Run(1);
        Assert.Equal(["first", "rest of the step"], Log);

        IEnumerator<Wait> Steps()
        {
            Log.Add("first");
            yield return 0.1f;
            // Ends the very routine that is running: its current step still finishes, but the wait
            // after it never resumes.
            node.Restart();
            Log.Add("rest of the step");
            yield return 0.1f;
            Log.Add("never");
        }
    }

    [Fact]
    public void ATweenHasLandedWhenAWaitOfItsLengthResumes()
    {
        var node = World.Add(new Node());
        node.Start(Steps());
        Run(5);
        Assert.Equal(Enumerable.Range(1, 20).Select(step => step.Plain()), Log);

        IEnumerator<Wait> Steps()
        {
            for (var step = 1; step <= 20; step++)
            {
                // 0.21 is no whole number of ticks, so tween and wait must round alike.
                node.MoveXTo(step, 0.21f);
                yield return 0.21f;
                Log.Add(node.X.Plain());
            }
        }
    }

    [Fact]
    public void AnOldHandleDoesNotStopALaterRoutine()
    {
        var old = World.After(0.02f, () => { });
        Run(0.1);
        World.After(0.1f, () => Log.Add("ran"));
        // The first routine has long finished, so its handle must not reach the one started since.
        old.Stop();
        Run(0.1);
        Assert.Equal(["ran"], Log);
    }
}
