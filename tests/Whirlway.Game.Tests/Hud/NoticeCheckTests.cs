namespace Whirlway.Game.Tests.Hud;

public sealed class NoticeCheckTests
{
    /// <summary>The ten-second look takes a new best stage into the damage sum only while the boss or defence wins stand at a fifty.</summary>
    [Theory]
    [InlineData(0, 0, 126)]
    [InlineData(50, 1, 126)]
    [InlineData(51, 100, 126)]
    [InlineData(51, 1, 63)]
    public void TheNoticeLookRecomputesTheDamageAtEachFiftyWins(long bosses, long defences, long damage)
    {
        var game = TestGame.Start(data =>
            (data.HighArtifactMonsterDamageLevel, data.bestStageCount, data.bossCount, data.defenceCount) = (1, 19, bosses, defences));
        Assert.Equal(63, game.Main.Stats.currentDamagePercent);

        game.Data.bestStageCount = 20;
        game.Wait(9.9);
        Assert.Equal(63, game.Main.Stats.currentDamagePercent);
        game.Wait(0.2);
        Assert.Equal(damage, game.Main.Stats.currentDamagePercent);
    }

    /// <summary>A best stage reached in play enters the sum at once only while the stage stone is bought; a fall never does.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ANewBestStageAndAFallWaitForTheNextRecomputeWithoutTheStageStone(int stone)
    {
        var game = TestGame.Start(data => (data.HighArtifactMonsterDamageLevel, data.HighArtifactDieDamageLevel, data.stage, data.bestStageCount,
            data.bossCount, data.defenceCount, data.boomerang[49], data.damageLevel, data.dragonStageLevel) = (1, 1, 19, 19, 51, 1, 20, 13_000, stone));
        var before = game.Main.Stats.currentDamagePercent;
        game.WaitUntil(() => game.Data.bestStageCount >= 20);
        Assert.Equal(stone > 0, game.Main.Stats.currentDamagePercent > before);

        var sum = game.Main.Stats.currentDamagePercent;
        game.Data.dieCount = 9;
        game.Main.Player.HitDamage(game.Main.Player.hp);
        Assert.Equal(10, game.Data.dieCount);
        Assert.Equal(sum, game.Main.Stats.currentDamagePercent);
    }
}
