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
}
