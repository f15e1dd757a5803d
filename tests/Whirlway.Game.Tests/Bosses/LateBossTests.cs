using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.Bosses;
using Whirlway.Game.Bosses.Lists;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Bosses;

public class LateBossTests
{
    /// <summary>
    /// The spider boss's hit gauge shows what it counted when it last looked: empty as it comes in, though the first hit already
    /// counts two, and the count of the moment at each tick of its clock and each hit.
    /// </summary>
    [Fact]
    public void TheSpiderBossesHitGaugeShowsWhatItLastCounted()
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        var boss = game.Meet(40);
        game.Wait(0.3);
        var gauge = game.Main.Hud.Subtree().OfType<BossGauge>().First().Subtree().OfType<Bar>().Single();
        Assert.Equal("0 / 50", gauge.Caption.Text);
        game.Wait(1);
        Assert.Equal("1 / 50", gauge.Caption.Text);
        boss.Strike();
        game.Wait(0.3);
        Assert.Equal("2 / 50", gauge.Caption.Text);
    }

    /// <summary>
    /// The spider boss's clock is a fill alone, which rises steadily to each tick and drops to empty in a tenth of a second as it
    /// spits; its hit gauge slides to each count; the count of spiders shows over the player only once one clings.
    /// </summary>
    [Fact]
    public void TheSpiderBossesGaugesSlideAndItsSpidersShowOnceOneClings()
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(40);
        var gauges = game.Main.Hud.Subtree().OfType<BossGauge>().ToArray();
        var (hits, clock) = (gauges[0].Bar, gauges[1].Bar);
        game.Wait(1.5);
        Assert.Equal(1 / 6f, clock.Fill, 0.02f);
        Assert.Equal(string.Empty, clock.Caption.Text);
        Assert.DoesNotContain(game.Labels(), label => label.StartsWith("X ", StringComparison.Ordinal));

        boss.Strike();
        game.Wait(0.1);
        Assert.InRange(hits.Fill, 0.02f, 0.04f);
        game.Wait(2.45);
        Assert.InRange(clock.Fill, 0.2f, 0.8f);
        game.Wait(0.1);
        Assert.Equal(0, clock.Fill);
        game.Wait(1.1);
        Assert.Contains("X 1", game.Labels());
    }

    /// <summary>The player's touch pushes a standing boss back, but for those that stand their ground against it.</summary>
    [Theory]
    [InlineData(22, 0.4f)]
    [InlineData(43, 0)]
    [InlineData(44, 0)]
    public void ThePlayersTouchPushesOnlyTheBossesThatGiveWay(int slot, float pushed)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.Wait(0.3);
        var x = game.Main.Player.X + 0.2f;
        (boss.X, boss.Y) = (x, game.Main.Player.Y);
        game.Wait(0.6);
        Assert.Equal(x + pushed, boss.X, 0.001f);
    }

    [Fact]
    public void FivePhantomsStandApartAndOnlyTheFifthPays()
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(38).Fight;
        game.Wait(0.2);
        Assert.Equal([0, 1, 2, 3, 4], fight.Bodies.Select(ghost => (int)MathF.Round(ghost.X - fight.Bodies[0].X)));
        for (var fallen = 1; fallen <= 4; fallen++)
        {
            fight.Bodies[fallen - 1].Fell();
            Assert.All(fight.Bodies, ghost => Assert.Equal(1 + 0.1f * fallen, ghost.speed, 0.001f));
        }

        var rubies = game.Data.ruby;
        game.Wait(1);
        Assert.Equal((0L, rubies), (game.Data.bossCount, game.Data.ruby));
        fight.Bodies[4].Fell();
        Assert.Equal((1L, 5_400), (game.Data.bossCount, (int)game.Data.bossTime[38]));
        Assert.InRange(game.Data.ruby - rubies, 4, 9);
    }

    /// <summary>
    /// A phantom's middle floats between the heights 4 and 5, so that the player's boomerangs fly into it at the top of its bob, and
    /// each puts its own portrait and its bar on the HUD as it is hit.
    /// </summary>
    [Fact]
    public void EachPhantomFloatsWithinReachAndShowsItsOwnPortrait()
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(38).Fight;
        game.Wait(1.3);
        var first = fight.Bodies[0];
        Assert.Equal(5, first.Centre.Y, 0.01f);
        Assert.Contains(first.Collider!, game.Game.Loop.Contacts.Query(new Vector2(first.X, StageLayout.Player.Y)));
        game.Wait(1);
        Assert.Equal(4, first.Centre.Y, 0.01f);

        foreach (var (ghost, portrait) in new[] { (2, "38-3"), (4, "38-5"), (0, "38") })
        {
            fight.Bodies[ghost].hp -= ghost + 1;
            fight.Bodies[ghost].Strike();
            game.Wait(0.25);
            Assert.Equal([$"boss-portraits/{portrait}", "Five Phantoms", "30,000,000,000"], game.HudShows());
            Assert.StartsWith($"{fight.Bodies[ghost].hp.ToString("N0", CultureInfo.InvariantCulture)} [", game.HudBar(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ThePhantomsBarShowsTheOneThatLastWalkedThroughThePlayer()
    {
        var game = Arena.Unarmed();
        var fight = game.Meet(38).Fight;
        game.Wait(0.2);
        fight.Bodies[1].hp = fight.Bodies[1].fullHp / 2;
        game.Wait(6);
        Assert.Contains("6,000,000,000,000,000 [100%]", game.Labels());
        game.Wait(1);
        Assert.Contains("3,000,000,000,000,000 [50%]", game.Labels());
    }

    [Fact]
    public void SpidersSlowTheThrowsUntilThePlayerRunsOn()
    {
        var game = Arena.Unarmed();
        var player = game.Main.Player;
        var usual = player.attackSpeed;
        game.Meet(40);
        game.Wait(13.5);
        Assert.Equal(3, player.spiderCount);
        Assert.Equal(1.9f * usual, player.attackSpeed, 0.0001f);
        Assert.Contains("X 3", game.Labels());

        game.Main.Bosses.GiveUp();
        game.Wait(1);
        Assert.Equal((0, usual), (player.spiderCount, player.attackSpeed));
    }

    [Fact]
    public void EnoughHitsPutTheSpiderOffAndTheNextTimeTakesFiveMore()
    {
        var game = Arena.Unarmed();
        var queen = game.Meet(40);
        game.Wait(3.5);
        for (var hit = 1; hit < 50; hit++)
        {
            queen.Strike();
        }

        Assert.Contains("0 / 55", game.Labels());
        game.Wait(1);
        Assert.Empty(game.OnField<BossShot>());
    }

    [Theory]
    [InlineData(41, 1.0, 5_000_000_000_000_000)]
    [InlineData(46, 0.1, 20_000_000_000_000_000)]
    public void SomeGrowBackPastTheirFullHitPoints(int slot, double every, long amount)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        var start = boss.hp;
        game.Wait(every * 3 + 0.01);
        Assert.Equal(start + 3 * (Int128)amount, boss.hp);
        Assert.True(boss.hp > boss.fullHp);

        boss.hp = Int128.MaxValue - 1;
        game.Wait(every);
        Assert.Equal(Int128.MaxValue, boss.hp);

        // After a fall it grows back from below nothing.
        boss.hp = -19;
        game.Wait(every);
        Assert.Equal(amount - 19, boss.hp);
    }

    [Fact]
    public void TheParrotTakesThePartyInTurnAndGivesItBackWhenTheFightEnds()
    {
        var game = TestGame.Start(data => data.boomerang[0] = 3);
        var party = game.Main.Player.Party;
        Figure[] figures = [party.Dudezodad, party.Key, party.Bear, party.Dragongju, party.Monkey, party.Hero];
        game.Meet(42);
        var taken = new List<Figure>();

        // The player falls as his shrink ends, and the party stands whole again in that same tick.
        game.WaitUntil(() =>
        {
            game.Main.Player.hp = 10;
            taken.AddRange(figures.Where(figure => figure.Scale.X < 0.01f && !taken.Contains(figure)));
            return taken.Count == figures.Length;
        }, 120);
        Assert.Equal(figures, taken);

        game.WaitUntil(() => game.Main.Stage.Fight is null, 2);
        game.Wait(1);
        Assert.All(figures, figure => Assert.True(figure.Scale.X > 0));
        game.Wait(20);
        Assert.DoesNotContain(game.Main.World.Subtree().OfType<Sprite>(), sprite => sprite.Picture?.Contains("speech") == true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWinOrAGiveUpInTheMiddleOfATakingGivesThePartyBack(bool wins)
    {
        var game = TestGame.Start(data => data.boomerang[0] = 3);
        var party = game.Main.Player.Party;
        Figure[] figures = [party.Dudezodad, party.Key, party.Bear, party.Dragongju, party.Monkey, party.Hero];
        var parrot = game.Meet(42);
        game.WaitUntil(() => party.Key.Scale.X is > 0 and < 0.5f, 60);
        if (wins)
        {
            parrot.Fell();
        }
        else
        {
            game.Main.Bosses.GiveUp();
        }

        game.Wait(2);
        Assert.Null(game.Main.Stage.Fight);
        Assert.All(figures, figure => Assert.True(figure.Scale.X > 0));
        Assert.Equal(0, game.Data.dieCount);
        game.Wait(20);
        Assert.DoesNotContain(game.Main.World.Subtree().OfType<Sprite>(), sprite => sprite.Picture?.Contains("speech") == true);
    }


    /// <summary>The party stands whole again as soon as the fight is left, while the screen is still darkening.</summary>
    [Fact]
    public void ThePartyStandsWholeAgainAsTheFightIsLeft()
    {
        var game = TestGame.Start(data => data.boomerang[0] = 3);
        var dudezodad = game.Main.Player.Party.Dudezodad;
        var scale = dudezodad.Scale;
        game.Meet(42);
        game.WaitUntil(() => dudezodad.Scale.X == 0, 30);
        game.Wait(0.3);
        game.Main.Bosses.GiveUp();
        Assert.True(game.Main.Stage.isStageMove);
        Assert.Equal(scale, dudezodad.Scale);
    }

    /// <summary>The bubble of a figure being taken shrinks away in one go, though its last step's swell has not settled yet.</summary>
    [Fact]
    public void ATakenFiguresBubbleShrinksSteadilyAway()
    {
        var game = TestGame.Start(data => (data.boomerang[0], data.dudezodadCheck) = (3, true));
        var fight = game.Meet(42).Fight;
        Sprite? Taken() => fight.Subtree().OfType<Sprite>().FirstOrDefault(sprite => sprite.Picture == "boss-shots/speech-taken");
        game.WaitUntil(() => Taken() is not null, 30);
        var bubble = Taken()!;
        game.Wait(0.22);
        var scales = new List<float>();
        for (var tick = 0; tick < 25; tick++)
        {
            game.Tick();
            scales.Add(bubble.Scale.X);
        }

        Assert.All(scales.Zip(scales.Skip(1)), pair => Assert.True(pair.Second <= pair.First, $"{pair.First} then {pair.Second}"));
        Assert.Equal(0, scales[^1]);
    }
    [Fact]
    public void TheBeaversFiftiethHitThrowsALog()
    {
        var game = Arena.Unarmed();
        var beaver = game.Meet(43);
        for (var hit = 1; hit < 50; hit++)
        {
            beaver.Strike();
        }

        Assert.Empty(game.OnField<TimberLog>());
        beaver.Strike();
        Assert.Single(game.OnField<TimberLog>());
        Assert.Contains("0 / 49", game.Labels());
        game.Wait(30);
        Assert.Contains(game.OnField<BossShot>(), shot => shot.Tag == Tag.None);
    }

    /// <summary>The beaver's and the pharaoh's hit gauges ease to each new count in 0.2 s.</summary>
    [Theory]
    [InlineData(43, 50)]
    [InlineData(44, 300)]
    public void AHitGaugeEasesToItsNewCount(int slot, int goal)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        var bar = game.Main.Hud.Subtree().OfType<BossGauge>().Single().Subtree().OfType<Bar>().Single();
        boss.Strike();
        boss.Strike();
        Assert.Equal(0, bar.Fill);
        game.Wait(0.1);
        Assert.InRange(bar.Fill, 0.01f / goal, 1.99f / goal);

        // The gauge sees the new count at the tick after the strikes.
        game.Wait(0.12);
        Assert.Equal(2f / goal, bar.Fill);
    }

    /// <summary>A log takes hits it never feels: they flash it and may push it, heal the player or show a stun; its bar stays full.</summary>
    [Fact]
    public void ALogFlashesAndIsPushedButNeverBreaksAndGoesWhenItReachesTheBeaver()
    {
        var game = Arena.Unarmed();
        var beaver = game.Meet(43);
        for (var hit = 0; hit < 50; hit++)
        {
            beaver.Strike();
        }

        var log = game.OnField<TimberLog>().Single();
        Assert.False(log.Collider!.Enabled);
        game.Wait(1);
        Assert.True(log.Collider.Enabled);
        log.X = 0;
        var player = game.Main.Player;
        player.hp = 1;
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (21, 1_000);
        var numbers = game.Main.Effects.Texts.Count(text => text == "20");
        log.Strike();
        var body = log.Subtree().OfType<SpriteChange>().First();
        Assert.Equal((Rgba.Red, 1), (body.Tint, (int)log.hp));
        Assert.True(player.hp > 1);
        Assert.Equal(numbers, game.Main.Effects.Texts.Count(text => text == "20"));
        game.Wait(0.1);
        Assert.Equal(Rgba.White, body.Tint);

        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (51, 1_000);
        log.Strike();
        game.Wait(0.3);
        Assert.Contains("stun", game.Main.Effects.Texts);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (1, 1_000);
        log.Strike();
        game.Wait(0.3);
        Assert.Equal(0.8f, log.X, 0.01f);
        Assert.Equal(1, log.Subtree().OfType<Bar>().Single().Fill);
        log.Strike();
        game.Wait(0.3);
        Assert.Empty(game.OnField<TimberLog>());
    }

    [Fact]
    public void RainThatMissesThePlayerBurstsOnTheGround()
    {
        var game = Arena.Unarmed();
        game.Meet(43);
        var player = game.Main.Player;
        var hp = player.hp;
        game.WaitUntil(() => game.OnField<BossShot>().Any(), 10);
        player.Collider!.Enabled = false;
        var ball = game.OnField<BossShot>()[0];
        game.WaitUntil(() => !ball.Active, 2);
        Assert.Equal(hp, player.hp);
        Assert.InRange(ball.Y, 3.5f, 3.8f);
    }

    /// <summary>Each full gauge lays its own curse half a second later, whatever the attack beat does to her pose.</summary>
    [Fact]
    public void TwoGaugesFilledTogetherLayTwoCursesThroughTheAttackBeat()
    {
        var game = Arena.Unarmed();
        var witch = game.Meet(47);
        game.Wait(0.8);
        for (var hit = 0; hit < 195; hit++)
        {
            witch.Strike();
        }

        game.Wait(0.6);
        Assert.Equal(2, game.Main.Player.spiderCount);
    }

    [Fact]
    public void TheBeaversRainFallsAtASteadyPace()
    {
        var game = Arena.Unarmed();
        game.Meet(43);
        game.WaitUntil(() => game.OnField<BossShot>().Any(shot => shot.Tag == Tag.None), 10);
        var ball = game.OnField<BossShot>().First(shot => shot.Tag == Tag.None);
        var heights = new List<float> { ball.Y };
        for (var tick = 0; tick < 20; tick++)
        {
            game.Tick();
            heights.Add(ball.Y);
        }

        var steps = heights.Zip(heights.Skip(1), (before, after) => before - after).ToList();
        Assert.Equal(steps[0], steps[^1], 3);
    }

    [Fact]
    public void OnlyTheSecondNinjaTopplesTheColossusForEightSeconds()
    {
        var game = Arena.Unarmed();
        var colossus = game.Meet(45);
        colossus.Strike();
        colossus.Strike(new WeaponTag(WeaponKind.Ninja2));
        Assert.Equal((false, colossus.fullHp), (colossus.isDie, colossus.hp));

        game.Wait(0.6);
        colossus.Strike();
        Assert.True(colossus.hp < colossus.fullHp);
        game.Wait(9);
        colossus.Fell();
        Assert.False(colossus.isDie);
    }

    /// <summary>While the beaten player lies outside a battle no hit counts or says "miss", but the second ninja still topples it.</summary>
    [Fact]
    public void TheSecondNinjaTopplesTheColossusEvenWhileThePlayerLiesBeaten()
    {
        var game = Arena.Unarmed();
        var colossus = game.Meet(45);
        var player = game.Main.Player;
        player.isDie = true;
        player.BattleCheck(false);
        colossus.Strike();
        colossus.Strike(new WeaponTag(WeaponKind.Ninja2));
        Assert.DoesNotContain("miss", game.Main.Effects.Texts);

        game.Wait(0.6);
        player.isDie = false;
        player.BattleCheck(true);
        colossus.Strike();
        Assert.True(colossus.hp < colossus.fullHp);
    }

    [Fact]
    public void EachOfThePharaohsBallsSetsItsFiringFlashOffAtItsHand()
    {
        var game = Arena.Unarmed();
        var pharaoh = game.Meet(44);
        var hand = pharaoh.Centre + new Vector2(-0.7f, -0.1f);
        foreach (var wait in new[] { 1.42, 2 })
        {
            game.Wait(wait);
            var flashes = game.Main.Effects.Subtree().OfType<ParticleNode>().Where(node => node.ActiveInTree && node.Particle == Particle.FireFlash);
            Assert.True(Vector2.Distance(hand, Assert.Single(flashes).WorldPosition) < 0.01f);
        }
    }

    [Fact]
    public void TheSpikeManFlashesAndDarkensWithTheCaptain()
    {
        var game = Arena.Unarmed();
        var captain = game.Meet(46);
        var spikeMan = captain.Subtree().OfType<Sprite>().Single(sprite => sprite.Picture == "boss-shots/spike-man");
        captain.Strike();
        Assert.Equal(Rgba.Red, DrawnTint(spikeMan));
        game.Wait(0.2);
        Assert.Equal(Rgba.White, DrawnTint(spikeMan));
        captain.Fell();
        Assert.Equal(Rgba.Black, DrawnTint(spikeMan));
    }

    /// <summary>
    /// Both bodies' hits fill the gauge and raise the fog level, but only the first body's spread the fog; the HUD shows the lord as
    /// his coming in showed him, through the hand-over and the second body's hits. The fog level shows once there is fog.
    /// </summary>
    [Fact]
    public void TheFogThickensWithTheFirstBodysHitsAndOnlyTheSecondBodysFallPays()
    {
        var game = Arena.Unarmed();
        var fog = game.Meet(48);
        Assert.Contains("0 / 100", game.Labels());
        Assert.DoesNotContain("X 0", game.Labels());
        for (var hit = 1; hit < 100; hit++)
        {
            fog.Strike();
        }

        Assert.DoesNotContain("X 1", game.Labels());
        fog.Strike();
        Assert.Equal(3, fog.Fight.Subtree().OfType<Sprite>().Count(sprite => sprite.Picture?.StartsWith("boss-shots/fog-") == true));
        Assert.Superset(new HashSet<string> { "X 1", "0 / 95" }, game.Labels().ToHashSet());

        var second = fog.Fight.Bodies[1];
        second.Fell();
        Assert.False(second.isDie);
        var hud = game.HudShows();
        fog.Fell();
        Assert.Equal((0L, false, fog.fullHp), (game.Data.bossCount, fog.Fight.IsWon, fog.hp));
        Assert.Superset(new HashSet<string> { "X 1", "1 / 95" }, game.Labels().ToHashSet());
        for (var hit = 1; hit < 95; hit++)
        {
            second.Strike();
        }

        Assert.Superset(new HashSet<string> { "X 2", "0 / 90" }, game.Labels().ToHashSet());
        Assert.Equal(["boss-portraits/48", "Lord of the Mist", "30,000,000,000,000"], hud.Select(shown => shown.Replace("\n", string.Empty, StringComparison.Ordinal)));
        Assert.Equal(hud, game.HudShows());
        Assert.Equal(3, fog.Fight.Subtree().OfType<Sprite>().Count(sprite => sprite.Picture?.StartsWith("boss-shots/fog-") == true));
        second.Fell();
        Assert.Equal((1L, BossSlotTable.Of(48).Win.Cooldown), (game.Data.bossCount, (int)game.Data.bossTime[48]));
    }

    /// <summary>The fog body's "miss" depends on its roll, which the loaded dice make a miss.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMistSaysMissEvenWhileThePlayerLiesBeaten(int body)
    {
        var game = Arena.Unarmed();
        game.Dice.Fix = (lowest, _) => lowest;
        var lord = game.Meet(48).Fight.Bodies[body];
        game.Main.Player.isDie = true;
        game.Main.Player.BattleCheck(false);
        lord.Strike();
        Assert.Contains("miss", game.Main.Effects.Texts);
    }

    /// <summary>
    /// Once the fog body has handed over, weapons still meet it, as the second body stands behind it, but do nothing there: no roll,
    /// no "miss", no count and no loss on the bar, which shows it full again.
    /// </summary>
    [Fact]
    public void AWeaponThatMeetsTheFogBodyAfterItHandedOverDoesNothing()
    {
        var game = Arena.Unarmed();
        var fog = game.Meet(48);
        fog.Fell();
        game.Wait(0.3);
        game.Dice.Fix = (lowest, _) => lowest;
        var (bar, labels, texts) = (game.HudBar(), game.Labels(), game.Main.Effects.Texts.ToList());
        fog.Strike();
        game.Wait(0.02);
        Assert.True(fog.Collider!.Enabled);
        Assert.Equal(bar, game.HudBar());
        Assert.Equal(labels, game.Labels());
        Assert.Equal(texts, game.Main.Effects.Texts);
        Assert.Contains("1 / 100", labels);
    }

    [Fact]
    public void TheWolfFacesTheWayItDashes()
    {
        var game = Arena.Unarmed();
        var wolf = game.Meet(33);
        for (var dash = 0; dash < 3; dash++)
        {
            game.WaitUntil(() => wolf.Figure.Picture == "bosses/33-dash", 20);
            var from = wolf.X;
            game.Wait(0.1);
            var left = wolf.X < from;
            Assert.Equal(left ? 1 : -1, wolf.Figure.Scale.X);
            Assert.Equal(dash % 2 == 0, left);
            game.WaitUntil(() => wolf.Figure.Picture != "bosses/33-dash", 2);
        }
    }

    [Fact]
    public void TheWolfStrikesNoMoreOnceItHasFallen()
    {
        var game = Arena.Unarmed();
        var wolf = game.Meet(33);
        game.WaitUntil(() => wolf.Figure.Picture == "bosses/33-dash", 20);
        wolf.Fell();
        var hp = game.Main.Player.hp;
        game.Wait(0.6);
        Assert.Equal(hp, game.Main.Player.hp);
    }

    /// <summary>The skills' weapons linger and touch again and again; each new touch costs a ball one hit, as a thrown one does.</summary>
    [Theory]
    [InlineData(39, WeaponKind.Boomerang, 8)]
    [InlineData(39, WeaponKind.FireBoomerang, 8)]
    [InlineData(48, WeaponKind.Ninja2, 100)]
    [InlineData(48, WeaponKind.MonkeySpanner, 100)]
    public void ABallBreaksAfterItsCountOfTouches(int slot, WeaponKind kind, int touches)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.WaitUntil(() => game.OnField<BossShot>().Any(shot => shot.Tag == Tag.BossBall), 10);
        var ball = game.OnField<BossShot>().First(shot => shot.Tag == Tag.BossBall);
        var weapon = game.Main.World.Add(new Toucher(kind));
        for (var touch = 1; touch <= touches; touch++)
        {
            Assert.True(ball.Active, $"broken after {touch - 1}");
            ball.X = boss.X - 1;
            weapon.Position = ball.WorldPosition;
            weapon.Collider!.Enabled = true;
            game.Tick();
            weapon.Collider.Enabled = false;
            if (touch < touches)
            {
                game.Tick();
            }
        }

        Assert.False(ball.Active);
    }

    [Fact]
    public void ABonusBeyondTheRangeOfALongSaturates() =>
        Assert.Equal(long.MaxValue, (long.MaxValue / 2).WithBonus(500));

    /// <summary>The colour a node is drawn in: its own tint under all of its parents'.</summary>
    private static Rgba DrawnTint(Node node)
    {
        var tint = Rgba.White;
        for (var at = node; at is not null; at = at.Parent)
        {
            tint *= at.Tint;
        }

        return tint;
    }

    private sealed class Toucher : Actor, IWeapon
    {
        public Toucher(WeaponKind kind)
        {
            Weapon = new WeaponTag(kind);
            Collider = Collider.Circle(Layers.Weapon, 0.1f);
        }

        public WeaponTag? Weapon { get; }
    }
}
