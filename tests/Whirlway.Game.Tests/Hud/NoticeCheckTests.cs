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

    /// <summary>
    /// A skipped clear counts without a recompute of its own: a boss clear is looked at before it is counted, so its fiftieth
    /// waits for the next ten-second look; a defence clear after, so a twenty-fifth that is no fiftieth waits longer.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(true, 0, 0)]
    public void ASkippedClearEntersTheDamageSumAtTheNextRecompute(bool defence, long atOnce, long tenSecondsOn)
    {
        var game = TestGame.Start(data =>
        {
            (data.isSkip, data.bossCount, data.defenceCount) = (true, defence ? 1 : 49, defence ? 24 : 1);
            (data.HighArtifactBossDamageLevel, data.HighArtifactDefenceDamageLevel) = (1, 1);
            (data.bossClear[1], data.defenceClear[1], data.bossTime[1], data.defenceTime[1]) = (true, true, 0, 0);
        });
        Assert.Equal(0, game.Main.Stats.currentDamagePercent);

        if (defence)
        {
            game.Main.Defences.DefenceButton(1);
        }
        else
        {
            game.Main.Bosses.BossButton(1);
        }

        Assert.Equal((defence ? 25 : 50, atOnce), (defence ? game.Data.defenceCount : game.Data.bossCount, game.Main.Stats.currentDamagePercent));
        game.Wait(10.1);
        Assert.Equal(tenSecondsOn, game.Main.Stats.currentDamagePercent);
    }
}
