/*
 * Opens pages and notices of the modes in a running TestGame and compares the labels on show with
 * the words expected there. Saved data is prepared as the game starts, buttons are pressed by name
 * where a text has to be opened, and Labels() is read after a short wait. Expected text is either
 * written out, as in the Korean rows, or built from the game's own Localizer with Bullets.Of. A
 * label must match as a whole, so a tip added to a bulleted label or dropped from it fails the
 * test.
 */
using Whirlway.Game.Air;
using Whirlway.Game.Modes;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Modes.Dungeon;
using Whirlway.Game.Modes.Mine;
using Whirlway.Game.Modes.Time;
using Whirlway.Game.Modes.Water;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Modes;

/// <summary>The refills, allowances and tips of the modes, in the words the game has always used for them.</summary>
public sealed class ModeWordsTests
{
    /// <summary>
    /// A row gives its name for the failure message, the scene, the change to the saved data, the
    /// button to press and the label expected. The two ruby rows of the Dragon stand on either side
    /// of the price: with no key left, 299 is refused and 300 reads one charge left.
    /// </summary>
    public static TheoryData<string, string, Action<DataManager>, string, string> KoreanWords => new()
    {
        { "the Dragon's keys not yet spent", DragonRules.Mode.Scene, data => data.dragonKey = 1, "DragonRefillNotice", "입장 횟수를 다 소모하면 구매 가능합니다" },
        { "the Dragon's charge spent", DragonRules.Mode.Scene, data => (data.dragonKey, data.dragonRefillCount) = (0, 0), "DragonRefillNotice", "오늘은 더 이상 충전하실 수 없습니다" },
        { "the Dragon's charge unpaid", DragonRules.Mode.Scene, data => (data.dragonKey, data.ruby) = (0, 299), "DragonRefillNotice", "루비가 부족하여 충전하실 수 없습니다" },
        { "the Dragon's charges left", DragonRules.Mode.Scene, data => (data.dragonKey, data.ruby) = (0, 300), "DragonRefillNotice", "▶ 충전 가능 횟수 : 1회" },
        { "the Dungeon's resets left", DungeonRules.Mode.Scene, data => (data.dungeonKey, data.ruby) = (0, 500), "DungeonRefillNotice", "▶ 초기화 가능 횟수 : 1회" },
        { "the Air's allowance", Scenes.Main, _ => { }, $"ContentUIChange:{AirBossManager.Page}", "▶ 초기화 가능 횟수 : 1회" },
        { "the Air's reset before a win", Scenes.Main, _ => { }, "AirRefillNotice", "보스를 클리어하셔야 초기화 가능합니다" },
        { "the Air's allowance spent", Scenes.Main, data => (data.airBossClear[1], data.airRefillCount) = (true, 0), "AirRefillNotice", "오늘은 더 이상 충전하실 수 없습니다" },
    };

    [Theory]
    [MemberData(nameof(KoreanWords))]
    public void AModeSaysItInItsOwnKoreanWords(string what, string scene, Action<DataManager> prepare, string press, string words)
    {
        // The row's own change runs after the shared stage count of 60, so a row could override
        // it.
        var game = TestGame.Start(data => { data.bestStageCount = 60; prepare(data); }, scene);
        game.Game.Text.Language = "ko";
        if (scene == Scenes.Main)
        {
            // In the main scene the Air page has to be opened before its refill button can be
            // pressed; the other scenes show theirs without this.
            game.Press("BossSetActive", $"ContentUIChange:{AirBossManager.Page}");
        }

        game.Wait(1);
        game.Press(press);
        game.Wait(0.2);
        Assert.True(game.Labels().Contains(words), $"{what}: no label reads \"{words}\"");
    }

    [Fact]
    public void TheWaterRulesAreTheDaysEntriesAndThePetAlone()
    {
        var game = TestGame.Start(scene: WaterRules.Mode.Scene);
        var text = game.Game.Text;
        game.Wait(1);
        game.Press("ItemNoticeOpen");
        Assert.Contains(Bullets.Of(text["TodayFiveEnter"], text["DailyCheckReEnter"], text["AirContent1"]), game.Labels());
    }

    [Fact]
    public void TheDragonPanelCaptionsItsBestBehindTheArrowAndTipsTheDaysEntriesAlone()
    {
        var game = TestGame.Start(data => data.dragonBestDamageString = "500000", DragonRules.Mode.Scene);
        var text = game.Game.Text;
        game.Wait(1);
        Assert.Contains("▶ Best damage", game.Labels());
        // The skip line is computed from the same game's data, so it follows the best damage of
        // 500000 set at the start.
        Assert.Contains(Bullets.Of(DragonRules.SkipLine(text, game.Data), text["TodayFiveEnter"], text["DailyCheckReEnter"]), game.Labels());
    }

    /// <summary>Each label of a mode's page reads its own words and nothing more: the tips, a word on the exchange, the skip line.</summary>
    public static TheoryData<string, Func<Localizer, string[]>> PageLabels => new()
    {
        { "mine", text => [Bullets.Of(text["MineContent"], text["DailyCheckReEnter"]), Bullets.Of(text["OreChangeContent"])] },
        { "time", text => [Bullets.Of(text["TimeSceneContent1"], text["TimeSceneContent2"], text["TimeSceneContent3"]), "1,234 X 5 = 6,170"] },
    };

    [Theory]
    [MemberData(nameof(PageLabels))]
    public void APageShowsEachOfItsLabelsAloneAndNoTipOfItsOwn(string page, Func<Localizer, string[]> labels)
    {
        // The time row's sum comes from these figures: a best stage of 1,234 and 5 keys read
        // "1,234 X 5 = 6,170".
        var game = TestGame.Start(data => (data.bestStageCount, data.timeBestStage, data.timeKey) = (300, 1_234, 5));
        if (page == "mine")
        {
            game.Press(nameof(MineContentManager.MineUISetActive));
        }
        else
        {
            game.Press("BossSetActive", $"ContentUIChange:{TimeContentUIManager.Page}");
        }

        game.Wait(0.2);
        var expected = labels(game.Game.Text);
        var shown = game.Labels().ToList();
        Assert.All(expected, label => Assert.Contains(label, shown));
        // Both sides are sorted, so the order on the page does not matter, but an extra, missing
        // or doubled ▶ label fails. The sum on the time page has no ▶ and is covered by the check
        // above alone.
        Assert.Equal(expected.Where(label => label.StartsWith('▶')).Order(StringComparer.Ordinal), shown.Where(label => label.StartsWith('▶')).Order(StringComparer.Ordinal));
    }
}
