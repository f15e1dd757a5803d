/*
 * Plays whole air battles in a test game, from the boss's entry to the clear or the defeat and on
 * into the next fight. Enter starts the game in the air scene with a chosen boss and prepared save
 * data; a test then waits to a known moment, steps in where it must and compares labels, save
 * data, bullets or positions. Most waits count from AirRules.BossDelay, after which the boss is in
 * the field. Many windows are a fraction of a second wide, so a change to a boss's timing moves
 * them. Dice are fixed where chance would decide the outcome.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Air;

public class AirBattleTests
{
    [Fact]
    public void BeatingTheFirstBossPaysOnceAndTheResultListStartsTheNextInPlace()
    {
        var (game, scene) = Enter(1);
        game.Wait(AirRules.BossDelay + 0.1);
        Assert.Contains("25,000,000 [100%]", game.Labels());
        Assert.Contains("10,000", game.Labels());

        Slay(scene.Boss!);
        game.Tick();
        Assert.Contains("Clear", game.Labels());
        // The win adds 20 feathers both to the purse and to today's count. The clear of boss 1
        // stands at index 1 of airBossClear but at index 0 of airBossClearCheck.
        Assert.Equal((20, 20, 1), (game.Data.feather, game.Data.airTodayFeather, game.Data.airBossCount));
        Assert.True(game.Data.airBossClear[1] && game.Data.airBossClearCheck[0]);

        // The result list becomes usable between 0.8 s and 1.0 s after the win, so a press before
        // that must find nothing.
        game.Wait(0.8);
        Assert.False(game.CanPress("GameStart:2"));
        game.Wait(0.2);
        Assert.True(game.CanPress("GameStart:2") && game.CanPress("GameStart:4"));
        Assert.Contains("0 [0%]", game.Labels());
        Assert.False(game.CanPress("GameStart:1") || game.CanPress("GameStart:3") || game.CanPress("GameStart:7"));

        game.Press("GameStart:4");
        game.Wait(AirRules.BossDelay + 0.1);
        // The next boss arrives in the same visit: the scene is still AirScene, and only the boss
        // has changed.
        Assert.Equal((4, "AirScene"), (scene.Boss!.Row.Number, game.Game.Scene!.Name));
        Assert.Contains("100,000,000 [100%]", game.Labels());
    }

    [Fact]
    public void ALostBattleClearsTheFieldRefillsThePlayerAndCanBeFoughtAgain()
    {
        var (game, scene) = Enter(2);
        // Nobody steers here; the boss's own attacks have to bring the player down within the 30
        // seconds.
        game.WaitUntil(() => scene.Player.isDie, seconds: 30);
        game.Tick();
        Assert.Contains("Fail", game.Labels());
        Assert.Equal((1, 0), (game.Data.dieCount, game.Data.feather));

        game.Wait(1);
        Assert.Null(scene.Boss);
        Assert.Empty(scene.monsterSp.Spawned());
        Assert.Equal(scene.Player.fullHp, scene.Player.hp);
        Assert.True(game.CanPress("GameStart:1"));
    }

    [Fact]
    public void WithNoBossChosenThePlayerStillTakesToTheAirAndThrowsFromTheUsualMoment()
    {
        var (game, scene) = Enter(0, data => data.boomerang[0] = 2);
        // Without a boss the first throw must still fall between 0.98 s and 1.28 s after the
        // delay, as the two looks show.
        game.Wait(AirRules.BossDelay + 0.98);
        Assert.Empty(scene.Weapons.throwBoomerangSp.Spawned());
        Assert.True(scene.Player.battle);
        game.Wait(0.3);
        Assert.NotEmpty(scene.Weapons.throwBoomerangSp.Spawned());
        Assert.Null(scene.Boss);
    }

    [Fact]
    public void ACloudThrowsFourFansEveryRoundAndOnlyFromItsThrowingClip()
    {
        var (game, scene) = Enter(22);
        game.Wait(AirRules.BossDelay + 0.1);
        // With the collider off the player cannot be hit, so the battle lasts through all the
        // volleys.
        scene.Player.Collider!.Enabled = false;
        game.Wait(2.1);
        Assert.Empty(Bullets(scene));
        // The waits so far add up to 0.1 + 2.1 = 2.2 s after the delay. The moments below use the
        // same clock, and each wait covers just the difference.
        var elapsed = 2.2;
        foreach (var (moment, volleys) in new[] { (2.3, 1), (4.4, 2), (5.4, 3) })
        {
            game.Wait(moment - elapsed);
            elapsed = moment;
            // A fan is 7 bullets. The count takes in those still in flight, so the earlier fans
            // must not have left the field yet: 7, 14, then 21.
            Assert.Equal(7 * volleys, Bullets(scene).Count());
        }
    }

    [Fact]
    public void ABeetleFiresTenVolleysThenChargesAcrossAndDropsBackIn()
    {
        var (game, scene) = Enter(5);
        game.Wait(AirRules.BossDelay);
        scene.Player.Collider!.Enabled = false;
        Assert.Contains("400,000,000 [100%]", game.Labels());
        Assert.Contains("160,000", game.Labels());
        game.Wait(0.94);
        Assert.Empty(Bullets(scene));
        game.Wait(1.9);
        // Ten volleys of 5 are out by 0.94 + 1.9 = 2.84 s.
        Assert.Equal(50, Bullets(scene).Count());
        game.Wait(6 - 2.84);
        Assert.Equal(-5, scene.Boss!.X, 0.05);
        game.Wait(2.9);
        // Counted 8.9 s after the delay, when older bullets may still be out. Only the rise of 5
        // within the next 0.15 s shows that the firing has begun again.
        var before = Bullets(scene).Count();
        game.Wait(0.15);
        Assert.Equal(before + 5, Bullets(scene).Count());
    }

    [Fact]
    public void TheBeetlesBodyIsDeadlyAndAShieldTakesOneWholeHit()
    {
        // The aurora is bought at index 18 but its level stands at index 17, one lower. At level 1
        // it gives the single shield this test uses up.
        var (game, scene) = Enter(4, data => (data.buyAurora[18], data.auroraLevel[17]) = (true, 1));
        game.Wait(AirRules.BossDelay + 0.1);
        scene.Player.Position = scene.Boss!.Position;
        game.Wait(0.1);
        Assert.Equal((false, 0), (scene.Player.isDie, scene.Player.DefenceCount));

        // Moving away ends the first contact, so that the return is a new hit, this time with no
        // shield left.
        scene.Player.Position = AirField.PlayerStart;
        game.Wait(0.1);
        scene.Player.Position = scene.Boss.Position;
        game.Wait(0.1);
        Assert.True(scene.Player.isDie);
    }

    [Fact]
    public void ExtraDamageThatEmptiesTheBarFellsTheBossInTheSameHit()
    {
        var (game, scene) = Enter(2);
        game.Wait(AirRules.BossDelay + 0.1);
        game.Data.currentAbilityPercent[0] = 1_000;
        // Taking the highest roll each time keeps the two hits equal, so the loss measured on the
        // first one holds for the second.
        game.Dice.Fix = (_, highest) => highest;
        var boss = scene.Boss!;
        var plain = boss.hp;
        game.Data.currentAbility[0] = 0;
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        var loss = plain - boss.hp;
        // The bar holds two and a half plain hits. If a hit costs 100, it starts at 250 and a
        // plain hit would leave 150, so the boss can fall only if ability 41's extra damage counts
        // within the same hit.
        boss.hp = loss * 5 / 2;
        game.Data.currentAbility[0] = 41;
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        Assert.True(boss.isDie);
        Assert.True(game.Data.airBossClear[2]);
    }

    /// <summary>A boss is made opaque white as it comes in, so its short fade to full alpha shows nothing.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(16)]
    [InlineData(19)]
    [InlineData(29)]
    public void ABossIsFullySeenTheMomentItComesIn(int number)
    {
        var (game, scene) = Enter(number);
        game.WaitUntil(() => scene.Boss is not null);
        game.Tick();
        Assert.Equal(1, scene.Boss!.Alpha);
    }

    [Fact]
    public void AFallenBossTurnsBlackAndItsKillingFlashTurnsItWhiteAsItFades()
    {
        var (game, scene) = Enter(45);
        game.Wait(AirRules.BossDelay + 0.1);
        var boss = scene.Boss!;
        var body = boss.Subtree().OfType<SpriteChange>().First();
        Slay(boss);
        // Read with no tick after the hit, so the black must be set by the hit itself; the white
        // follows within 0.12 s, while the body is still fading.
        Assert.Equal(Rgba.Black, body.Tint);
        game.Wait(0.12);
        Assert.Equal(Rgba.White, body.Tint);
        Assert.InRange(boss.Alpha, 0.01f, 0.99f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerKeepsWhatTheBattleLeftHimUntilTheTearDownRefillsHim(bool won)
    {
        var (game, scene) = Enter(1);
        game.Wait(AirRules.BossDelay + 0.1);
        var player = scene.Player;
        // A winner is left at 150. A loser takes 10,000 from 5,000 and stays at -5,000, as hit
        // points are not cut off at zero. Either way the refill comes between 0.6 s and 0.72 s.
        player.hp = won ? 150 : 5_000;
        if (won)
        {
            Slay(scene.Boss!);
        }
        else
        {
            player.HitDamage(10_000);
        }

        game.Wait(0.6);
        Assert.Equal(won ? 150 : -5_000, player.hp);
        game.Wait(0.12);
        Assert.Equal(player.fullHp, player.hp);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(24)]
    public void ASecondBattleWithTheSameBossInTheSameVisitStartsItAfresh(int number)
    {
        var (game, scene) = Enter(number);
        game.WaitUntil(() => scene.Player.isDie, seconds: 30);
        var first = scene.Boss!;
        // The tear-down of the lost battle has to be over before GameStart is called directly,
        // without the result list.
        game.Wait(1);
        scene.GameStart(number);
        game.Wait(AirRules.BossDelay);
        var boss = scene.Boss!;
        scene.Player.Collider!.Enabled = false;
        Assert.NotSame(first, boss);
        Assert.Equal((AirField.BossEntry, boss.fullHp, false, true), (boss.Position, boss.hp, boss.isDie, boss.Collider!.Enabled));
        // The first shot is due 1 s after the entry for boss 4 and 3 s for boss 24. The looks come
        // 0.04 s before and 0.02 s after that, so a timer left over from the first battle would
        // show.
        game.Wait((number == 4 ? 1 : 3) - 0.04);
        Assert.Empty(Bullets(scene));
        game.Wait(0.06);
        Assert.NotEmpty(Bullets(scene));
    }

    [Fact]
    public void ACriticalsSparkleAndANinjasSparksBurstOnTheBossWhereverTheWeaponTouchesIt()
    {
        var (game, scene) = Enter(7);
        game.Wait(AirRules.BossDelay + 1.5);
        game.Dice.Fix = (lowest, _) => lowest;
        var boss = scene.Boss!;
        var aside = new Vector2(-0.5f, 0.4f);

        boss.HitByTag(new WeaponTag(WeaponKind.Ninja), boss.WorldPosition + aside);
        // All four sparks burst at the boss's own position, although the weapon touched it to one
        // side.
        Assert.Equal(Enumerable.Repeat(boss.WorldPosition, 4), Sparks(scene).Select(spark => spark.At));

        // Gives the ninja's sparks time to go back to their pools; otherwise they would be counted
        // with the next hit's.
        game.Wait(1.1);
        var touched = boss.WorldPosition + aside;
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), touched);
        // Splits the sparks by kind: the blue one belongs at the boss's position, the two others
        // at the point touched.
        var sparks = Sparks(scene).ToLookup(spark => spark.Particle == Particle.BlueParticle, spark => spark.At);
        Assert.Equal([boss.WorldPosition], sparks[true]);
        Assert.Equal([touched, touched], sparks[false]);

        static List<(Particle Particle, Vector2 At)> Sparks(AirStageManager scene) =>
            [.. scene.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<ParticleNode>()
                .Select(spark => (spark.Particle, spark.WorldPosition))];
    }

    /// <summary>The cloud of the first rank and the witches take the ninja's stars apart; every other boss as one ability.</summary>
    [Theory]
    [InlineData(1, 1, 11)]
    [InlineData(66, 1, 11)]
    [InlineData(70, 1, 11)]
    [InlineData(3, 61, 61)]
    [InlineData(8, 61, 61)]
    [InlineData(24, 61, 61)]
    [InlineData(45, 61, 61)]
    public void EachNinjaStarBringsTheAbilityOfItsBoss(int number, int first, int second)
    {
        var (game, scene) = Enter(number);
        game.Wait(AirRules.BossDelay + 1.5);
        var boss = scene.Boss!;
        // Opened right before the two hits, so that abilities from the opening seconds stay out of
        // the comparison.
        var log = new TraceLog(game);

        boss.HitByTag(new WeaponTag(WeaponKind.Ninja), boss.WorldPosition);
        boss.HitByTag(new WeaponTag(WeaponKind.Ninja2), boss.WorldPosition);

        // Each logged line is cut after its first space, which leaves the part that names the
        // ability. The order matters: the first star's ability must come first.
        Assert.Equal(
            [$"ability {AbilityEffect.Of(first)}", $"ability {AbilityEffect.Of(second)}"],
            log.Lines("ability").Select(line => line.Text[(line.Text.IndexOf(' ') + 1)..]));
    }

    [Theory]
    [InlineData(false, 0, "18/25")]
    [InlineData(true, 5, "18/28")]
    public void TheHudShowsSixPursesTheAttackAndTheBoard(bool capacityAurora, int auroraLevel, string board)
    {
        var (game, _) = Enter(1, data =>
        {
            (data.ruby, data.gold, data.feather, data.diamond, data.emerald, data.dragonBall) = (1, 22, 333, 4_444, 55_555, 2_500_000_000_000);
            (data.boomerangCount, data.boomerangMaxLevel, data.buyAurora[23], data.auroraLevel[22]) = (18, 20, capacityAurora, auroraLevel);
        });
        var stats = game.Game.Stats;

        // A board of level 20 holds 25. The capacity aurora at level 5 adds three, which makes the
        // 28 of the second case.
        Assert.Equal(25, stats.boomerangMax[20]);
        // The labels must include all of these but may hold more, as the rest of the HUD is on
        // screen too.
        Assert.Superset(
            new HashSet<string> { "1", "22", "333", "4,444", "55,555", "2,500,000,000,000", board, $"{stats.damage[0]:N0} (+{stats.currentDamagePercent:N0}%)" },
            game.Labels().ToHashSet());
    }

    [Fact]
    public void TheMonkeyAndTheShadowThrowFromWhereTheMonkeyFlies()
    {
        var (game, scene) = Enter(1, data =>
        {
            (data.boomerang[3], data.monkeyCheck, data.monkeyEvolution[1], data.monkeyEvolution[2]) = (4, true, true, true);
            data.monkeyAttackPercentLevel = 20;
        });
        // The lowest roll lets the throws that depend on chance happen, so that the wait below can
        // end.
        game.Dice.Fix = (lowest, _) => lowest;
        scene.Player.shadowSkillOn = true;
        var starts = new Dictionary<WeaponKind, float>();
        var flying = new HashSet<Node>();
        game.WaitUntil(() =>
        {
            // Looks at the pool on each check and takes as new whatever was not there the time
            // before. TryAdd keeps the first start of each kind, before later throws from
            // elsewhere can replace it.
            var now = scene.Weapons.throwBoomerangSp.Spawned();
            foreach (var node in now.Except(flying))
            {
                starts.TryAdd(((IWeapon)node).Weapon!.Value.Kind, node.WorldPosition.X);
            }

            flying = [.. now];
            return starts.Count >= 4;
        });
        var monkey = scene.Player.Party.Monkey.WorldPosition.X;
        // The shadow of the player's boomerang starts at the monkey too, and the shadow of the
        // monkey's spanner half a unit to its left.
        Assert.Equal(
            (monkey, monkey, monkey - 0.5f),
            (starts[WeaponKind.MonkeySpanner], starts[WeaponKind.BoomerangShadow], starts[WeaponKind.MonkeySpannerShadow]));
    }

    /// <summary>
    /// Flown up to the top of the sky, the player keeps his name and hit points below the counters and the boss's panel there,
    /// beside him, and over his head again once he comes down.
    /// </summary>
    [Theory]
    [InlineData(1920f)]
    [InlineData(2916f)]
    public void FlownToTheTopThePlayersWordsKeepBelowTheCountersAndTheBosssPanel(float screenHeight)
    {
        var (game, scene) = Enter(1);
        game.Game.Loop.ScreenHeight = screenHeight;
        game.Wait(AirRules.BossDelay + 0.1);
        var sky = new Vector2(Screen.Width / 2, screenHeight * 0.8f);
        // Several strokes carry the player to the top, each from four fifths of the screen's
        // height up to its edge.
        for (var i = 0; i < 4; i++)
        {
            game.Drag(sky, sky with { Y = 0 });
        }

        game.Wait(0.5);
        var hero = scene.Camera.ToInterface(scene.Player.WorldPosition);
        var words = scene.Player.Gauge.OnScreen;
        Assert.True(hero.Y < CounterBand.Bottom + 300, $"the hero at {hero} did not fly up");
        var panel = scene.Hud.Monster;
        Assert.True(panel.ActiveInTree && CounterBand.Bottom < panel.Y, "the boss's panel does not show below the counters");
        // The words must begin at or below the lower edge of the boss's panel, which itself lies
        // below the counters.
        Assert.True(words.Y >= panel.Y + panel.Size.Y, $"the words at {words} stand under the counters or the boss's panel");
        Assert.True(words.X > hero.X, $"the words at {words} do not stand beside the hero at {hero}");

        game.Drag(sky with { Y = screenHeight * 0.2f }, sky);
        game.Wait(0.5);
        (hero, words) = (scene.Camera.ToInterface(scene.Player.WorldPosition), scene.Player.Gauge.OnScreen);
        Assert.Equal(hero.X, words.Centre.X, tolerance: 1f);
    }

    /// <summary>
    /// Starts a game directly in the air scene. The boss is set before prepare runs, so prepare can
    /// still overrule it, and both are done before the scene reads the data. Boss 0 means a flight
    /// without a boss.
    /// </summary>
    internal static (TestGame Game, AirStageManager Scene) Enter(int boss, Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(
            data =>
            {
                data.tempAirBoss = boss;
                prepare?.Invoke(data);
            },
            AirRules.Mode.Scene);
        return (game, (AirStageManager)game.Game.Scene!);
    }

    /// <summary>
    /// Counts what is out of the pool at this moment, not all that was ever fired.
    /// </summary>
    internal static IEnumerable<AirBullet> Bullets(AirStageManager scene) => scene.monsterSp.Spawned().OfType<AirBullet>();

    /// <summary>
    /// Leaves one hit point and lands an ordinary hit, so the boss falls by the normal path and its
    /// rewards, flash and result list follow.
    /// </summary>
    internal static void Slay(AirBossCtrl boss)
    {
        boss.hp = 1;
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
    }
}
