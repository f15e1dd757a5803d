using Whirlway.Game.Air;
using Whirlway.Game.Bosses.Roster;
using Whirlway.Game.State;
using Whirlway.Game.Tests.Air;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Balance;

/// <summary>
/// Loading keeps every level inside its table, but a script or a save being mended can put one outside it while the game runs.
/// Every screen and every fight then goes on, on the entry of the table's nearest end, and no table read stops the game.
/// </summary>
public sealed class LevelOutsideTableTests
{
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var scene in Scenes.Names.Where(Scenes.IsPlayScene))
        {
            foreach (var side in (int[])[-3, -2, -1, 1, 2, 3])
            {
                cases.Add(scene, side);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryScreenAndFightGoesOnWithEveryLevelOutsideItsTable(string scene, int side)
    {
        var game = TestGame.Start(data => PutOutside(data, side), scene);

        // A scene's start works some levels out afresh, as the best boomerang from the board: they go outside again.
        SetOutside(game.Data, side);
        var stops = new Tour(game, scrolls: false).Stops().Count();
        new Autoplay(game, seed: 1).Play(40);

        Assert.True(stops > 0);
        Assert.False(game.Game.HasQuit);
    }

    public static TheoryData<string, int, int> Fights()
    {
        var fights = new TheoryData<string, int, int>();
        foreach (var side in (int[])[-2, -1, 1, 2])
        {
            foreach (var slot in BossRoster.All.Select(row => row.Slot))
            {
                fights.Add("boss", slot, side);
            }

            foreach (var stage in Enumerable.Range(1, DataManager.DefenceStages))
            {
                fights.Add("defence", stage, side);
            }

            foreach (var number in AirBossTable.All.Select(row => row.Number))
            {
                fights.Add("air", number, side);
            }
        }

        return fights;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void EveryFightGoesOnWithEveryLevelOutsideItsTable(string kind, int number, int side)
    {
        const double Seconds = 12;
        var game = kind == "air"
            ? AirBattleTests.Enter(number, data => PutOutside(data, side)).Game
            : TestGame.Start(data => PutOutside(data, side));
        SetOutside(game.Data, side);
        if (kind == "boss")
        {
            game.Main.Bosses.Boss(number);
        }
        else if (kind == "defence")
        {
            game.Main.Defences.Defence(number);
        }

        game.Wait(Seconds);

        Assert.False(game.Game.HasQuit);
    }

    /// <summary>Every feature open, then each level outside its table.</summary>
    private static void PutOutside(DataManager data, int side)
    {
        Presets.Maxed(data);
        SetOutside(data, side);
    }

    /// <summary>
    /// Each level one step below its table or one past its end, the smallest or the largest number it can hold, or (on the third
    /// side) the smallest or the largest int even where it is held as a long.
    /// </summary>
    private static void SetOutside(DataManager data, int side)
    {
        foreach (var field in SavedFields.All.Where(IsLevel))
        {
            var (range, whole) = (field.Range!, field.Type == typeof(int) ? (int.MinValue, int.MaxValue) : (long.MinValue, long.MaxValue));
            var value = side switch
            {
                -1 => range.Min - 1,
                1 => range.Max + 1,
                -2 => whole.Item1,
                2 => whole.Item2,
                < 0 => int.MinValue,
                _ => int.MaxValue,
            };
            Assert.True(field.TrySetText(data, value.Plain()), field.Key);
        }
    }

    private static bool IsLevel(SavedField field) => field.Range is { Max: < int.MaxValue } && field.Type != typeof(bool)
        && (field.Key.Contains("Level", StringComparison.Ordinal) || field.Key.StartsWith("boomerangAwaken", StringComparison.Ordinal)
            || field.Key.StartsWith("boomerangLimit", StringComparison.Ordinal) || field.Key.StartsWith("Artifact", StringComparison.Ordinal)
            || field.Key.StartsWith("boomerangBuyNum", StringComparison.Ordinal));
}
