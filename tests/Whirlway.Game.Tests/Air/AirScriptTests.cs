/*
 * Plays single air battles on game time and checks where each boss stands, when it shoots and what
 * its helpers, from bees and orbs to ropes and beams, do. A test usually starts with Activated,
 * which waits until the boss comes in and switches the player's collider off, so the seconds in
 * the tests count from that entry. Tests in which the player must be touched start with Enter or
 * switch the collider on again. Draws are pinned through game.Dice where an outcome hangs on them,
 * and have to be pinned before the wait in which they fall.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Bosses.Views;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using static Whirlway.Game.Tests.Air.AirBattleTests;

namespace Whirlway.Game.Tests.Air;

public class AirScriptTests
{
    private const double TickSeconds = Loop.TickSeconds;

    /// <summary>
    /// A null height leaves Y unchecked. Rows of one boss trace its path: 19 keeps x at 2.58 while
    /// it sinks from 13 to -5, and 33 goes from (2.3, -1.5) at 1.75 s to (3.45, 0.3) at 3.05 s, one
    /// hop of 1.3 s.
    /// </summary>
    [Theory]
    [InlineData(19, 0.5, 2.58, 13.0)]
    [InlineData(19, 6.0, 2.58, -5.0)]
    [InlineData(18, 4.4, -2.51, -1.36)]
    [InlineData(16, 1.0, 3.09, 3.62)]
    [InlineData(60, 1.0, 2.58, 4.0)]
    [InlineData(5, 6.0, -5.0, null)]
    [InlineData(12, 4.0, 0.75, 4.35)]
    [InlineData(63, 1.0, 3.0, 3.0)]
    [InlineData(33, 1.75, 2.3, -1.5)]
    [InlineData(33, 3.05, 3.45, 0.3)]
    [InlineData(36, 3.25, 3.45, 0.3)]
    [InlineData(36, 4.75, 2.3, null)]
    public void BossesKeepToTheirCourse(int boss, double seconds, double x, double? y)
    {
        var (game, scene) = Activated(boss);
        game.Wait(seconds);
        Assert.Equal(x, scene.Boss!.X, 0.05);
        if (y is { } height)
        {
            Assert.Equal(height, scene.Boss.Y, 0.05);
        }
    }

    [Fact]
    public void AFrogThatHoldsItsFireClimbsToTheTopLeafAndBackEveryThirteenSeconds()
    {
        var (game, scene) = Activated(33);
        // This frog sprays on a draw of 0, so the highest draw makes it hold its fire.
        game.Dice.Fix = (_, highest) => highest;
        // It stands on the lowest leaf at 1.75 s, and five hops of 1.3 s over its six leaves bring
        // it to the top at 8.25 s. Another 6.5 s brings it down at 14.75 s, 13 s after it set out.
        game.Wait(8.25);
        Assert.Equal(new Vector2(3.1f, 7.5f), scene.Boss!.Position);
        game.Wait(6.5);
        Assert.Equal(new Vector2(2.3f, -1.5f), scene.Boss.Position);
        Assert.Empty(Bullets(scene));
    }

    /// <summary>Frog 33 sprays on a draw of 0 only; the harder frogs on every draw but 0.</summary>
    [Theory]
    [InlineData(33, 2.8, 3, true)]
    [InlineData(34, 2.8, 4, false)]
    [InlineData(35, 2.8, 5, false)]
    [InlineData(53, 3.0, 5, false)]
    public void AnAttackingHopSpraysItsBulletsInMidAir(int boss, double attackAt, int bullets, bool spraysOnZero)
    {
        // Both ends of the draw are tried in a fresh battle each. Frog 34, for example, must show
        // no bullet on the lowest draw and 4 on the highest, while frog 33 shows its 3 on the
        // lowest.
        foreach (var zero in (bool[])[true, false])
        {
            var (game, scene) = Activated(boss);
            game.Dice.Fix = (lowest, highest) => zero ? lowest : highest;
            game.Wait(attackAt);
            Assert.Empty(Bullets(scene));
            game.Wait(0.2);
            Assert.Equal(zero == spraysOnZero ? bullets : 0, Bullets(scene).Count());
        }
    }

    /// <summary>A frog's leaves stand from the battle's opening, before it comes in, and on a restart are set out while the sky is dark.</summary>
    [Fact]
    public void AFrogsLeavesStandBeforeItComesInAndGoWithTheClearedField()
    {
        var (game, scene) = Enter(34);
        Assert.Equal(7, Leaves(scene));
        Assert.Null(scene.Boss);

        game.WaitUntil(() => scene.Boss is not null);
        Slay(scene.Boss!);
        // The leaves are gone 0.32 s after the fall, but the scene takes a new battle only once it
        // is ready, hence the wait before GameStart.
        game.Wait(0.32);
        Assert.Equal(0, Leaves(scene));
        game.WaitUntil(() => scene.IsReady);

        scene.GameStart(33);
        // The new leaves appear between 0.28 and 0.32 s after the restart, while there is still no
        // boss. Frog 33 has six of them, frog 34 seven.
        game.Wait(0.28);
        Assert.Equal(0, Leaves(scene));
        game.Wait(0.04);
        Assert.Equal(6, Leaves(scene));
        Assert.Null(scene.Boss);

        // Without a beanstalk the count is 0, so a missing one and an empty one read the same.
        static int Leaves(AirStageManager scene) => scene.Beanstalk?.Children.Count ?? 0;
    }

    [Fact]
    public void AFallenFrogStillSpraysUntilTheBattleIsClearedAway()
    {
        var (game, scene) = Activated(33);
        game.Dice.Fix = (lowest, _) => lowest;
        // The spray leaves between 2.8 and 3 s. The frog is felled just before that, at 2.76 s,
        // and the bullets are counted at 2.98 s. By 3.18 s the clearing of the field has taken
        // them.
        game.Wait(2.76);
        var frog = scene.Boss!;
        // With one hit point left a plain boomerang is sure to fell the boss, whatever its full
        // strength.
        frog.hp = 1;
        frog.HitByTag(new WeaponTag(WeaponKind.Boomerang), frog.Position);
        Assert.True(frog.isDie);
        game.Wait(0.22);
        Assert.Equal(3, Bullets(scene).Count());
        game.Wait(0.2);
        Assert.Empty(Bullets(scene));
    }

    /// <summary>A throw begun just before the fall: the clouds' fans still leave, the witch's aimed shot does not.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(22, 7)]
    [InlineData(66, 0)]
    public void ACloudsThrowBegunBeforeItsFallStillLeavesButAWitchsDoesNot(int boss, int bullets)
    {
        var (game, scene) = Activated(boss);
        game.Wait(2.1);
        var fallen = scene.Boss!;
        fallen.hp = 1;
        fallen.HitByTag(new WeaponTag(WeaponKind.Boomerang), fallen.Position);
        Assert.True(fallen.isDie);
        // A quarter of a second is long enough for a throw already begun to leave, yet ends before
        // the field is cleared, which would take the bullets away and hide the difference.
        game.Wait(0.25);
        Assert.Equal(bullets, Bullets(scene).Count());
    }

    /// <summary>
    /// The pattern reads as 33 to 44, or 53 and up, because "and" binds tighter than "or"; bosses
    /// 45 to 52 are left out.
    /// </summary>
    public static TheoryData<int> LaterKinds => [.. AirBossTable.All.Where(row => row.Number is >= 33 and <= 44 or >= 53).Select(row => row.Number)];

    /// <summary>The player waits where it starts, level with the bosses' home; the hives are struck until bees come out.</summary>
    [Theory]
    [MemberData(nameof(LaterKinds))]
    public void EveryLaterBossHurtsAPlayerWhoStaysInItsWay(int number)
    {
        // Enter is used instead of Activated because the player's collider has to stay on for
        // anything to hurt him.
        var (game, scene) = Enter(number);
        game.Wait(AirRules.BossDelay);
        // So large a reserve keeps the player alive through heavy hits, and the slightest loss
        // still shows as a value below it.
        const long Plenty = long.MaxValue / 2;
        scene.Player.hp = Plenty;
        var boss = scene.Boss!;
        // The kind is part of the loop's condition, so other bosses take no hit here. 200 hits are
        // ample: hive 63, for one, sends its first bee at the 40th.
        for (var hit = 0; boss.Row.Kind == AirKind.Hive && hit < 200; hit++)
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        }

        game.WaitUntil(() => scene.Player.hp < Plenty, seconds: 25);
    }

    /// <summary>
    /// Hive 65 and witch 70 exceed the largest long, 9,223,372,036,854,775,807; the other two fit
    /// within it. The bar of 63 gives its percentage without a decimal and after a space, the other
    /// three with one decimal and no space.
    /// </summary>
    [Theory]
    [InlineData(63, "3,774,873,600,000,000 [100%]")]
    [InlineData(65, "9,437,184,000,000,000,000[100.0%]")]
    [InlineData(69, "754,974,720,000,000,000[100.0%]")]
    [InlineData(70, "37,748,736,000,000,000,000[100.0%]")]
    public void HitPointsBeyondTheLongRangeShowWhole(int boss, string bar)
    {
        var (game, _) = Activated(boss);
        Assert.Contains(bar, game.Labels());
    }

    [Fact]
    public void TheHardcoreFairyStepsAndShootsEveryPointSixSecondsWhileHerSwordHuntsThePlayer()
    {
        var (game, scene) = Activated(60);
        game.Wait(1.2);
        var (shots, seen, heights) = (0, 0, new List<float>());
        for (var tick = 0; tick < 6 / 0.02; tick++)
        {
            // Thirty ticks of 0.02 s make one step of 0.6 s, so the 300 ticks give ten heights,
            // one for each step.
            if (tick % 30 == 0)
            {
                heights.Add(scene.Boss!.Y);
            }

            game.Tick();
            var now = Bullets(scene).Count();
            // A rise in the number of live bullets counts as shots. When bullets leave the field
            // the difference is negative and adds 0 instead of taking earlier shots back.
            shots += Math.Max(0, now - seen);
            seen = now;
        }

        Assert.Equal(10, shots);
        Assert.All(heights, height => Assert.Equal(MathF.Round(height), height, 0.01));
        // Pairs each height with the next one: the fairy moves by exactly one unit each time, up
        // or down, and never rests for a step.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.Equal(1, Math.Abs(pair.Second - pair.First), 0.01));
        var sword = scene.World.Children.OfType<SwordFairy>().Single();
        Assert.InRange(Vector2.Distance(sword.Position, scene.Player.Position), 0, 1.5);
    }

    /// <summary>Set at a height in her first pause, the fairy of step time 0.85 s ends her first step where the column sends her.</summary>
    [Theory]
    [InlineData(7f, 6f)]
    [InlineData(-1f, 0f)]
    [InlineData(2.5f, 0f)]
    [InlineData(8f, 0f)]
    public void AFairyTurnsBackAtTheEndsOfHerColumnAndComesBackToZeroFromOffIt(float height, float next)
    {
        var (game, scene) = Activated(57);
        game.Wait(1.1);
        // Her first step takes 0.85 s and is over by the check at 2.1 s. From 7 she must turn down
        // to 6 and from -1 up to 0, while 2.5 and 8 are no places in her column and send her to 0.
        scene.Boss!.Y = height;
        game.Wait(1);
        Assert.Equal(next, scene.Boss.Y);
    }

    [Fact]
    public void EvenTheFullestLatticeLeavesCellsToHideIn()
    {
        var (game, scene) = Activated(70);
        // The lowest draw lights a beam wherever one may be lit, which gives the fullest lattice.
        game.Dice.Fix = (lowest, _) => lowest;
        game.Wait(2.02);
        var lit = Lasers(scene).Where(laser => laser.Active).ToList();
        scene.Player.Collider!.Enabled = true;
        scene.Player.hp = long.MaxValue;
        scene.Player.Position = new Vector2(-2.2f, -2.4f);
        // The beams' colliders are on by 3.52 s, so these 4 s take in the burn while the player
        // stands in a gap. The check is that each lit beam is still active afterwards.
        game.Wait(4);
        Assert.All(lit, laser => Assert.True(laser.Active));
    }

    [Fact]
    public void TheTrickRabbitsBoxesSlideInOpenAtTwoSecondsAndShuffleEightTimesARound()
    {
        var (game, scene) = Activated(41);
        var shuffles = 0;
        // The hook serves as a counter: a draw whose upper bound is 9 is taken as one shuffle, and
        // null leaves the draw itself unpinned. It has to be in place before the first wait so
        // that no shuffle is missed.
        game.Dice.Fix = (lowest, highest) =>
        {
            shuffles += highest == 9 ? 1 : 0;
            return null;
        };
        game.Wait(1.02);
        var boss = scene.Boss!;
        var decoys = scene.World.Children.OfType<BoxDecoy>().ToList();
        Node[] boxes = [.. decoys, boss];
        Assert.All(boxes, box => Assert.Equal(3, box.X, 0.01));
        // The heights are sorted because the real box may stand at any of the four, which lie 2.3
        // apart.
        Assert.Equal([-0.4f, 1.9f, 4.2f, 6.5f], boxes.Select(box => MathF.Round(box.Y, 1)).Order());
        Assert.All(decoys, decoy => Assert.Equal(boss.Row.ClosedBoxLook, decoy.Picture));
        game.Wait(1);
        Assert.All(decoys, decoy => Assert.Equal(boss.Row.DecoyLook, decoy.Picture));
        // This ends at 24.42 s, when the round's eight shuffles are done.
        game.Wait(22.4);
        Assert.Equal(8, shuffles);

        // The real box answers with "miss" as well, so the text alone does not tell it from a
        // false one; the lost hit points do.
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        Assert.True(boss.hp < boss.Row.HitPoints);
        Assert.Contains(scene.Effects.Texts, text => text.StartsWith("miss", StringComparison.Ordinal));
    }

    /// <summary>A false box answers a boomerang with "miss", and nothing else: not the wall it slides in past, nor the player.</summary>
    [Fact]
    public void AFalseBoxAnswersOnlyAWeaponWithAMiss()
    {
        // The player's collider stays on here, so that standing just under the box really is a
        // touch and the absence of a "miss" means something.
        var (game, scene) = Enter(41);
        game.Wait(AirRules.BossDelay + 1.1);
        var decoy = scene.World.Children.OfType<BoxDecoy>().First();
        scene.Player.Position = decoy.Position + new Vector2(0, -0.5f);
        game.Wait(0.1);
        Assert.DoesNotContain(scene.Effects.Texts, text => text.StartsWith("miss", StringComparison.Ordinal));

        scene.Weapons.ThrowBoomerang(WeaponKind.Boomerang, 0, decoy.Position + new Vector2(-0.6f, -0.5f));
        game.Wait(0.3);
        Assert.Contains(scene.Effects.Texts, text => text.StartsWith("miss", StringComparison.Ordinal));
    }

    /// <summary>Each opening sends one bullet from the real box at the player; the false boxes never shoot.</summary>
    [Theory]
    [InlineData(41, 2.0)]
    [InlineData(44, 1.8)]
    [InlineData(55, 1.8)]
    public void OnlyTheRealBoxShootsAndItAimsAtThePlayer(int number, double opensAt)
    {
        var (game, scene) = Activated(number);
        // The two waits close in on the opening: nothing has left 0.02 s before it, and one bullet
        // is out 0.02 s after it.
        game.Wait(opensAt - 0.02);
        Assert.Empty(Bullets(scene));
        game.Wait(0.04);
        var shot = Assert.Single(Bullets(scene));
        var from = shot.Position;
        Assert.InRange(Vector2.Distance(from, scene.Boss!.Position), 0, 1);
        game.Tick();
        var heading = Vector2.Normalize(shot.Position - from);
        // The dot product of two unit vectors is 1 when they point the same way. The tolerance of
        // 0.001 allows the shot to stray from the player by about 2.5 degrees.
        Assert.Equal(1, Vector2.Dot(heading, Vector2.Normalize(scene.Player.Position - from)), 0.001);
    }

    [Fact]
    public void TheHardSaucerDropsTwelveUnturnedBulletsASecondEachFallingAtItsOwnSpeedAndItsUpwardShotHurts()
    {
        var (game, scene) = Activated(18);
        game.Wait(1.1);
        Assert.Equal(12, Bullets(scene).Count());

        game.Wait(0.3);
        // The positions are kept for each bullet, so that the same bullets can be compared 0.2 s
        // later: X and rotation must not have changed, and the change in Y gives the speed.
        var before = Bullets(scene).ToDictionary(bullet => bullet, bullet => bullet.Position);
        game.Wait(0.2);
        Assert.All(before.Keys, bullet => Assert.Equal((before[bullet].X, 0), (bullet.X, bullet.Rotation)));
        var shot = Assert.Single(before.Keys, bullet => bullet.Y > before[bullet].Y);
        var falls = before.Keys.Where(bullet => bullet != shot).Select(bullet => (before[bullet].Y - bullet.Y) / 0.2).ToList();
        Assert.All(falls, speed => Assert.InRange(speed, 2 - 0.01, 5 + 0.01));
        // More than half of the speeds must differ. With eleven falling bullets the integer
        // division gives 5, so at least six different speeds are needed.
        Assert.True(falls.Distinct().Count() > falls.Count / 2);

        // The player has enough to survive the hit of 92,160,000 and ends with 7,840,000. He is
        // placed 0.3 above the rising shot, so that it flies into him within the 0.1 s.
        scene.Player.hp = 100_000_000;
        scene.Player.Position = shot.Position + new Vector2(0, 0.3f);
        scene.Player.Collider!.Enabled = true;
        game.Wait(0.1);
        Assert.Equal(100_000_000 - 92_160_000, scene.Player.hp);
    }

    [Fact]
    public void APhantomCannotBeHitWhileItFadesAndFiresTwoFansAfterItsJump()
    {
        var (game, scene) = Activated(7);
        game.Wait(1.5);
        // Weapons find no collider during the fade. It is on again by 2.1 s, when the phantom
        // stands at x 3 and at a height that is only known to lie between -1 and 5.
        Assert.False(scene.Boss!.Collider!.Enabled);
        game.Wait(0.6);
        Assert.True(scene.Boss.Collider.Enabled);
        Assert.Equal(3, scene.Boss.X);
        Assert.InRange(scene.Boss.Y, -1, 5);
        game.Wait(0.92);
        Assert.Equal(3, Bullets(scene).Count());
        game.Wait(0.2);
        // The first fan has 3 bullets and the second 2, which makes 5 with the first still in
        // flight.
        Assert.Equal(5, Bullets(scene).Count());
    }

    [Fact]
    public void TheEasySunTurnsOneWayOnTheSpotTheNormalOneTurnsBackAndTheHardOneAlsoBobs()
    {
        var (game, easy) = Activated(10);
        var turned = new List<float>();
        for (var second = 0; second < 14; second++)
        {
            game.Wait(1);
            turned.Add(easy.Boss!.Rotation);
        }

        Assert.Equal(new Vector2(0.75f, 3), easy.Boss!.Position);
        // Fourteen readings one second apart give thirteen turns, and a negative one each time
        // means that the sun never reverses.
        Assert.All(turned.Zip(turned.Skip(1)), pair => Assert.True(Turn(pair.First, pair.Second) < 0));

        // The normal sun first turns back between 5 and 10 s after it has come in.
        var (normal, normalScene) = Activated(11);
        var ticks = 0;
        float before;
        do
        {
            before = normalScene.Boss!.Rotation;
            normal.Tick();
            // The loop ends at the first tick without a turn in the old direction, or after 12 s.
            // A sun that never turns back thus ends above the upper bound of 11.05 s and fails.
            ticks++;
        }
        while (Turn(before, normalScene.Boss.Rotation) < 0 && ticks < 12 / TickSeconds);

        // Coming in takes the first second, so 5 to 10 s become 6 to 11 s here, with 0.05 s to
        // spare.
        Assert.InRange(ticks * TickSeconds, 6, 11.05);

        var (hard, hardScene) = Activated(12);
        hard.Wait(4);
        Assert.Equal(4.35, hardScene.Boss!.Y, 0.05);

        // Gives the signed turn by the shorter way, so that passing 360 does not look like a
        // reversal: from 350 to 10 it is 560 % 360 - 180 = 20, and from 10 to 350 it is -20.
        static float Turn(float from, float to) => ((to - from + 540) % 360) - 180;
    }

    /// <summary>Every draw follows the player's height; once fallen, the falcon skips the rest and winds up at once.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3.21)]
    public void AFallenFalconFollowsNoMoreButWindsUpAndDashesOn(bool fallen, double x)
    {
        var (game, scene) = Activated(37);
        game.Dice.AlwaysLowest();
        game.Wait(1.95);
        var falcon = scene.Boss!;
        if (fallen)
        {
            falcon.hp = 1;
            falcon.HitByTag(new WeaponTag(WeaponKind.Boomerang), falcon.Position);
        }

        // At 2.1 s the living falcon is still at x 3. The one felled at 1.95 s has already drawn
        // back by 0.21 to the right, away from the player, for its dash.
        game.Wait(0.15);
        Assert.Equal(x, falcon.X, 0.02);
    }

    [Fact]
    public void ASunThatComesInAgainInTheSameSceneTurnsOnFromWhereItsBodyWasLeft()
    {
        // The player's collider is left on because the sun has to beat him: a battle lost, not
        // won, leads to the rematch.
        var (game, scene) = Enter(11);
        game.WaitUntil(() => scene.Player.isDie, seconds: 30);
        // The reference is kept past the removal of the boss, so that the rotation its body was
        // left with can be compared with the one it comes in with next.
        var first = scene.Boss!;
        game.WaitUntil(() => scene.Boss is null);
        Assert.NotEqual(0, first.Rotation);

        game.Wait(1);
        scene.GameStart(11);
        game.WaitUntil(() => scene.Boss is not null);
        Assert.Equal(first.Rotation, scene.Boss!.Rotation);

        // Each body keeps its own turn: another sun comes in as it was made.
        game.WaitUntil(() => scene.Player.isDie, seconds: 30);
        game.Wait(2);
        scene.GameStart(10);
        game.WaitUntil(() => scene.Boss is not null);
        Assert.Equal(0, scene.Boss!.Rotation);
    }

    [Fact]
    public void TheHellFalconDashesBetweenItsEndsThenDropsBackInFromAbove()
    {
        var (game, scene) = Activated(40);
        // The label breaks the long number over lines, so the breaks are removed before the
        // comparison.
        Assert.Contains("9,999,999,999,999,999,999", game.Labels().Select(shown => shown.Replace("\n", string.Empty, StringComparison.Ordinal)));
        game.Wait(1);
        var (least, most, highest) = (float.MaxValue, float.MinValue, float.MinValue);
        for (var tick = 0; tick < 16 / TickSeconds; tick++)
        {
            game.Tick();
            var boss = scene.Boss!;
            (least, most) = (Math.Min(least, boss.X), Math.Max(most, boss.X));
            // Heights count only while x is exactly 3, the column in which the falcon drops back
            // in, so the heights of its dashes do not mix with the 10 it drops from.
            highest = boss.X == 3 ? Math.Max(highest, boss.Y) : highest;
        }

        Assert.Equal((-5, 6), (least, most));
        Assert.Equal(10, highest, 0.05);
    }

    /// <summary>The falcon faces left as drawn and turns only for its dashes to the right, so it never flies tail first.</summary>
    [Fact]
    public void TheHardFalconFacesEachOfItsSevenDashesAndFacesLeftAgainForTheDropBackIn()
    {
        var (game, scene) = Activated(39);
        game.Dice.AlwaysHighest();
        var boss = scene.Boss!;
        // The sprite is mirrored and not the boss node, so the way it faces has to be read from
        // this child.
        var body = boss.Children.OfType<SpriteChange>().Single();
        var (turns, facedRight) = (0, false);
        game.Wait(2.02);
        while (true)
        {
            var x = boss.X;
            game.Tick();
            // A height above 9 means that the falcon has been placed overhead for its drop, which
            // ends the round of dashes.
            if (boss.Y > 9)
            {
                break;
            }

            // A turn comes in the tick that lands the dash before it, so the way it faced before a tick is the way it flew.
            if (boss.X != x)
            {
                Assert.Equal(boss.X > x, facedRight);
            }

            // The picture faces left as drawn, so a negative scale mirrors it to face right.
            var facesRight = body.Scale.X < 0;
            turns += facesRight != facedRight ? 1 : 0;
            facedRight = facesRight;
        }

        // Seven dashes in alternating directions, the first to the left, need six turns between
        // them; an even number leaves it facing left again.
        Assert.Equal(6, turns);
        Assert.False(facedRight);
    }

    [Fact]
    public void TheKnotCaptainsRopesStartOnTheBeat()
    {
        var (game, scene) = Activated(13);
        Assert.Equal("999,999,999,999", game.Labels().First(label => label.StartsWith("999", StringComparison.Ordinal)));
        var starts = new List<double>();
        var seen = 0;
        for (var tick = 1; tick <= 13 / 0.02; tick++)
        {
            // A rope right of 5.3 has only just set out. It leaves that strip before the next one
            // starts, so each rise in the count marks one start.
            var now = Ropes(scene).Count(rope => rope.Active && rope.X > 5.3f);
            if (now > seen)
            {
                starts.Add(Math.Round(tick * 0.02, 1));
            }

            seen = now;
            game.Tick();
        }

        // Six ropes start 1.6 s apart, then comes a rest of 4.6 s before the next round opens at
        // 12.6 s. The first is seen at tick 1, whose 0.02 s rounds to 0.
        Assert.Equal([0, 1.6, 3.2, 4.8, 6.4, 8.0, 12.6], starts);
    }

    [Fact]
    public void TheHiveCountsHitsAndEachBeeComesOneHitSooner()
    {
        var (game, scene) = Activated(63);
        Assert.Contains("0 / 40", game.Labels());
        var boss = scene.Boss!;
        // The 40th hit fills the first count and the next count needs 39, so 40 + 39 = 79 hits
        // bring the gauge to "0 / 38". The labels are read after a tick, which lets them take up
        // the new count.
        for (var hit = 1; hit <= 79; hit++)
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
            if (hit == 40)
            {
                game.Tick();
                Assert.Contains("0 / 39", game.Labels());
                Assert.Single(scene.monsterSp.Spawned().OfType<Bee>());
            }
        }

        game.Tick();
        Assert.Contains("0 / 38", game.Labels());
    }

    /// <summary>The gauge's bar slides over 0.2 s from the hit that changed the count, as its text changes in that tick.</summary>
    [Fact]
    public void TheHivesGaugeSlidesFromTheHitThatChangedItsCount()
    {
        var (game, scene) = Activated(63);
        var bar = scene.Subtree().OfType<BossGauge>().Single().Bar;
        var boss = scene.Boss!;
        // Stopping at 38 leaves room for one more hit short of the 40th, which would send a bee
        // and start the count anew. The half second lets the earlier slides end, so the last one
        // is measured alone.
        for (var hit = 0; hit < 38; hit++)
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        }

        game.Wait(0.5);
        boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        game.Wait(BossGauge.HitSlideSeconds);
        Assert.Equal(39 / 40f, bar.Fill);
    }

    [Fact]
    public void ABeeThatMissesHangsWhereItsFlightEnds()
    {
        var (game, scene) = Activated(63);
        // The highest draw gives the bee the course that dives at the player, and with his
        // collider off the dive must miss.
        game.Dice.AlwaysHighest();
        scene.Player.Collider!.Enabled = false;
        var boss = scene.Boss!;
        for (var hit = 0; hit < 40; hit++)
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        }

        // Its dive at the player ends at the left edge 2.5 s after it came out, and there it stays.
        game.Wait(8);
        var bee = Assert.Single(scene.monsterSp.Spawned().OfType<Bee>());
        Assert.Equal(-5, bee.X, 0.01);
    }


    /// <summary>
    /// A bee sets off across the sky a second after it comes out, level with the player as it sets off, or at the player first
    /// and then off at the height he has moved to; the easy hive's bees cross more slowly, and the later hives' faster, though
    /// their dives leave as slowly as the easy hive's.
    /// </summary>
    [Theory]
    [InlineData(61, 1, 2.0)]
    [InlineData(62, 1, 1.9)]
    [InlineData(64, 1, 1.7)]
    [InlineData(65, 1, 1.6)]
    [InlineData(61, 2, 2.5)]
    [InlineData(62, 2, 2.4)]
    [InlineData(64, 2, 2.5)]
    [InlineData(65, 2, 2.5)]
    public void ABeeReachesTheLeftEdgeOnItsHivesClock(int hive, int course, double seconds)
    {
        var (game, scene) = Activated(hive);
        // A draw with an upper bound of 2 picks the bee's course: 1 goes level across the sky, 2
        // goes at the player first. Other draws get their highest value.
        game.Dice.Fix = (_, highest) => highest == 2 ? course : highest;
        var boss = scene.Boss!;
        while (!scene.monsterSp.Spawned().OfType<Bee>().Any())
        {
            boss.HitByTag(new WeaponTag(WeaponKind.Boomerang), boss.Position);
        }

        var bee = scene.monsterSp.Spawned().OfType<Bee>().Single();
        game.Wait(1.2);
        var setOffHeight = scene.Player.Y;
        // The bee has set off by 1.2 s, so this move tells the courses apart: on course 1 it must
        // arrive at his old height, on course 2 at the new one.
        scene.Player.Y -= 1.5f;
        // The bee is checked 0.1 s before it is due and again on time, so arriving early fails as
        // well as arriving late.
        game.Wait(seconds - 1.2 - 0.1);
        Assert.True(bee.X > -4.99f, $"the bee is already at {bee.X}");
        game.Wait(0.1);
        Assert.Equal(new Vector2(-5, course == 1 ? setOffHeight : scene.Player.Y), bee.Position);
    }
    /// <summary>
    /// The wheel held at a loss goes with the owl; the one already thrown flies on through the clearing of the field until the
    /// wall takes it, and costs nothing in a battle with a boss that throws no feathers.
    /// </summary>
    [Fact]
    public void AThrownWheelOutlivesALossAndSparesThePlayerInTheNextBattle()
    {
        var (game, scene) = Activated(32);
        game.Wait(2.7);
        // A wheel still held hangs under the boss and goes when he goes; a thrown one hangs under
        // scene.Released, which is why it outlives him.
        Assert.Single(scene.Boss!.Subtree().OfType<FeatherWheel>());
        var thrown = Assert.Single(scene.Released.Children.OfType<FeatherWheel>());
        scene.Player.Collider!.Enabled = true;
        scene.Player.HitDamage(long.MaxValue);
        game.Wait(1);
        Assert.Equal([thrown], scene.World.Subtree().OfType<FeatherWheel>());
        // The wheel flies left from x 1.5 at 4 units a second, and 1.1 s of flight put it at -2.9.
        Assert.Equal(1.5 - (4 * 1.1), thrown.X, 0.05);

        scene.GameStart(1);
        game.WaitUntil(() => scene.Boss is not null);
        var hp = scene.Player.hp;
        // Laying the wheel on the player, whose collider is on, forces the touch that has to cost
        // nothing.
        thrown.Position = scene.Player.Position;
        game.Wait(0.1);
        Assert.Equal(hp, scene.Player.hp);
        game.WaitUntil(() => scene.Released.Children.Count == 0, seconds: 2);
    }

    [Fact]
    public void AWhaleThrowsFromItsFirstSecondInALaterBattleOfTheSameVisit()
    {
        var (game, scene) = Activated(19);
        // In the first battle no orb is out at 1.25 s and the first one is there by 1.4 s. In the
        // second battle one must be out at 1.25 s already.
        game.Wait(1.25);
        Assert.Empty(Orbs(scene));
        game.Wait(0.15);
        Assert.Single(Orbs(scene));
        scene.Player.Collider!.Enabled = true;
        scene.Player.HitDamage(long.MaxValue);
        game.Wait(1);
        scene.GameStart(19);
        game.WaitUntil(() => scene.Boss is not null);
        game.Wait(1.25);
        Assert.Single(Orbs(scene));
    }

    // Lost a second into its first dive, the whale comes in again 1.6 s later with 2.4 s of that dive still to run.
    [Theory]
    [InlineData(20, 3.64, 0.11)]
    [InlineData(28, 13.0, 13.0)]
    public void AWhaleLostMidDiveGoesOnWithThatDiveInItsRematchUnlessItStopsItsMoves(int boss, double atEntry, double beforeFirstDive)
    {
        var (game, scene) = Activated(boss);
        game.Wait(2);
        scene.Player.Collider!.Enabled = true;
        scene.Player.HitDamage(long.MaxValue);
        game.Wait(1);
        scene.GameStart(boss);
        game.Wait(AirRules.BossDelay);
        // The dive covers 3.6 units a second from 13: after 2.6 s whale 20 is at 13 - 9.36 = 3.64,
        // and 0.98 s later at 0.11. Whale 28 stops its moves and waits at 13.
        Assert.Equal(atEntry, scene.Boss!.Y, 0.05);
        game.Wait(0.98);
        Assert.Equal(beforeFirstDive, scene.Boss.Y, 0.05);

        // The first dive places the body at the top again and wins over what is left of the old one.
        game.Wait(0.04);
        Assert.Equal(12.93, scene.Boss.Y, 0.05);
    }

    [Fact]
    public void AnOrbSparksAtEveryWeaponThatStrikesItAndTheFifthBurstsIt()
    {
        var (game, scene) = Activated(20);
        var orb = scene.Orb(new Vector2(-3, 8)).Big(1.5f, 5);
        game.Wait(0.2);
        for (var strike = 1; strike <= 5; strike++)
        {
            var before = Sparks(scene);
            // Each boomerang starts half a unit left of where the orb is now, because the orb
            // drifts between the strikes.
            scene.Weapons.Launch(ProjectileKind.Boomerang, orb.WorldPosition - new Vector2(0.5f, 0))
                .Arm(new WeaponTag(WeaponKind.Boomerang, 0), Pictures.Boomerangs[0]);
            game.Wait(0.2);
            // Taking away the sparks seen before the strike leaves its own two: MonsterHit3
            // together with one of the other two kinds.
            var added = Sparks(scene).Except(before).Select(spark => spark.Particle).ToList();
            Assert.Equal(2, added.Count);
            Assert.Contains(Particle.MonsterHit3, added);
            Assert.True(added.Contains(Particle.MonsterHit) || added.Contains(Particle.MonsterHit2));
            Assert.Equal(strike < 5, orb.Collider!.Enabled);
        }

        static List<ParticleNode> Sparks(AirStageManager scene) =>
            [.. scene.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<ParticleNode>()];
    }

    [Fact]
    public void ABigOrbDriftsAtHalfAUnitASecondAndItsPiecesFlyOffAtOne()
    {
        var (game, scene) = Activated(19);
        var orb = scene.Orb(new Vector2(-3, 8)).Big(1, 3);
        game.Wait(1);
        Assert.Equal(-3.5f, orb.X, 0.01f);
        orb.AfterTouch();
        // The pieces are water orbs too, so they are told from the big one by identity, and the
        // measuring starts once they are out.
        game.WaitUntil(() => Orbs(scene).Any(piece => piece != orb));
        var pieces = Orbs(scene).Where(piece => piece != orb).ToList();
        var before = pieces.Select(piece => piece.Position).ToList();
        game.Wait(1);
        Assert.All(pieces.Zip(before), pair => Assert.Equal(1, Vector2.Distance(pair.First.Position, pair.Second), 0.01f));
    }

    [Theory]
    [InlineData(66, 7)]
    [InlineData(70, 19)]
    public void TheWitchsLatticeWarnsBurnsAndIsDrawnAnewWithinItsLimit(int boss, int most)
    {
        var (game, scene) = Activated(boss);
        game.Dice.Fix = (lowest, _) => lowest;
        // With the lowest draw the beams keep lighting until the witch's limit stops them, 7 for
        // boss 66 and 19 for boss 70.
        game.Wait(2.02);
        var lit = Lasers(scene).Where(laser => laser.Active).ToList();
        Assert.Equal(most, lit.Count);
        Assert.Single(lit, laser => laser.X == 2.3f);
        // A lit beam first warns with its collider off. It is on at 3.52 s, when the beam burns,
        // and off again at 7.52 s.
        Assert.All(lit, laser => Assert.False(laser.Collider!.Enabled));
        game.Wait(1.5);
        Assert.All(lit, laser => Assert.True(laser.Collider!.Enabled));
        game.Wait(4);
        Assert.All(lit, laser => Assert.False(laser.Collider!.Enabled));
    }

    /// <summary>A beam lights on a draw up to the witch's threshold and not one above it; her ward lights whatever is drawn.</summary>
    [Theory]
    [InlineData(69, 25, 16)]
    [InlineData(69, 26, 1)]
    [InlineData(70, 27, 19)]
    [InlineData(70, 28, 1)]
    public void TheLastWitchesLightABeamUpToTheirThreshold(int boss, int draw, int lit)
    {
        var (game, scene) = Activated(boss);
        // Draws from 0 to 99 decide over the beams and are pinned here; null leaves other draws
        // alone. At 25 witch 69 lights 16 beams, at 26 her ward alone.
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 99) ? draw : null;
        game.Wait(2.02);
        Assert.Equal(lit, Lasers(scene).Count(laser => laser.Active));
    }

    /// <summary>
    /// Searches the whole subtree, since orbs need not hang directly under the world, and passes
    /// over those that are switched off.
    /// </summary>
    private static IEnumerable<WaterOrb> Orbs(AirStageManager scene) => scene.World.Subtree().OfType<WaterOrb>().Where(orb => orb.ActiveInTree);

    private static IEnumerable<Rope> Ropes(AirStageManager scene) => scene.World.Children.OfType<Rope>();

    /// <summary>
    /// Unlit beams are included, as resting ropes are in Ropes, so callers filter by Active
    /// themselves.
    /// </summary>
    private static IEnumerable<Laser> Lasers(AirStageManager scene) => scene.World.Children.OfType<Laser>();

    /// <summary>
    /// Switches the collider off only after the boss has come in, so the player cannot be struck
    /// down while a test watches the boss's course.
    /// </summary>
    private static (TestGame Game, AirStageManager Scene) Activated(int boss)
    {
        var (game, scene) = Enter(boss);
        game.Wait(AirRules.BossDelay);
        scene.Player.Collider!.Enabled = false;
        return (game, scene);
    }
}
