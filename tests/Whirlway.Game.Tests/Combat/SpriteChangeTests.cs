using Whirlway.Game.Combat;

namespace Whirlway.Game.Tests.Combat;

public class SpriteChangeTests
{
    /// <summary>
    /// A slime frozen while it sits is freed in the middle of what would be a leap, and one frozen in its leap is freed as it would
    /// sit: each keeps to what it did before the freeze until the next landing or take-off comes round.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9)]
    [InlineData(false, 1.08)]
    public void AFrozenSlimeKeepsStillOrMovingUntilItsCycleNextChangesThat(bool sitting, double frozen)
    {
        var game = TestGame.Start();
        var slime = game.Main.World.Add(new SpriteChange(null, Gait.Hop));
        game.WaitUntil(() => slime.isSlimeStop);
        if (!sitting)
        {
            game.WaitUntil(() => !slime.isSlimeStop);
        }

        slime.stun = true;
        game.Wait(frozen);
        slime.stun = false;
        game.Wait(0.1);
        Assert.Equal(sitting, slime.isSlimeStop);

        var freed = game.Game.Loop.Seconds;
        game.WaitUntil(() => slime.isSlimeStop != sitting, 1);
        Assert.InRange(game.Game.Loop.Seconds - freed, 0.3, 0.5);
    }

    /// <summary>
    /// A slime's first frame shows a frame's time after it comes in: it sits from the fifth frame to the next first one, a small
    /// slime's frames 0.1 s apart, a big one's 0.15 s, each on the first tick at or after its time.
    /// </summary>
    [Theory]
    [InlineData(0.6, new[] { 0.5, 0.7, 1.1, 1.3 })]
    [InlineData(0.9, new[] { 0.76, 1.06, 1.66, 1.96 })]
    public void ASlimeSitsFromItsFifthFrameToItsFirst(double period, double[] changes)
    {
        var game = TestGame.Start();
        var slime = game.Main.World.Add(new SpriteChange(null, Gait.Hop) { Period = (float)period });
        var seen = new List<double>();
        for (var tick = 1; tick <= 100; tick++)
        {
            var before = slime.isSlimeStop;
            game.Tick();
            if (slime.isSlimeStop != before)
            {
                seen.Add(Math.Round(tick * Loop.TickSeconds, 2));
            }
        }

        Assert.Equal(changes, seen.Take(changes.Length));
    }

    /// <summary>A slime that goes back to the pool sitting sits on when it comes out again, until its first frame; as another figure it walks at once.</summary>
    [Theory]
    [InlineData(Gait.Hop, true)]
    [InlineData(Gait.Walk, false)]
    public void ASlimeComesBackFromThePoolSittingUntilItsFirstFrame(Gait next, bool sits)
    {
        var game = TestGame.Start();
        var slime = game.Main.World.Add(new SpriteChange(null, Gait.Hop));
        game.WaitUntil(() => slime.isSlimeStop);
        slime.Active = false;
        slime.Active = true;
        slime.Gait = next;
        game.Wait(0.08);
        Assert.Equal(sits, slime.isSlimeStop);
        game.Wait(0.02);
        Assert.False(slime.isSlimeStop);
    }
}
