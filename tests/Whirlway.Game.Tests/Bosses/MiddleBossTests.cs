using Whirlway.Game.Bosses;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Tests.Bosses;

public class MiddleBossTests
{
    /// <summary>A whole pass of the whale's blowing clip, which blows one bubble.</summary>
    private const double PassSeconds = 1.6;

    [Theory]
    [InlineData(18, 5)]
    [InlineData(19, 9)]
    public void EachLifeEndsInAFullRefillAndOnlyTheLastPays(int slot, int lives)
    {
        var game = Arena.Unarmed(data => data.bearEvolution[5] = true);
        var boss = game.Meet(slot);
        for (var life = 1; life < lives; life++)
        {
            boss.hp = 1;
            boss.Strike(new WeaponTag(WeaponKind.Boomerang, 20));
            Assert.Equal((false, boss.Row.HitPoints, boss.Row.HitPoints), (boss.isDie, boss.hp, boss.fullHp));
            Assert.Equal($"bosses/{slot}-lives{lives - life}", boss.Look);
        }

        Assert.Equal(0, game.Data.bossCount);
        boss.Fell();
        Assert.Equal((1L, BossSlotTable.Of(slot).Win.Cooldown), (game.Data.bossCount, (int)game.Data.bossTime[slot]));
    }

    /// <summary>
    /// The five stones' first clear sends the whole game to the cloud, and sends it with the winnings of that clear; a later clear,
    /// or one without a network, sends nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheFiveStonesFirstClearSendsTheWholeGameWithItsWinnings(bool wonBefore, bool online, bool sends)
    {
        var game = Arena.Unarmed(data => data.bossClear[18] = wonBefore);
        game.Database.Reachable = online;
        var stones = game.Meet(18);
        var before = Sent();
        for (var life = 0; life < 5; life++)
        {
            stones.Fell();
        }

        game.Wait(1);
        Assert.True(game.Data.ruby >= 2);
        Assert.Equal(sends ? [$"{game.Data.ruby}", $"{game.Data.emerald}"] : before, Sent());

        string?[] Sent() => [.. new[] { "ruby", "emerald" }.Select(key => game.Database.Leaves.GetValueOrDefault($"users/player/money/{key}"))];
    }

    [Fact]
    public void HelenaKneelsOnceWithFullHitPointsThenRisesFasterAndFallsForGood()
    {
        var game = Arena.Unarmed(data => data.bearEvolution[5] = true);
        var boss = game.Meet(23);
        boss.Fell();
        Assert.Equal((false, boss.fullHp, 0f), (boss.isDie, boss.hp, boss.speed));
        game.Wait(2);
        Assert.Equal((2f, "bosses/23-second"), (boss.speed, boss.Look));

        boss.Fell();
        Assert.Equal((true, 1L), (boss.isDie, game.Data.bossCount));
    }

    /// <summary>Each spark of a burst goes off around the body where it is then: the five stones walk on from a lost life, and Helena from her fall.</summary>
    [Theory]
    [InlineData(18, 0)]
    [InlineData(23, 2.6)]
    public void ABurstFollowsABodyThatWalksOn(int slot, double firstLifeFor)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        if (firstLifeFor > 0)
        {
            boss.Fell();
            game.Wait(firstLifeFor);
        }

        var seen = new HashSet<(ParticleNode, Vector2)>(Sparks());
        var (before, start) = (seen.Count, boss.X);
        boss.Fell();
        for (var tick = 0; tick < 46; tick++)
        {
            foreach (var (_, at) in Sparks().Where(seen.Add))
            {
                Assert.InRange(at.X - boss.Centre.X, -0.31f, 0.31f);
            }

            game.Tick();
        }

        Assert.True(start - boss.X > 1, "it walks on");
        Assert.Equal(10, seen.Count - before);

        // A spark's node is used again once it has played, so a node at a new place is a new spark.
        IEnumerable<(ParticleNode, Vector2)> Sparks() => game.Main.Effects.Subtree().OfType<ParticleNode>()
            .Where(node => node.ActiveInTree && node.Particle == Particle.MergeEffect2).Select(node => (node, node.WorldPosition));
    }

    [Fact]
    public void ABoneDragonComesEachSecondAndTheHudFollowsWhoeverWasHit()
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(17);
        game.Wait(1.05);
        var dragon = Assert.Single(game.OnField<BossMinion>());
        Assert.Equal(MinionKind.BoneDragon, dragon.Kind);
        game.Wait(1);
        Assert.Equal(2, game.OnField<BossMinion>().Count);

        dragon.Strike();
        Assert.Superset(new HashSet<string> { "Dragon", "26,214,400" }, game.Labels().ToHashSet());
        boss.Strike();
        Assert.Contains(game.Main.Text["DragonCave"], game.Labels());
    }

    [Fact]
    public void TheTreeFolkThrowTreesAndOneThatLandsOnThePlayerFellsBoth()
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(21).Fight;
        var hp = game.Main.Player.hp;
        game.Wait(1.8);
        var tree = Assert.Single(Standing());
        var thrownFrom = tree.Position;
        game.Wait(1);
        Assert.True(tree.Position.X < thrownFrom.X && tree.Position.Y > thrownFrom.Y, "the tree flies in a lob");
        Assert.Equal(hp, game.Main.Player.hp);

        game.WaitUntil(() => Standing().Count == 0, 3);
        Assert.Equal(hp - fight.Bodies[0].damage, game.Main.Player.hp);

        List<TreeCtrl> Standing() => [.. fight.Children.OfType<TreeCtrl>().Where(tree => tree.Active && !tree.isDie)];
    }

    /// <summary>A tree's every text, the hit's number and the stun's word, stands 0.82 above its foot, the tree folk's and the kraken's.</summary>
    [Theory]
    [InlineData(21)]
    [InlineData(35)]
    public void ATreesTextsStandAboveItsFoot(int slot)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        var fight = game.Meet(slot).Fight;
        game.WaitUntil(() => fight.Children.OfType<TreeCtrl>().Any(tree => tree.Active));
        var tree = fight.Children.OfType<TreeCtrl>().Single(tree => tree.Active);
        var log = new TraceLog(game);
        tree.Strike();
        var at = $"at {TraceText.Figure(tree.WorldPosition + new Vector2(0, 0.82f))}";
        Assert.Equal(2, log.Lines("text", at).Count);
    }

    /// <summary>Poison and extra damage take hit points without a death test; only a weapon's hit or the landing fells the tree.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-500)]
    [InlineData(-2_999_999_000)]
    public void ATreeLeftWithoutHitPointsStandsUntilTheNextHit(long left)
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(21).Fight;
        game.Wait(1.8);
        var tree = fight.Children.OfType<TreeCtrl>().Single(tree => tree.Active);
        tree.hp = left;
        game.Wait(1);
        Assert.True(tree.Active && !tree.isDie);

        tree.Strike();
        game.Wait(0.3);
        Assert.False(tree.Active);
    }

    [Fact]
    public void AStunHoldsTheTreeFolksBeatAndTheyLookAgainThreeSecondsLater()
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        var folk = game.Meet(21);
        game.Wait(4);
        folk.Strike();
        Assert.True(folk.stun);
        game.Wait(1.3);
        Assert.Equal("bosses/21", folk.Figure.Picture);
        game.Wait(3);
        Assert.Equal("bosses/21-attack", folk.Figure.Picture);
    }

    /// <summary>Her ward turns rain and shadow boomerangs away even while the player lies beaten, when no hit counts.</summary>
    [Theory]
    [InlineData(WeaponKind.RainBoomerang, false, false)]
    [InlineData(WeaponKind.BoomerangShadow, false, false)]
    [InlineData(WeaponKind.Boomerang, false, true)]
    [InlineData(WeaponKind.RainBoomerang, true, false)]
    [InlineData(WeaponKind.Boomerang, true, false)]
    public void OnlyThrownBoomerangsAndSkillsReachTheWitch(WeaponKind weapon, bool beaten, bool hurts)
    {
        var game = Arena.Unarmed();
        var witch = game.Meet(20);
        if (beaten)
        {
            game.Main.Player.isDie = true;
            game.Main.Player.BattleCheck(false);
        }

        witch.Strike(new WeaponTag(weapon));
        Assert.Equal(hurts, witch.hp < witch.fullHp);
        Assert.Equal(weapon != WeaponKind.Boomerang, game.Main.Effects.Texts.Contains("miss"));
    }

    /// <summary>A closed window shows "miss", except on the shark, which drops the hit without a word.</summary>
    [Theory]
    [InlineData(24, 0.5, 1.05, true)]
    [InlineData(26, 0.1, 1.2, true)]
    [InlineData(27, 0.1, 1.2, true)]
    [InlineData(32, 1.7, 4.0, true)]
    [InlineData(37, 1, 3.5, false)]
    public void SomeCanBeHurtOnlyInAWindow(int slot, double shutAt, double openAt, bool saysMiss)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.Wait(shutAt);
        boss.Fell();
        Assert.False(boss.isDie);
        Assert.Equal(saysMiss, game.Main.Effects.Texts.Contains("miss"));

        game.Wait(openAt - shutAt);
        boss.Fell();
        Assert.True(boss.isDie);
    }

    [Fact]
    public void TheSoilKingThrowsEveryFiveSeconds()
    {
        var game = Arena.Unarmed();
        game.Meet(24);
        var elapsed = 0.0;
        foreach (var (at, balls) in new[] { (1.5, 0), (1.7, 1), (2.6, 0), (6.5, 0), (6.7, 1) })
        {
            game.Wait(at - elapsed);
            elapsed = at;
            Assert.Equal(balls, game.OnField<BossShot>().Count);
        }
    }

    [Fact]
    public void ASoilBallThatMissesThePlayerBitesFourTimesAndIsGoneFiveSecondsAfterItLeft()
    {
        var game = Arena.Unarmed();
        game.Meet(24);
        game.WaitUntil(() => game.OnField<BossShot>().Count > 0, 5);
        var ball = game.OnField<BossShot>()[0];
        ball.KillTweens();
        ball.Position = new Vector2(3, 8);
        var hp = game.Main.Player.hp;
        game.Wait(4.1);
        Assert.Equal(hp - 4 * (game.Main.Player.fullHp / 20), game.Main.Player.hp);
        Assert.True(ball.Active);
        game.Wait(0.9);
        Assert.False(ball.Active);
    }

    [Fact]
    public void AFallenCarFadesOnTheTrainPaysNothingAndSpeedsItWhileTheTailWins()
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(25).Fight;
        Assert.Equal(4, fight.Bodies.Count);
        var engine = fight.Bodies[0];
        engine.Fell();
        game.Wait(0.5);
        Assert.Equal((false, Rgba.White), (engine.Collider!.Enabled, engine.Figure.Tint));
        Assert.Equal(0.25f, engine.Alpha, 0.001f);
        game.Wait(0.5);
        Assert.Equal((0, 0, false), (engine.Alpha, game.Data.bossCount, fight.IsWon));
        Assert.All(fight.Bodies, car => Assert.Equal(1.35f, car.speed, 0.001f));

        fight.Bodies[^1].Fell();
        Assert.Equal((1, true), (game.Data.bossCount, fight.IsWon));
        Assert.Equal([true, false, false, true], fight.Bodies.Select(car => car.isDie));
    }

    /// <summary>
    /// Nothing moves the whale, but its stuns take hold: the plain one at once, the late one 0.2 s after the hit, and its bubbles
    /// come on through either.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(11, 0, true, true)]
    [InlineData(61, 0, false, false)]
    [InlineData(61, 0.22, true, true)]
    [InlineData(70, 0.22 + 0.6, true, false)]
    public void TheWhaleStandsWhereItIsAndItsStunsTakeHold(int code, double after, bool shown, bool stunned)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (code, 1_000);
        var whale = game.Meet(22);
        var (x, log) = (whale.X, new TraceLog(game));
        whale.Strike();
        game.Wait(after);
        Assert.Equal((x, shown, stunned), (whale.X, game.Main.Effects.Texts.Contains("stun"), whale.stun));
        game.Wait(PassSeconds);
        Assert.NotEmpty(log.Lines("bubble spawn"));
    }

    /// <summary>A knock-back and a stun miss the train, but the stun that comes late misses only when it is due.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(61, 0)]
    public void TheTrainsLateStunMissesOnceWhenItIsDue(int code, int missesAtOnce)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (code, 1_000);
        var engine = game.Meet(25);
        engine.Strike();
        Assert.Equal(missesAtOnce, game.Main.Effects.Texts.Count(text => text == "miss"));
        game.Wait(0.22);
        Assert.Equal(1, game.Main.Effects.Texts.Count(text => text == "miss"));
    }

    /// <summary>The whole train stops at a hit, so only the jolt of the front car opens a gap; the jolt owns its x while it runs.</summary>
    [Theory]
    [InlineData(0, 0.05f, 0.15f)]
    [InlineData(1, -0.001f, 0.001f)]
    public void AHitJoltsTheFrontCarAlone(int struck, float least, float most)
    {
        var game = Arena.Unarmed();
        var cars = game.Meet(25).Fight.Bodies;
        game.Wait(0.5);
        var gap = cars[1].X - cars[0].X;
        cars[struck].Strike();
        game.Wait(0.2);
        Assert.InRange(gap - (cars[1].X - cars[0].X), least, most);
    }

    [Fact]
    public void AHeartThatLandsCharmsTheSirenAndOneShotDownDoesNothing()
    {
        var game = Arena.Unarmed();
        var siren = game.Meet(26);
        game.WaitUntil(() => game.OnField<Heart>().Count > 0);
        game.OnField<Heart>()[0].Fell();
        game.Wait(0.1);
        Assert.Empty(game.OnField<Heart>());

        game.WaitUntil(() => game.Main.Track.Backdrop.Tint != Rgba.White, 30);
        KeepHitting(seconds: 3);
        Assert.False(siren.isDie);
        game.WaitUntil(() => game.Main.Track.Backdrop.Tint == Rgba.White, 3);
        KeepHitting(seconds: 5.2);
        Assert.True(siren.isDie);

        void KeepHitting(double seconds)
        {
            for (var time = 0.0; time < seconds && !siren.isDie; time += 0.1)
            {
                siren.Fell();
                game.Wait(0.1);
            }
        }
    }

    [Fact]
    public void TheSirensHeartFlashesWhenHitAndBurstsAMomentAfterItsBarRunsEmpty()
    {
        var game = Arena.Unarmed();
        game.Meet(26);
        game.WaitUntil(() => game.OnField<Heart>().Count > 0);
        var heart = game.OnField<Heart>()[0];
        var figure = heart.Children.OfType<SpriteChange>().Single();
        heart.Strike();
        Assert.NotEqual(Rgba.White, figure.Tint);

        heart.Fell();
        game.Wait(0.06);
        Assert.True(heart.Active);

        // A hit in its last moment flashes it too, and the flash of the blow that felled it ends in white as it goes.
        heart.Strike();
        game.Wait(0.06);
        Assert.False(heart.Active);
        Assert.Equal(Rgba.White, figure.Tint);
    }

    [Fact]
    public void TheWormsGaugeCountsMissesAndAFullOneDropsItOnThePlayer()
    {
        var game = Arena.Unarmed();
        var worm = game.Meet(27);
        var bar = game.Main.Hud.Subtree().OfType<BossGauge>().Single().Subtree().OfType<Bar>().Single();
        Assert.Equal(0, bar.Fill);

        // Its bar slides to each new count in a fifth of a second.
        worm.Strike();
        game.Wait(0.1);
        Assert.InRange(bar.Fill, 0.001f, 0.02f);
        game.Wait(0.15);
        Assert.Equal(1 / 45f, bar.Fill);

        for (var hit = 1; hit < 45; hit++)
        {
            worm.Strike();
        }

        Assert.Contains("0 / 44", game.Labels());
        game.Wait(1.6);
        Assert.Contains(game.OnField<BossShot>(), drop => drop.Y > 5);
    }

    [Fact]
    public void AStunnedBanditThrowsAndHoldsTheCrowdAndOnlyTheLastOfThreePays()
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (11, 1_000);
        var bandits = game.Meet(29).Fight.Bodies;
        Assert.Equal(3, bandits.Count);
        game.Main.monsterSp.DespawnAll();
        bandits[1].Strike();
        Assert.Single(game.OnField<BossShot>());
        var x = bandits[0].X;
        game.Wait(1);
        Assert.Equal(x, bandits[0].X);

        bandits[0].Fell();
        bandits[2].Fell();
        Assert.Equal((0, false), (game.Data.bossCount, bandits[1].isDie));
        bandits[1].Fell();
        Assert.Equal(1, game.Data.bossCount);
    }

    /// <summary>A bandit's second stun frees the crowd as it ends, though its first had freed its bandit and another holds the crowd.</summary>
    [Fact]
    public void EveryStunThatEndsFreesTheCrowd()
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        var bandits = game.Meet(29).Fight.Bodies;
        game.Data.currentAbilityPercent[0] = 1_000;
        void Stun(BossCtrl bandit, int code)
        {
            game.Data.currentAbility[0] = code;
            bandit.Strike();
        }

        // Two seconds each, the second ending at 2.5; then 1.1 s from 2.1, to 3.2.
        Stun(bandits[0], 11);
        game.Wait(0.5);
        Stun(bandits[0], 11);
        game.Wait(1.6);
        Stun(bandits[1], 20);
        game.Wait(0.5);
        var x = bandits[2].X;
        game.Wait(0.4);

        Assert.True(bandits[1].stun);
        Assert.True(bandits[2].X < x);
    }

    [Fact]
    public void TheBanditsTakeTurnsInFront()
    {
        var game = Arena.Unarmed();
        var bandits = game.Meet(29).Fight.Bodies;
        var first = bandits.Select(bandit => bandit.Order).ToList();
        game.Wait(1.6);
        var then = bandits.Select(bandit => bandit.Order).ToList();

        Assert.Equal(3, first.Distinct().Count());
        Assert.Equal(first.AsEnumerable().Reverse(), then);
    }

    [Fact]
    public void TheScarabsBallsDropAheadOfItAndBounceTwiceAsTheyRollOn()
    {
        var game = Arena.Unarmed();
        game.Meet(31);
        game.WaitUntil(() => game.OnField<BossShot>().Count > 0, 5);
        var ball = game.OnField<BossShot>()[0];
        var (leftMouthAt, heights) = (ball.Y, new List<float>());
        for (var tick = 0; tick < 45; tick++)
        {
            game.Tick();
            heights.Add(ball.Y);
        }

        var ground = heights[^1];
        var bounces = heights.Zip(heights.Skip(1)).Count(step => step.First > ground && step.Second == ground);
        Assert.True(leftMouthAt > ground + 0.4f);
        Assert.Equal(2, bounces);
    }

    /// <summary>Felled at the top of its leap, it comes down within reach again as it fades, and a hit lands without a second fall.</summary>
    [Fact]
    public void AFallenFrogComesDownWithinReachAgain()
    {
        var game = Arena.Unarmed();
        var frog = game.Meet(30);
        game.WaitUntil(() => !frog.Collider!.Enabled, 5);
        frog.Fell();
        game.WaitUntil(() => frog.Collider!.Enabled, 1);
        var hp = frog.hp;
        frog.Strike();

        Assert.True(frog.isDie);
        Assert.True(frog.hp < hp);
        Assert.Equal(1, game.Data.bossCount);
    }

    /// <summary>A knock-back reaches a bandit only while it is stunned, and moves the whole crowd.</summary>
    [Theory]
    // A plain knock-back of a free bandit does nothing.
    [InlineData(1, 0.2, 0)]
    // One that comes with a stun stuns it first and knocks the crowd back 0.2 s later.
    [InlineData(61, 0.1, 0)]
    [InlineData(61, 0.45, 0.4)]
    public void ABanditIsKnockedBackOnlyWhileStunnedAndTheCrowdWithIt(int code, double after, double moved)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (code, 1_000);
        var bandits = game.Meet(29).Fight.Bodies;
        var before = bandits.Select(bandit => bandit.X).ToList();
        bandits[0].Strike();
        Assert.Equal(code > 60, bandits[0].stun);

        game.Wait(after);
        var walked = code > 60 ? 0 : (float)(after * bandits[0].Row.Speed);
        Assert.All(bandits.Zip(before), pair => Assert.Equal(pair.Second - walked + (float)moved, pair.First.X, 0.01f));
    }

    /// <summary>The fall holds the body, but a stun that runs out after it lets it walk on as it fades.</summary>
    [Theory]
    [InlineData(28)]
    [InlineData(32)]
    public void AStunThatEndsAfterTheFallLetsTheBodyWalkOn(int slot)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (20, 1_000);
        var boss = game.Meet(slot);
        boss.Strike();
        game.Wait(0.5);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (0, 0);
        boss.Fell();
        var fallenAt = boss.X;
        game.Wait(0.5);
        Assert.Equal(fallenAt, boss.X);

        // The stun of 1.1 s ends 0.6 s after the fall, before the fight is cleared.
        game.Wait(0.3);
        Assert.True(boss.X < fallenAt);
    }
}
