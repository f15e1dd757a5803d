using System.Globalization;
using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

/// <summary>The knot captains' ropes of coconuts, and what becomes of whatever meets them.</summary>
public class RopeTests
{
    /// <summary>Where the player flies or a weapon goes through the gap, which the lowest draws put at the bottom of the rope.</summary>
    private const float GapHeight = -2;

    /// <summary>
    /// The player here is half in the gap, and his head meets the line above it, which reaches him before the coconut of slot 3 does.
    /// </summary>
    private const float BesideTheGap = -0.6f;

    /// <summary>The player here meets slot 6, and no other slot, at every height of the bob.</summary>
    private const float CoconutHeight = 4.68f;

    /// <summary>The gap's start and each slot's kind are fixed, the kinds alternating from slot 0; the rope is switched on twice.</summary>
    [Theory]
    [InlineData(0, "___1010101", 7, "1010101___")]
    [InlineData(7, "0101010___", 0, "___0101010")]
    public void EachSweepHangsOneCoconutOfADrawnKindOnEverySlotButTheThreeOfANewGap(int gap, string shown, int nextGap, string nextShown)
    {
        var (game, scene) = Enter(13);
        var kinds = 0;
        game.Dice.Fix = (_, highest) => highest == 1 ? kinds++ % 2 : gap;
        var rope = scene.World.Add(new Rope("rope", game.Dice));
        rope.Sweep(3);
        Assert.Equal(shown, Shown(rope));

        gap = nextGap;
        rope.Sweep(3);
        Assert.Equal(nextShown, Shown(rope));
    }

    /// <summary>The second sweep starts its bob from the start height again, whatever height the first one left the rope at.</summary>
    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(1, 3, 4)]
    public void ARopeBobsBetweenThreeAndFourInTheOrderItDrawsWhileItCrossesAtASteadyPace(int order, float first, float second)
    {
        var (game, scene) = Enter(13);
        game.Dice.Fix = (_, highest) => highest == 1 ? order : 0;
        var rope = scene.World.Add(new Rope("rope", game.Dice));
        rope.Sweep(3);
        game.Wait(0.4);
        Assert.Equal(first, rope.Y);
        game.Wait(0.5);
        Assert.Equal(second, rope.Y);
        Assert.Equal(5.51f - ((5.51f + 4.36f) * 0.9f / 3), rope.X, 0.01f);
        game.Wait(0.5);
        Assert.Equal(first, rope.Y);

        rope.Sweep(3);
        game.Wait(0.2);
        Assert.Equal(3.46f + ((first - 3.46f) * 0.75f), rope.Y, 0.01f);
    }

    /// <summary>
    /// The player waits in the first rope's way: in the gap, half in it with his head against the line beside it, or at a coconut's
    /// height. The gap lets him through untouched, line and all. A coconut fells him unless a shield takes it. The line reaches him
    /// beside the gap, or just after the coconut, as a bullet: the bear's block first, showing "miss", then a shield, then the boss's
    /// damage; blocked or not, the rope is gone until its next sweep brings it in again.
    /// </summary>
    [Theory]
    [InlineData(GapHeight, 0, false, false, false, false, 0)]
    [InlineData(BesideTheGap, 0, false, false, true, true, 0)]
    [InlineData(BesideTheGap, 1, false, false, false, true, 0)]
    [InlineData(BesideTheGap, 1, true, false, false, true, 1)]
    [InlineData(CoconutHeight, 0, false, true, false, true, 0)]
    [InlineData(CoconutHeight, 2, false, false, false, true, 0)]
    public void ACoconutFellsAndTheLineStingsUnlessTheBearOrAShieldTakesIt(
        float height, int shields, bool bear, bool falls, bool hurt, bool ropeGoes, int shieldsLeft)
    {
        var (game, scene) = Enter(13, data =>
        {
            (data.buyAurora[18], data.auroraLevel[17]) = (shields > 0, 2 * (shields - 1));
            data.bearCheck = bear;
        });
        game.Dice.AlwaysLowest();
        game.Wait(AirRules.BossDelay);
        const long Health = 1_000_000_000_000;
        (scene.Player.Position, scene.Player.hp) = (new Vector2(0, height), Health);
        var rope = scene.World.Children.OfType<Rope>().First();

        // The first rope has passed the player by now, and the second is still on its way.
        game.Wait(2);
        Assert.Equal(
            (falls ? 1 : 0, shieldsLeft, bear ? 1 : 0, bear),
            (game.Data.dieCount, scene.Player.DefenceCount, game.Data.bearDefenceCount, scene.Effects.Texts.Contains("miss\n")));
        if (falls)
        {
            return;
        }

        Assert.Equal((Health - (hurt ? AirBossTable.Of(13)!.Damage : 0), !ropeGoes), (scene.Player.hp, rope.ActiveInTree));
        game.Wait(1.3);
        Assert.True(rope.ActiveInTree);
        Assert.Equal(5.51f - ((5.51f + 4.36f) * 0.1f / 3), rope.X, 0.02f);
        Assert.Equal(Rope.Slots - Rope.GapSlots, rope.Coconuts.Count(coconut => coconut.ActiveInTree));
    }

    /// <summary>
    /// The rope comes down on the player in one step, so that its line and a coconut meet him in the same tick: the line, which
    /// comes first, takes the rope away, and the coconut that went with it fells nobody. So too where the gap tied before lay over
    /// that coconut's slot, and its piece of the line has just been tied again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACoconutOfARopeThatItsLineHasJustSwitchedOffTouchesNothing(int gapBefore)
    {
        var (game, scene) = Enter(13);
        var gap = gapBefore;
        game.Dice.Fix = (_, highest) => highest == 1 ? 0 : gap;
        game.Wait(AirRules.BossDelay);
        const long Health = 1_000_000_000_000;
        var rope = scene.World.Add(new Rope("rope", game.Dice) { Position = new Vector2(2, 3.46f) });
        rope.Active = true;
        gap = 0;
        rope.Restart();
        var coconut = rope.Coconuts.First(coconut => coconut.ActiveInTree).WorldPosition;
        (scene.Player.Position, scene.Player.hp) = (new Vector2(-3, coconut.Y), Health);
        game.Wait(0.1);
        rope.Position += new Vector2(scene.Player.WorldPosition.X - coconut.X, 0);
        game.Wait(0.1);

        Assert.Equal((0, Health - AirBossTable.Of(13)!.Damage, false), (game.Data.dieCount, scene.Player.hp, rope.ActiveInTree));
    }

    /// <summary>The boomerang sets off just short of the rope, at the height of the gap or of a coconut.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACoconutUsesUpABoomerangThatTheGapLetsThrough(bool throughTheGap)
    {
        var (game, scene) = Enter(13);
        game.Dice.AlwaysLowest();
        var rope = scene.World.Add(new Rope("rope", game.Dice) { Position = new Vector2(2, 3.46f) });
        rope.Active = true;
        var coconut = rope.Coconuts.First(coconut => coconut.ActiveInTree).WorldPosition;
        var from = new Vector2(coconut.X - 0.3f, throughTheGap ? GapHeight : coconut.Y);
        var boomerang = scene.Weapons.Launch(ProjectileKind.Boomerang, from)
            .Arm(new WeaponTag(WeaponKind.Boomerang, 0), Pictures.Boomerangs[0]);
        game.Wait(0.3);
        Assert.Equal(throughTheGap, boomerang.ActiveInTree);
    }

    private static string Shown(Rope rope) => string.Concat(Enumerable.Range(0, Rope.Slots).Select(slot =>
        rope.Coconuts.SingleOrDefault(coconut => coconut.Slot == slot && coconut.ActiveInTree)?.Variant.ToString(CultureInfo.InvariantCulture) ?? "_"));
}
