using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Tests.Bosses;

namespace Whirlway.Game.Tests.Stage;

public class MonsterFallTests
{
    /// <summary>A monster of a normal stage falls in a puff and pays; one of a defence falls without either.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallLeavesAPuffOutsideADefenceOnly(bool defence)
    {
        var game = Arena.Unarmed();
        if (defence)
        {
            game.Main.Defences.Defence(1);
        }

        var wave = game.Main.Stage.Wave;
        game.WaitUntil(() => wave.Monsters.Count > 0);
        var gold = game.Data.gold;
        wave.Monsters[0].Fell();

        var bursts = game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree).Select(node => node.Particle);
        Assert.Equal(!defence, bursts.Contains(Particle.MergeEffect3));
        Assert.Equal(!defence, game.Data.gold > gold);
    }
}
