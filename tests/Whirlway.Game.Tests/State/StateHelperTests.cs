/*
 * Checks small rules that work on a DataManager or on plain values: number separators, boosts, the
 * monkey aurora, the aurora compensation and boomerang names. Most tests set a few fields and call
 * one helper. The last one plays a whole TestGame with counters near long.MaxValue, then saves and
 * restarts it.
 */
using System.Globalization;
using System.Numerics;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

public class StateHelperTests
{
    /// <summary>
    /// Each text is parsed without its commas and must be formatted back the same. After seven
    /// separators from the right, the digits left over stay together, as in 12345,678 and so on.
    /// </summary>
    [Theory]
    [InlineData("999")]
    [InlineData("1,000")]
    [InlineData("-123,456")]
    [InlineData("1,000,000,000,000,000,000,000")]
    [InlineData("12345,678,901,234,567,890,123,456")]
    public void Big_numbers_get_at_most_seven_separators(string text) =>
        Assert.Equal(text, NumberText.ToStringComma(BigInteger.Parse(text.Replace(",", ""), CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    public void Boosts_run_while_time_is_left_or_for_good_without_ads(bool noAds, int seconds, bool on)
    {
        var data = new DataManager { noAds = noAds, adsGoldDoubleTime = seconds, adsMoveDoubleTime = seconds };

        // One tuple covers both boosts: gold gives a factor, 2 or 1, and movement a flag.
        Assert.Equal((on ? 2L : 1L, on), (data.GoldDoubleOn(), data.MoveDoubleOn()));
    }

    [Fact]
    public void The_monkey_aurora_counts_only_when_owned()
    {
        var data = new DataManager();
        // The level's index is one below the index of ownership: auroraLevel[10] belongs to
        // buyAurora[11].
        data.auroraLevel[10] = 9;
        Assert.Equal(0, data.MonkeyAuroraOn());

        data.buyAurora[11] = true;
        Assert.Equal(28, data.MonkeyAuroraOn());
    }

    [Fact]
    public void The_aurora_compensation_is_paid_once()
    {
        var data = new DataManager();
        (data.auroraLevel[0], data.auroraLevel[5], data.auroraLevel[22]) = (8, 7, 10);

        Assert.True(AuroraCompensation.Grant(data));
        Assert.False(AuroraCompensation.Grant(data));
        // Checked after both calls, so it also shows that the refused second grant added nothing.
        Assert.Equal(20_000, data.timePiece);
    }

    [Fact]
    public void The_aurora_compensation_leaves_a_full_purse_full()
    {
        var data = new DataManager { timePiece = long.MaxValue - 1 };
        data.auroraLevel[0] = 8;

        Assert.True(AuroraCompensation.Grant(data));
        // The sum stops at the top; plain addition would wrap to a negative balance. The grant
        // still counts as made.
        Assert.Equal(long.MaxValue, data.timePiece);
    }

    /// <summary>
    /// Indexes start at 0 and the numbers in the terms at 1, so 23 gives Boomerang24Name. Index 22
    /// is still a written-out name.
    /// </summary>
    [Fact]
    public void Boomerang_terms_turn_from_names_to_numbers_at_the_right_level() =>
        Assert.Equal(["Dark Devil", "Boomerang24Name", "Boomerang50Name"], new[] { 22, 23, 49 }.Select(BoomerangNames.Term));

    [Fact]
    public void Counts_at_their_ceiling_stay_there_through_play_a_save_and_a_restart()
    {
        // Two below the top, so a third count would wrap to a negative number if nothing stopped
        // it.
        const long NearTheTop = long.MaxValue - 2;
        var game = TestGame.Start(data =>
        {
            data.killCount = data.killCountQuest = data.attackCount = data.produceCount = data.mergeCount = NearTheTop;
            data.monkeyCheck = true;
            data.boomerang[20] = 3;
            data.monkeyAttackCount = NearTheTop;
        });
        game.Wait(90);
        // Taken before the save, to be compared with the restarted game.
        var played = Dump(game);
        Assert.All(["killCount", "killCountQuest", "attackCount", "monkeyAttackCount"], key => Assert.Equal($"{long.MaxValue}", played[key]));

        game.Game.Save();
        game = game.Restart();

        Assert.Equal(played.Where(Lasting), Dump(game).Where(Lasting));
    }

    private static Dictionary<string, string> Dump(TestGame game) =>
        SavedFields.All.ToDictionary(field => field.Key, field => field.GetText(game.Data));

    // What a restart remakes by itself: the clock's stamps and what the time away settles.
    private static bool Lasting(KeyValuePair<string, string> field) => field.Key.EndsWith("Count", StringComparison.Ordinal) || field.Key.EndsWith("CountQuest", StringComparison.Ordinal);
}
