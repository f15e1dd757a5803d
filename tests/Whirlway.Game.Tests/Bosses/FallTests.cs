using Whirlway.Game.Bosses;
using Whirlway.Game.Hud;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>What goes on between a body's fall and the moment it is taken away.</summary>
public class FallTests
{
    /// <summary>The result comes this long after the fall, and empties the monster pool.</summary>
    private const double ResultSeconds = 0.75;

    [Fact]
    public void AScarabsBurstBegunBeforeItsFallRollsOutAllFiveBalls()
    {
        var game = Arena.Unarmed();
        var scarab = game.Meet(31);
        game.WaitUntil(() => Balls().Count == 1);
        scarab.Fell();
        game.Wait(ResultSeconds - 0.1);
        Assert.Equal(5, Balls().Count);

        List<BossShot> Balls() => [.. game.OnField<BossShot>().Where(shot => shot.TraceName == "scarab-ball")];
    }

    /// <summary>Its collider goes off at the fall, but a weapon that touched in the same step still lands, and fells it not twice.</summary>
    [Fact]
    public void AWeaponTouchingInTheStepOfTheKillingBlowStillLands()
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(1);
        game.Wait(1.1);
        boss.hp = 1;
        boss.Strike();
        var left = boss.hp;
        boss.Strike();
        Assert.Equal((true, false), (boss.isDie, boss.Collider!.Enabled));
        Assert.True(boss.hp < left, "the second weapon did no harm");
        Assert.Equal(Rgba.Red, boss.Figure.Tint);
        game.Wait(ResultSeconds + 0.05);
        Assert.Equal(1, game.Data.bossCount);
    }

    /// <summary>The stage and wave come back above the track as the result shows, not only once the stage has changed.</summary>
    [Fact]
    public void TheStageNumberReturnsWithTheResult()
    {
        var game = Arena.Unarmed();
        game.Meet(1).Fell();
        game.Wait(ResultSeconds - 0.05);
        Assert.Contains("BOSS", game.Labels());
        game.Wait(0.1);
        Assert.Equal((true, false), (game.Labels().Contains("1-1"), game.Labels().Contains("BOSS")));
    }

    [Fact]
    public void APlayerStruckDownBetweenTheWinAndItsResultStandsOnAndTheResultShows()
    {
        var game = Arena.Unarmed();
        game.Meet(31).Fell();
        game.Main.Player.HitDamage(long.MaxValue);
        game.Wait(ResultSeconds + 0.05);
        Assert.Equal((false, 1L, 0, 1), (game.Main.Player.isDie, game.Main.Player.hp, game.Data.dieCount, game.Data.bossCount));
        Assert.True(game.Main.Panels.IsOpen(Panel.BossResult));
    }

    /// <summary>The header names the stage and wave again as the result shows, before the stage change behind the fade.</summary>
    [Fact]
    public void TheResultPutsTheStageAndWaveBackInTheHeaderAtOnce()
    {
        var game = Arena.Unarmed();
        var wave = $"{game.Data.stage}-{game.Main.Stage.tempStage}";
        game.Meet(16).Fell();
        game.Wait(ResultSeconds - 0.05);
        Assert.Contains(game.Main.Text["WaveBoss"], game.Labels());
        game.Wait(0.1);
        Assert.Contains(wave, game.Labels());
        Assert.DoesNotContain(game.Main.Text["WaveBoss"], game.Labels());
    }

    [Fact]
    public void TheDragonCaveCallsOnAfterItsFallUntilTheFieldIsCleared()
    {
        var game = Arena.Unarmed();
        var cave = game.Meet(17);
        game.WaitUntil(() => game.OnField<BossMinion>().Count == 1);
        game.Wait(0.5);
        cave.Fell();
        game.Wait(0.6);
        Assert.Equal(2, game.OnField<BossMinion>().Count);
        game.Wait(0.5);
        Assert.Empty(game.OnField<BossMinion>());
    }

    [Fact]
    public void TheCaptainHealsOnAfterHisFallWithoutUndoingTheWin()
    {
        var game = Arena.Unarmed();
        var captain = game.Meet(46);
        captain.Fell();
        var fallen = captain.hp;
        game.Wait(0.5);

        // Healed by what a beat heals, not raised to the top by a sum that took the fall's debt for an overflow.
        Assert.InRange(captain.hp, fallen + 1, captain.fullHp);
        Assert.Equal((true, 1L), (captain.Fight.IsWon, game.Data.bossCount));
    }

    [Fact]
    public void AGolemsLobBegunBeforeItsFallStillLandsAndItLeavesWithItsFade()
    {
        var game = Arena.Unarmed();
        var golem = game.Meet(13);
        game.WaitUntil(() => golem.Figure.Picture == "bosses/13-attack");
        golem.Fell();
        game.Wait(0.6);
        Assert.Equal(2, game.OnField<BossShot>().Count);

        game.Wait(0.42);
        Assert.NotNull(golem.Parent);
        Assert.False(golem.Active);
    }

    /// <summary>The killing hit's flash is not stopped by the fall: it ends in white as the body fades; a boss that never flashes stays black.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(14, true)]
    [InlineData(13, true)]
    [InlineData(30, true)]
    [InlineData(25, true)]
    [InlineData(20, false)]
    public void TheKillingFlashEndsInWhiteAsTheBodyFades(int slot, bool flashes)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.Wait(1.1);
        boss.Fell();
        Assert.Equal(Rgba.Black, boss.Figure.Tint);
        game.Wait(0.12);
        Assert.Equal((flashes ? Rgba.White : Rgba.Black, true), (boss.Figure.Tint, boss.Alpha > 0.5f));
    }

    /// <summary>A queen slime's form that swells into the next neither blackens nor cuts its killing flash short.</summary>
    [Fact]
    public void ASwellingSlimeKeepsItsKillingFlash()
    {
        var game = Arena.Unarmed();
        var slime = game.Meet(3);
        slime.Fell();
        game.Wait(0.06);
        Assert.Equal(Rgba.Red, slime.Figure.Tint);
        game.Wait(0.06);
        Assert.Equal(Rgba.White, slime.Figure.Tint);
    }

    /// <summary>
    /// A fallen body stands frozen only where its frames are held, in the picture it fell in: the others' figures breathe and their
    /// clips lean on.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(17, true)]
    [InlineData(7, false)]
    [InlineData(13, false)]
    [InlineData(33, false)]
    [InlineData(40, false)]
    [InlineData(44, false)]
    [InlineData(46, false)]
    public void AFallenBodyStandsFrozenUnlessItHasNothingToFreeze(int slot, bool frozen)
    {
        var game = Arena.Unarmed();
        var boss = game.Meet(slot);
        game.Wait(1.1);
        boss.Fell();
        var figure = boss.Figure.Children.OfType<Sprite>().First();
        var looks = new HashSet<(float, Vector2, string?)>();
        for (var tick = 0; tick < 45; tick++)
        {
            game.Tick();
            looks.Add((figure.Rotation, figure.Scale, boss.Figure.Picture));
        }

        Assert.Equal(frozen, looks.Count == 1);
    }

    /// <summary>A tree in flight goes with the fall; a throw already begun still brings one out, which stays until the field is cleared.</summary>
    [Theory]
    [InlineData(2.5, 1, 0)]
    [InlineData(5.3, 0, 1)]
    public void TheTreeFolksTreesGoAtTheirFallButAThrowBegunRaisesOneMore(double fallAt, int before, int after)
    {
        var game = Arena.Unarmed();
        var folk = game.Meet(21);
        game.Wait(fallAt);
        Assert.Equal(before, Standing().Count);
        folk.Fell();
        Assert.Empty(Standing());
        game.Wait(0.5);
        Assert.Equal(after, Standing().Count);

        List<TreeCtrl> Standing() => [.. folk.Fight.Children.OfType<TreeCtrl>().Where(tree => tree.Active && !tree.isDie)];
    }

    [Fact]
    public void AFallenGhostDriftsOnWithTheOthersUntilTheLastFalls()
    {
        var game = Arena.Unarmed();
        var first = game.Meet(38);
        game.Wait(0.2);
        first.Fell();
        var (x, heights) = (first.X, new HashSet<float>());
        for (var tick = 0; tick < 50; tick++)
        {
            game.Tick();
            heights.Add(first.Y);
        }

        Assert.Equal(x - 1.1f, first.X, 0.05);
        Assert.True(heights.Count > 10, "it bobs on");
        Assert.False(first.Fight.IsWon);
    }
}
