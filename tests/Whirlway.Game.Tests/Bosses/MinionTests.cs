using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>What the minions of each summoning boss come in with, under the slowing aurora and every bear evolution, and how they go.</summary>
public class MinionTests
{
    /// <summary>The aurora at level 5 and the bear's fourth evolution each take a tenth.</summary>
    private const float Slowed = 0.9f * 0.9f;

    /// <summary>
    /// Slot; the minion's trace name; its hit points and full hit points as it comes in; the least and most of its pace; how long its body stays after its fall; whether it goes up in an explosion rather than a puff of smoke.
    /// </summary>
    public static TheoryData<int, string, string, float, float, float, bool> Rows => new()
    {
        { 6, "fire-minion", "242000/242000", 0.5f, 1, 1, true },
        { 10, "alligator", "30000000/30000000", 1, 1.4f, 1, true },
        { 17, "bone-dragon", "655360000/655360000", 1, 1.4f, 1, true },
        { 44, "Henchman", "160714285714285721/178571428571428571", 1 * Slowed, 1.4f * Slowed, 3, false },
        { 46, "Henchman", "900000000000000000/1000000000000000000", 2 * Slowed, 2.4f * Slowed, 3, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AMinionComesInAsItsBossesRulesSayAndItsBodyStaysForItsTime(int slot, string name, string hitPoints, float least, float most, float stays, bool explodes)
    {
        var game = Arena.Unarmed(data =>
        {
            Array.Fill(data.bearEvolution.Items, true);
            data.buyAurora[10] = true;
            data.auroraLevel[9] = 5;
        });
        var fight = game.Meet(slot).Fight;
        Target? minion = null;
        game.WaitUntil(() => (minion = game.OnField<Target>().FirstOrDefault(node => node.TraceName == name)) is not null, 10);

        var speed = minion switch
        {
            BossMinion one => one.speed,
            Henchman one => one.speed,
            _ => float.NaN,
        };
        Assert.Equal(hitPoints, $"{minion!.hp}/{minion.fullHp}");
        Assert.InRange(speed, least - 1e-4f, most + 1e-4f);

        minion.Fell();
        var bursts = game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree).Select(node => node.Particle).ToList();
        Assert.Contains(explodes ? Particle.MergeEffect2 : Particle.MergeEffect3, bursts);
        game.Wait(stays - 0.1);
        Assert.True(minion.Active);
        game.Wait(0.2);
        Assert.False(minion.Active);
        Assert.False(fight.IsWon);
    }
}
