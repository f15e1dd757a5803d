/*
 * Checks that a pool hands a node out again without the tweens and timers of its earlier use.
 */
namespace Whirlway.Engine.Tests.Pools;

public class PoolTests : Stage
{
    [Fact]
    public void AReusedNodeIsFreeOfItsOldTweensAndItsOldDespawnTimer()
    {
        var pool = World.Add(new Pool());
        pool.Register("probe", () => new Probe("probe", Log) { Enabled = () => Log.Add("enabled") });
        var first = pool.Spawn("probe", Vector2.Zero);
        Assert.Equal(["enabled"], Log);
        first.MoveXTo(9, 1);
        pool.Despawn(first, 1);
        Run(0.5);
        pool.DespawnAll();
        // The node is already back in the pool; were it taken in twice, the two spawns below would
        // share one node.
        pool.Despawn(first);

        var second = pool.Spawn("probe", Vector2.One);
        var third = pool.Spawn("probe", Vector2.One);
        Run(2);
        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.Equal((true, Vector2.One, 2), (second.Active, second.Position, pool.Count));
    }
}
