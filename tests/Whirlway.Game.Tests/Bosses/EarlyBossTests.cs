/*
 * Stages single boss fights from the lower slots and checks their timing to fractions of a second:
 * who enters when, who can be hurt, and what carries over into the next fight. Each test starts
 * its own game through Arena, brings in a boss with Meet, runs the clock with Wait or Tick, and
 * lands blows itself with Strike or Fell. The waits add up from the meeting, so the order of steps
 * is part of what is tested. Positions, alphas and hit points are then read straight from the
 * bodies.
 */
using System.Globalization;
using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Tests.Bosses;

public class EarlyBossTests
{
    /// <summary>
    /// The sizes stand in the order the bodies have in the fight: slot 4 has one at full size, then
    /// two at 0.75, then four at 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1f, 1 })]
    [InlineData(3, new[] { 0.5f, 0.75f, 1 })]
    [InlineData(4, new[] { 1, 0.75f, 0.75f, 0.5f, 0.5f, 0.5f, 0.5f })]
    public void OnlyTheLastOfSeveralBodiesPays(int slot, float[] sizes)
    {
        var game = Arena.Unarmed(data => data.bearEvolution[5] = true);
        var fight = game.Meet(slot).Fight;
        foreach (var (index, size) in sizes.Index())
        {
            // Checked before each fall, so the count must still be 0 when only the last body
            // stands.
            Assert.Equal(0, game.Data.bossCount);
            var body = fight.Bodies[index];
            // Dividing first rounds down before the nine tenths are taken: 1,234 gives 123 * 9 =
            // 1,107.
            Assert.Equal((size, body.fullHp / 10 * 9), (body.Scale.X, body.hp));
            body.Fell();
            // Half a second lets the next form join Bodies before the loop reads its index.
            game.Wait(0.5);
        }

        // Fallen bodies stay in the list, so its length also shows that no further one came.
        Assert.Equal((1, sizes.Length), (game.Data.bossCount, fight.Bodies.Count));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(7, 0, 0.75)]
    [InlineData(10, 0, 0.75)]
    public void ABossThatWalksInShowsAtOnceAndOneThatStandsFadesIn(int slot, float atEntry, float halfASecondOn)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        Assert.Equal(atEntry, boss.Alpha);
        game.Wait(0.5);
        Assert.Equal(halfASecondOn, boss.Alpha, 0.01f);
    }

    /// <summary>
    /// Gives up 0.2 s after the fall, before the next form is in, then waits a full second, longer
    /// than a form needs to enter. The slime still leads to its ended fight, whose bodies are
    /// counted.
    /// </summary>
    [Fact]
    public void NoNextFormEntersAFightThatHasEnded()
    {
        var game = Arena.Unarmed();
        var slime = game.Meet(3);
        slime.Fell();
        game.Wait(0.2);
        game.Main.Bosses.GiveUp();
        game.Wait(1);
        Assert.Single(slime.Fight.Bodies);
    }

    /// <summary>A slime stunned as it halts is still halted when the fight is given up, and stands in the next until its first frame.</summary>
    [Theory]
    [InlineData(3, 0.8, true)]
    [InlineData(4, 0.8, true)]
    [InlineData(3, 0.3, false)]
    public void ASlimeLeftHaltedStandsInItsNextFightUntilItsFirstFrame(int slot, double stunnedAt, bool stands)
    {
        var game = Arena.Unarmed();
        var slime = game.Meet(slot);
        game.Wait(stunnedAt);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        // The ability is set only just before this blow, so the time up to it runs without a stun.
        slime.Strike();
        game.Press("GiveUpButton", "ItemBuyButton");
        game.Wait(3);

        var next = game.Meet(slot);
        var x = next.X;
        game.Wait(0.14);
        // Compared exactly: a slime that is to stand may not have moved at all in 0.14 s, while
        // one stunned at 0.3 s must have.
        Assert.Equal(stands, next.X == x);
        game.Wait(0.36);
        Assert.True(next.X < x - 0.3f, "it creeps on from its first frame");
    }

    /// <summary>The poison golem given up while it stands for its shell stands in its next fight until it comes out, 6.4 s in.</summary>
    [Fact]
    public void AGolemGivenUpInItsShellStandsInTheNextUntilItComesOut()
    {
        var game = Arena.Unarmed();
        game.Meet(14);
        game.Wait(4);
        game.Press("GiveUpButton", "ItemBuyButton");
        game.Wait(3);

        var next = game.Meet(14);
        var x = next.X;
        // 6.3 s and then 0.3 s more close in on the 6.4 s at which it comes out.
        game.Wait(6.3);
        Assert.Equal(x, next.X);
        game.Wait(0.3);
        Assert.True(next.X < x, "it walks on once it has come out");
    }

    /// <summary>
    /// Both times count from the meeting. Slot 12, for one, is missed at 2 s and can be felled at
    /// 3.2 s.
    /// </summary>
    [Theory]
    [InlineData(8, 0.5, 1.3, true)]
    [InlineData(12, 2, 3.2, false)]
    [InlineData(15, 4.5, 7, false)]
    [InlineData(14, 4.5, 7, true)]
    public void SomeCanBeHurtOnlyPartOfTheTime(int slot, double shutAt, double openAt, bool walksWhenOpen)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.Wait(shutAt);
        // On a shut body even Fell does no more than raise a single "miss".
        boss.Fell();
        Assert.False(boss.isDie);
        Assert.Equal(["miss"], game.Main.Effects.Texts);

        // The clock already stands at shutAt, so only the rest is waited: 3.2 - 2 = 1.2 s for slot
        // 12.
        game.Wait(openAt - shutAt);
        var x = boss.X;
        // One tick between reading x and the fall shows whether the boss walks at that moment.
        game.Tick();
        boss.Fell();
        Assert.Equal((true, walksWhenOpen), (boss.isDie, boss.X < x));
    }

    /// <summary>
    /// A golem felled as it stands after a stomp stands on into its next fight until its first walk frame, the third; one felled
    /// as it walks walks in.
    /// </summary>
    [Theory]
    [InlineData(5, 0.3, true)]
    [InlineData(6, 0.3, true)]
    [InlineData(5, 0.7, false)]
    public void AGolemBeginsItsNextFightAsItsLastLeftIt(int slot, double felledAt, bool stands)
    {
        var game = Arena.Unarmed();
        var golem = game.Meet(slot);
        game.Wait(felledAt);
        golem.Fell();
        game.Wait(2);
        // bossTime holds the cooldown that the win has just set; it is cleared before the slot is
        // met again.
        game.Data.bossTime[slot] = 0;

        var next = game.Meet(slot);
        var x = next.X;
        game.Wait(0.1);
        Assert.Equal(stands, next.X == x);
        // Read anew, so that the last check measures only the 0.6 s that follow.
        x = next.X;
        game.Wait(0.6);
        Assert.True(next.X < x, "it walks from its third frame");
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(7, 1)]
    [InlineData(13, 2)]
    public void AStunStopsOnlyTheThorns(int slot, int shots)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        var boss = game.Meet(slot);
        game.Wait(0.6);
        // Empties the pool right before the stun, so that the shots counted below came after it.
        game.Main.monsterSp.DespawnAll();
        boss.Strike();
        game.Wait(1.8);
        Assert.Equal(shots, game.OnField<BossShot>().Count);
    }

    /// <summary>
    /// The first blow, struck before the ability is set, measures the plain hit. From 470 above
    /// that hit the slime is left with 1, so 469 goes on top of the hit; from 469 above it nothing
    /// is left, and the slime dies within the same Strike.
    /// </summary>
    [Fact]
    public void PoisonIsRoundedDownAndKillsWithinItsHit()
    {
        var game = Arena.Unarmed();
        var slime = game.Meet(3);
        slime.Strike();
        var plainHit = slime.fullHp - slime.hp;
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (32, 1_000);

        slime.hp = 470 + plainHit;
        slime.Strike();
        Assert.Equal(1, slime.hp);
        Assert.Contains("-HP\n470", game.Main.Effects.Texts);
        slime.hp = 469 + plainHit;
        slime.Strike();
        Assert.True(slime.isDie);
    }

    [Fact]
    public void TheGoldenSlimesTouchDrainsFourTimes()
    {
        var game = Arena.Unarmed();
        var slime = game.Meet(11);
        // Once the drain clings, the slime's own touch is taken away, so that only the bites can
        // cost hit points. Each of the four takes a hundredth of fullHp, rounded down.
        game.WaitUntil(() => game.OnField<Drain>().Count > 0);
        (slime.Touch, game.Main.Player.hp) = (null, 100);
        game.Wait(5.1);
        Assert.Equal(100 - 4 * (game.Main.Player.fullHp / 100), game.Main.Player.hp);
        Assert.Empty(game.OnField<Drain>());
    }

    [Fact]
    public void TheHudFollowsWhoeverWasHitAndAMinionPaysNothing()
    {
        var game = Arena.Unarmed();
        var golem = game.Meet(6);
        var minion = Assert.Single(game.OnField<BossMinion>());
        var gold = game.Data.gold;
        minion.Strike();
        var plainHit = minion.fullHp - minion.hp;
        // Must cost as much as the plain hit before it, hence twice plainHit in all.
        minion.Strike(new WeaponTag(WeaponKind.PowerBoomerang));
        Assert.Equal(2 * plainHit, minion.fullHp - minion.hp);
        // Superset takes the expected labels first, so others may show beside them. The 12,100 is
        // what the minion's touch costs, not its hit points, which are 242,000.
        Assert.Superset(new HashSet<string> { "Mini Fire Golem", "12,100" }, game.Labels().ToHashSet());

        minion.Fell();
        golem.Strike();
        Assert.Superset(new HashSet<string> { "Fire Golem", "300,000" }, game.Labels().ToHashSet());
        game.Wait(6.1);
        // After 6.1 s one minion stands at full hit points again, and felling the earlier one has
        // neither brought gold nor won the fight.
        Assert.Equal((242_000, gold, false), ((long)Assert.Single(game.OnField<BossMinion>()).hp, game.Data.gold, golem.Fight.IsWon));
    }

    /// <summary>Each horse of a pair names itself on the HUD, with its own hit points, as it is hit; the war horses are hit as they run.</summary>
    [Theory]
    [InlineData(2, "Brown Wild Horse", "White Wild Horse")]
    [InlineData(8, "Brown War Horse", "White War Horse")]
    public void EachHorseNamesItselfOnTheHudAsItIsHit(int slot, string first, string second)
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(slot).Fight;
        game.Wait(1.2);
        var (brown, white) = (fight.Bodies[0], fight.Bodies[1]);
        // White is struck twice and brown once, so that their hit points differ at both checks;
        // with equal ones Bar would match either horse.
        white.Strike();
        white.Strike();
        Shows(white, second, brown, first);
        brown.Strike();
        Shows(brown, first, white, second);

        void Shows(BossCtrl horse, string name, BossCtrl other, string otherName)
        {
            var labels = game.Labels();
            Assert.Equal((true, false), (labels.Contains(name), labels.Contains(otherName)));
            Assert.Equal((true, false), (labels.Exists(Bar(horse)), labels.Exists(Bar(other))));
        }

        // Matches only the start of the label, up to the bracket: 1,234,567 hit points look for
        // "1,234,567 [".
        static Predicate<string> Bar(BossCtrl horse) =>
            label => label.StartsWith($"{horse.hp.ToString("N0", CultureInfo.InvariantCulture)} [", StringComparison.Ordinal);
    }

    /// <summary>
    /// With 1 hit point left, a blow that does any harm kills, so survival at level 26 means that
    /// the rain did nothing.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void ThePoisonMinionFeelsOnlyWeakRain(int level, bool dies)
    {
        var minion = Arena.Unarmed().Main.Bosses.Arsenal.Summon(MinionKind.Poison, 0);
        minion.hp = 1;
        minion.Strike(new WeaponTag(WeaponKind.RainBoomerang, level));
        Assert.Equal(dies, minion.isDie);
    }
}
