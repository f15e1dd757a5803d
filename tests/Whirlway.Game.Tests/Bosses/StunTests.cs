namespace Whirlway.Game.Tests.Bosses;

/// <summary>What a stun holds of a boss.</summary>
public class StunTests
{
    /// <summary>The ability that stuns for two seconds.</summary>
    private const int StunCode = 11;

    /// <summary>A stun freezes the figure of a boss whose animation it stops; others breathe and lean on through it.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(43, true)]
    [InlineData(13, false)]
    [InlineData(29, false)]
    public void AStunFreezesTheFigureOnlyWhereItStopsTheAnimation(int slot, bool frozen)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (StunCode, 1_000);
        var boss = game.Meet(slot);
        game.Wait(1.1);
        boss.Strike();
        Assert.True(boss.stun);

        // Past the squash of the blow, well inside the stun.
        game.Wait(0.3);
        var figure = boss.Figure.Children.OfType<Sprite>().First();
        var looks = new HashSet<(float, Vector2)>();
        for (var tick = 0; tick < 20; tick++)
        {
            game.Tick();
            looks.Add((figure.Rotation, figure.Scale));
        }

        Assert.Equal(frozen, looks.Count == 1);
    }

    /// <summary>Some bosses are stunned as any other, but walk and keep their figure moving all the same.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(35)]
    public void AStunThatHoldsNothingIsStillAStun(int slot)
    {
        var game = Arena.Unarmed(data => data.boomerang[0] = 0);
        (game.Data.currentAbility[0], game.Data.currentAbilityPercent[0]) = (StunCode, 1_000);
        var boss = game.Meet(slot);
        game.Wait(0.2);
        boss.Strike();
        var x = boss.X;
        game.Wait(0.3);
        Assert.Equal((true, false, boss.Row.Speed > 0), (boss.stun, boss.Figure.stun, boss.X < x));
    }
}
