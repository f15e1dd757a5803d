using Whirlway.Game.Bosses;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>When the shared beats of the bosses strike, counted from the boss's entry, with a stun dealt along the way.</summary>
public class BeatTests
{
    // A stun of code c lasts 2 - 0.1 (c - 11) s: code 15 stuns for 1.6 s, code 20 for 1.1 s.
    [Theory]
    // The witch waits out a stun, looking again every half second, and throws as soon as she is free; then her beat goes on from there.
    [InlineData(20, "trigger isThrow", 5.5, 2.5, 15, new[] { 1.7, 4.2, 5.2 })]
    // The missile battery lets a stunned turn pass and keeps its beat.
    [InlineData(28, "trigger isAttack", 5, 2.5, 15, new[] { 1.5, 4.5 })]
    // The fox asks whether it is stunned only when its fires are due, not when it flicks its tails.
    [InlineData(19, "fox-fire spawn", 4.2, 2.7, 20, new[] { 2.4, 4.0 })]
    // The stone golem and the pharaoh wait a second before their first attack, then attack every 2 s.
    [InlineData(13, "trigger isAttack", 6, null, 0, new[] { 1.0, 3.0, 5.0 })]
    [InlineData(44, "trigger isAttack", 6, null, 0, new[] { 1.0, 3.0, 5.0 })]
    public void AttacksComeOnTheirBeat(int slot, string attack, double seconds, double? stunAt, int stunCode, double[] moments)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (stunCode, 1_000);
        var (log, boss, entered) = Meet(game, slot);
        if (stunAt is { } moment)
        {
            game.Wait(entered + moment - log.Now);
            boss.Strike();
            Assert.True(boss.stun);
        }

        game.Wait(entered + seconds - log.Now);
        Assert.Equal(moments, log.Times(entered, attack));
    }

    [Fact]
    public void TheCrowsBobStopsAPushAtItsRise()
    {
        var game = Arena.Unarmed();
        var (log, crow, entered) = Meet(game, 7);
        game.Wait(entered + 0.2 - log.Now);
        var before = crow.X;
        crow.PushBack(0.4f);
        game.Wait(0.15);
        var pushed = crow.X;
        game.Wait(0.3);
        Assert.True(pushed > before);
        Assert.Equal(pushed, crow.X);
    }

    [Fact]
    public void ThePhantomsRiseOneAfterAnotherLikeAWave()
    {
        var game = Arena.Unarmed();
        var (log, _, entered) = Meet(game, 38);
        game.Wait(entered + 1.5 - log.Now);
        Assert.Equal([0.3, 0.6, 0.8, 1.0, 1.2], log.Times(entered, "tween Y to 4 in 1 Linear"));
    }

    [Theory]
    // What moves at a steady pace.
    [InlineData(13, 0, 2, "stone-ball tween Jump", "Linear")]
    [InlineData(20, 0, 3, "witch-ball tween Position", "Linear")]
    [InlineData(24, 0, 2, "soil-ball tween Jump", "Linear")]
    [InlineData(26, 0, 2, "Heart tween Y", "Linear")]
    [InlineData(27, 45, 2, "worm-drop tween Y", "Linear")]
    [InlineData(31, 0, 3, "scarab-ball tween Y", "Linear")]
    [InlineData(38, 0, 1, "boss38 tween Y", "Linear")]
    [InlineData(43, 0, 2, "rain-ball tween Position", "Linear")]
    // What names no pace eases out.
    [InlineData(7, 0, 3, "sun-ball tween Position", "OutQuad")]
    [InlineData(9, 0, 1, "thorn tween X", "OutQuad")]
    [InlineData(34, 0, 3, "venom-bubble tween Position", "OutQuad")]
    [InlineData(43, 50, 1, "log tween Jump", "OutQuad")]
    public void MovesKeepTheirPace(int slot, int hits, double seconds, string move, string ease)
    {
        var game = Arena.Unarmed();
        var (log, boss, _) = Meet(game, slot);
        for (var hit = 0; hit < hits; hit++)
        {
            boss.Strike();
        }

        game.Wait(seconds);
        var moves = log.Lines(move);
        Assert.NotEmpty(moves);
        Assert.All(moves, line => Assert.Contains($" {ease}", line.Text));
    }

    /// <summary>Starts the fight with a trace running; then the moment its first body entered.</summary>
    internal static (TraceLog Log, BossCtrl Boss, double Entered) Meet(TestGame game, int slot)
    {
        var log = new TraceLog(game);
        var boss = game.Meet(slot);
        var entered = log.Lines(boss.TraceName!).Min(line => line.Time);
        return (log, boss, entered);
    }
}
