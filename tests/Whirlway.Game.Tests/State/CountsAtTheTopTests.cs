/*
 * Drives a whole game through its buttons from values near or past the ends of their types, then
 * compares chosen numbers. A named case supplies the preparation, the presses, the values to read
 * and what they must equal. The main theory brings the prepared values in through a save and a
 * load, presses in order, and checks twice: on the running game and again after another save and
 * restart. The other tests look at a burn that has no room left, and at the arithmetic that stops
 * at the ends of long and int.
 */
using Whirlway.Engine.Widgets;
using Whirlway.Game.Progression.Growth;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// Values far beyond play, as a save may hold them: what the game adds to them stops at the top, one below where play starts it loads
/// at that start, so that no price pays out and no skip takes, and a restart keeps it.
/// </summary>
public sealed class CountsAtTheTopTests
{
    /// <summary>
    /// Fits in a long, whose top is about 9.2e18, yet five times it does not: a quest paying 5
    /// rubies a stage for this many stages must stop at long.MaxValue.
    /// </summary>
    private const long Far = 2_000_000_000_000_000_000;

    /// <summary>
    /// The presses run in order, and a trailing '?' marks one that may be refused. Results are
    /// boxed and compared by type as well as value, so a long field needs 10L where an int field
    /// needs 0. In "stage quest at the top" a single stage is unclaimed, so 100 rubies become 105
    /// and the quest ends at long.MaxValue; in "stage quest paid in full" none is left and the 100
    /// stay.
    /// </summary>
    private static readonly Dictionary<string, (Action<DataManager> Prepare, string[] Presses, Func<DataManager, object> Result, object Sound)> Cases = new()
    {
        ["long step"] = (
            data => (data.stage, data.bestStageCount) = (long.MaxValue - 5, long.MaxValue),
            ["StageFront2"],
            data => data.stage,
            long.MaxValue),
        ["stage quest"] = (
            data => data.bestStageCount = Far,
            ["QuestSetActive", "BestStageCountQuestButton"],
            data => (data.ruby, data.bestStageCountQuest),
            (long.MaxValue, Far + 1)),
        ["car skip"] = (
            data => (data.bestStageCount, data.carBestStage, data.killCount) = (50, Far, 5),
            ["BossSetActive", "ContentUIChange:5", "CarSkipNotice", "ItemBuyButton"],
            data => (data.carKillCount, data.killCount, data.killCountQuest),
            (long.MaxValue, long.MaxValue, long.MaxValue)),
        ["dungeon skip"] = (
            data => (data.bestStageCount, data.dungeonBestMonsterLevel, data.dungeonCount) = (50, Far, 5),
            ["BossSetActive", "ContentUIChange:3", "DungeonSkipNotice", "ItemBuyButton"],
            data => (data.bestDungeonKillCount, data.diamond, data.dungeonCount),
            (long.MaxValue, long.MaxValue, 10L)),
        ["burn"] = (
            data => (data.createSkillLevel[3], data.burningSkillTime, data.burningSkillPrice, data.ruby) = (1, int.MaxValue - 10, 20, 100),
            ["BurningUISetActive", "BurningSkillButtonClick"],
            data => (data.ruby, data.burningSkillTime > int.MaxValue - BurningManager.SecondsPerPress),
            (100L, true)),
        ["stage quest at the top"] = (
            data => (data.bestStageCount, data.bestStageCountQuest, data.ruby) = (long.MaxValue, long.MaxValue - 1, 100),
            ["QuestSetActive", "BestStageCountQuestButton"],
            data => (data.ruby, data.bestStageCountQuest),
            (105L, long.MaxValue)),
        ["boomerang quest below the first"] = (
            data => (data.boomerangBestLevelQuest, data.ruby) = (-Far, 100),
            ["QuestSetActive", "BoomerangBestLevelQuestButton"],
            data => (data.ruby, data.boomerangBestLevelQuest),
            (110L, 1L)),
        ["stage quest paid in full"] = (
            data => (data.bestStageCount, data.bestStageCountQuest, data.ruby) = (long.MaxValue, long.MaxValue, 100),
            ["QuestSetActive", "BestStageCountQuestButton?"],
            data => (data.ruby, data.bestStageCountQuest),
            (100L, long.MaxValue)),
        ["dungeon floor far below the first"] = (
            data => (data.bestStageCount, data.dungeonStage, data.diamond) = (50, long.MinValue, 0),
            ["BossSetActive", "ContentUIChange:3", "GoDungeonScene", "BestStageCountQuestButton?"],
            data => (data.diamond, data.dungeonBestStageCountQuest),
            (0L, 10L)),
        ["shop re-draw at a price below zero"] = (
            data => (data.boomerangBestLevel, data.boomerangBuyPrice, data.piece, data.boomerangBuyNum[0], data.boomerangBuyCount[9]) = (20, -1_000, 0, 12, 5),
            ["ItemSetActive", "ItemUIChange:2", "ItemUIChange:8", "BoomerangBuyReset?"],
            data => (data.piece, data.boomerangBuyPrice),
            (0L, 1_000L)),
        ["dungeon skip below the first level"] = (
            data => (data.bestStageCount, data.dungeonBestMonsterLevel, data.diamond) = (50, -1_000, 20_000),
            ["BossSetActive", "ContentUIChange:3", "DungeonSkipNotice", "ItemBuyButton"],
            data => (data.diamond, data.dungeonTodayDiamond),
            (20_000L, 0L)),
        ["dungeon skip with more keys than a day gives"] = (
            data => (data.bestStageCount, data.dungeonBestMonsterLevel, data.dungeonKey, data.diamond) = (50, 100, 1_000_000, 0),
            ["BossSetActive", "ContentUIChange:3", "DungeonSkipNotice", "ItemBuyButton"],
            data => (data.diamond, data.dungeonKey),
            (5_000L, 0)),
        ["time skip below the first stage"] = (
            data => (data.bestStageCount, data.timeBestStage, data.timePiece) = (200, -1_000, 5_000),
            ["BossSetActive", "ContentUIChange:6", "TimeSkip", "ItemBuyButton"],
            data => (data.timePiece, data.timeTodayTimePiece),
            (5_000L, 0L)),
    };

    /// <summary>
    /// Attributes take only constants, so a row passes the name and the delegates are looked up by
    /// it. A new case needs a row here too, or it never runs; a row without a case fails at the
    /// lookup.
    /// </summary>
    [Theory]
    [InlineData("long step")]
    [InlineData("stage quest")]
    [InlineData("car skip")]
    [InlineData("dungeon skip")]
    [InlineData("burn")]
    [InlineData("stage quest at the top")]
    [InlineData("boomerang quest below the first")]
    [InlineData("stage quest paid in full")]
    [InlineData("dungeon floor far below the first")]
    [InlineData("shop re-draw at a price below zero")]
    [InlineData("dungeon skip below the first level")]
    [InlineData("dungeon skip with more keys than a day gives")]
    [InlineData("time skip below the first stage")]
    public void WhatAPlayerAddsAtTheTopStopsThereAndOutlivesARestart(string name)
    {
        var (prepare, presses, result, sound) = Cases[name];
        // The presses act on what the load made of the prepared values, which may differ from what
        // was prepared: a quest set to -Far must behave as if at its start.
        var game = FromASave(prepare);
        foreach (var press in presses)
        {
            // A claim marked so may rightly be refused; it is pressed if it can be, once it shows.
            var button = press.TrimEnd('?');
            // Trimming changes only a marked name, so an unchanged one is a press the case depends
            // on and is made without asking whether it can be.
            if (button == press)
            {
                game.Press(button);
            }
            else
            {
                // The button has to show before it can be judged; asking at once could take a
                // panel still opening for a refusal. Whether the press was made is not checked
                // here, only the values at the end.
                game.WaitUntil(() => game.Showing<Button>().Any(shown => shown.Name == button), 5);
                if (game.CanPress(button))
                {
                    game.Press(button);
                }
            }

            // Game time passes after the last press as well, so the values are read once its
            // effects have had time to arrive.
            game.Wait(0.4);
        }

        Assert.Equal(sound, result(game.Data));
        game.Game.Save();
        // The same expectation holds after a load, which catches a value that is right in memory
        // but is changed by being saved or loaded.
        Assert.Equal(sound, result(game.Restart().Data));
    }

    /// <summary>
    /// The dot is looked for on the burn button and on the button that opens its panel, as either
    /// would invite the refused press.
    /// </summary>
    [Fact]
    public void ABurnWithNoRoomLeftShowsItsTopAndTakesNothing()
    {
        // Only 10 seconds remain below int.MaxValue and a press adds 30, so it cannot fit. The
        // price of 0 keeps the ruby balance from being the reason for the refusal.
        var game = TestGame.Start(data => (data.createSkillLevel[3], data.burningSkillTime, data.burningSkillPrice) = (1, int.MaxValue - 10, 0));
        game.Press("BurningUISetActive");
        Assert.Equal("Burn for 30 seconds Max", game.Caption("BurningSkillButtonClick"));

        // The day's free burn waits until there is room for it, and no dot calls the player to a press that is refused.
        Assert.DoesNotContain(game.Showing<RedDot>(), dot => dot.Parent is Button { Name: "BurningSkillButtonClick" or "BurningUISetActive" });
    }

    // The values come in as a save holds them, through the same load as every start.
    private static TestGame FromASave(Action<DataManager> prepare)
    {
        var game = TestGame.Start(prepare);
        // Until this save the prepared values exist only in the first game's data; the restart
        // reads what was written, and callers go on with the game it returns.
        game.Game.Save();
        return game.Restart();
    }

    /// <summary>
    /// The columns after the two operands are sum, difference and product. In the last row -3 plus
    /// long.MaxValue still fits, but -3 minus it would be two below long.MinValue and stops there,
    /// and the product stops at the bottom because the signs differ.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, -1, 6)]
    [InlineData(long.MaxValue - 1, 5, long.MaxValue, long.MaxValue - 6, long.MaxValue)]
    [InlineData(long.MinValue + 1, 5, long.MinValue + 6, long.MinValue, long.MinValue)]
    [InlineData(-3, long.MaxValue, long.MaxValue - 3, long.MinValue, long.MinValue)]
    public void SumsAndProductsStopAtTheEnds(long value, long other, long plus, long minus, long times) =>
        Assert.Equal((plus, minus, times), (value.Plus(other), value.Minus(other), value.Times(other)));

    /// <summary>
    /// The rows cover room to spare (3 + 1 of 10), a cut at the limit (3 + 2 gives 4), a count
    /// already over it, which comes down from 9 to 4, and a sum that would wrap to a negative int.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 10, 4)]
    [InlineData(3, 2, 4, 4)]
    [InlineData(9, 1, 4, 4)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue, int.MaxValue)]
    public void AStoreFillsUpToItsMostWithoutWrapping(int count, int amount, int most, int filled)
    {
        Counts.AddUpTo(ref count, amount, most);
        // Starts one below the top, so an amount of 1 lands on int.MaxValue exactly and the larger
        // ones would pass it.
        var counted = int.MaxValue - 1;
        Counts.Add(ref counted, amount);
        Assert.Equal((filled, int.MaxValue), (count, counted));
    }
}
