using Whirlway.Game.Air;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Car;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.Player;

namespace Whirlway.Game.Tests.Player;

public class BearChanceTests
{
    private const int AuroraLevel = 7;

    /// <summary>What the bear's aurora adds to the chance of a block in each scene that has the bear.</summary>
    public static TheoryData<string, long> Scenes => new()
    {
        { Whirlway.Game.Scenes.Main, AuroraLevel + 5 },
        { DungeonRules.Mode.Scene, 0 },
        { DragonRules.Mode.Scene, 5 },
        { MineStageManager.Rules.Scene, 0 },
        { CarRules.Mode.Scene, 0 },
        { WaterRules.Mode.Scene, 0 },
        { TimeRules.Mode.Scene, 0 },
        { AirRules.Mode.Scene, 5 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheBearsAuroraAddsToTheBlockWhatEachSceneAllows(string scene, long bonus)
    {
        Assert.Equal(bonus, HighestBlockedRoll(scene, aurora: true) - HighestBlockedRoll(scene, aurora: false));
    }

    /// <summary>
    /// A bear's level outside its table drops what it would decide: at an unknown block level the bear sits out and the touch
    /// lands; at an unknown knock-back level only the throw back is dropped, after the block. Nothing fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0, BearRoll.Blocked, 1, true)]
    [InlineData(21, 0, BearRoll.Missed, 0, false)]
    [InlineData(-1, 0, BearRoll.Missed, 0, false)]
    [InlineData(0, 21, BearRoll.Blocked, 1, false)]
    [InlineData(0, -1, BearRoll.Blocked, 1, false)]
    public void ABearLevelOutsideItsTableDropsWhatItWouldDecide(int blockLevel, int knockBackLevel, BearRoll roll, long counted, bool thrownBack)
    {
        var game = TestGame.Start(data => data.bearCheck = true, DungeonRules.Mode.Scene);
        var scene = (PlayScene)game.Game.Scene!;
        var player = scene.Player;
        (game.Data.bearDefencePercentLevel, game.Data.bearKnockBackPercentLevel) = (blockLevel, knockBackLevel);
        game.Dice.Fix = (lowest, _) => lowest;
        var enemy = scene.World.Add(new Node { X = 1 });
        var hp = player.hp;

        Assert.Equal(roll, player.Bear.Blocks(ModeContacts.DungeonMonster.Touch(1_000), enemy));
        var landed = player.Suffer(ModeContacts.DungeonMonster.Touch(1_000), enemy);
        game.Wait(0.5);
        var lands = roll == BearRoll.Missed;
        Assert.Equal((lands, lands ? hp - 1_000 : hp), (landed, player.hp));
        Assert.Equal((counted * 2, thrownBack), (game.Data.bearDefenceCount, enemy.X > 1));
    }

    /// <summary>The highest of the bear's rolls, from 0 to 100, at which it still blocks.</summary>
    private static int HighestBlockedRoll(string scene, bool aurora)
    {
        var game = TestGame.Start(
            data =>
            {
                data.bearCheck = true;
                data.buyAurora[BearGuard.BlockAurora] = aurora;
                data.auroraLevel[BearGuard.BlockAurora - 1] = AuroraLevel;
            },
            scene);
        var bear = ((PlayScene)game.Game.Scene!).Player.Bear;
        var touch = new Contact("Test", BearBlock.Plain).Touch(1);
        var roll = 0;
        game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 100) ? roll : highest;
        while (roll <= 100 && bear.Blocks(touch, enemy: null) == BearRoll.Blocked)
        {
            roll++;
        }

        return roll - 1;
    }
}
