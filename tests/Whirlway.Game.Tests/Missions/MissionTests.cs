/*
 * Exercises missions from the poller that lights a row, through the claim that pays it, to the go
 * button that leads to its task. A test prepares the save data, then either presses named buttons
 * or calls the mission manager directly, which gets past what the screen would hide. Progress
 * lives in one flag array per page, and claims must follow row order, so a test that needs a given
 * row first fills the flags before it. Tables and handlers count rows from zero, whereas row names
 * and some test data count from one. Landing, PageButton and Everything serve the two tests that
 * walk through the whole table.
 */
using System.Reflection;
using Whirlway.Game.Balance;
using Whirlway.Game.Board;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Missions;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Missions;

public sealed class MissionTests
{
    /// <summary>
    /// Everything writes this into the plain int and long fields and the int arrays, to lift
    /// counters and levels past what the missions ask.
    /// </summary>
    private const int Big = 1_000_000;
    /// <summary>
    /// One game tick, added to a wait where a movement starts only on the tick after the call.
    /// </summary>
    private const double TickSeconds = 0.02;

    [Fact]
    public void AFreshGameLightsTheFirstMissionOnTheFifthMergeAndPaysItOnce()
    {
        var game = TestGame.Start(data => data.mergeCount = 4);
        var first = game.Main.Missions.Pages[0];
        game.Wait(1);
        Assert.Equal((-1, true), (first.LitRow, first.Pointer));

        game.Data.mergeCount = 5;
        // Changing the data lights nothing by itself; the row lights when the poller next looks,
        // so the test has to let time pass first.
        game.Wait(0.5);
        Assert.Equal((0, true), (first.LitRow, game.Main.Missions.Polled?.Effect));
        Assert.Equal(Skin.Gold, game.Showing<Button>().First(button => button.Name == "MissionUISetActive").Picture);

        game.Press("MissionUISetActive", "RewardButtonClick:0");
        // The button is gone after the first claim, so the repeat goes straight to the handler.
        // Gold staying at 10,000 shows that the claimed flag, and not just the hidden button,
        // prevents a second payment.
        game.Main.Missions.RewardButtonClick(first, 0);
        Assert.Equal((10_000L, true, false), (game.Data.gold, game.Data.missionCheck[0], game.CanPress("RewardButtonClick:0")));
    }

    [Fact]
    public void TheSecondMissionLeadsToTheBasicStatsAndPointsAtTheAttackUpgrade()
    {
        // Claiming row 0 makes row 1 the current mission, whose go button must open the war panel
        // on its first tab and first inner page.
        var game = TestGame.Start(data => data.missionCheck[0] = true);
        game.Press("MissionUISetActive", "MissionMove:1");
        var stats = (Tabs)game.Main.Panels.View<MenuPanel>(Panel.War).Tabs.Page(0);
        Assert.Equal((true, 0, 0), (game.Main.Panels.IsOpen(Panel.War), game.Main.Panels.View<MenuPanel>(Panel.War).Tabs.Selected, stats.Selected));
        Assert.NotNull(game.Main.Missions.Arrow.Tip);
    }

    [Theory]
    [InlineData("unmet", 0)]
    [InlineData("not current", 2)]
    [InlineData("behind the gate", 100)]
    [InlineData("claimed", 0)]
    public void AClaimThatShouldNotBeOfferedPaysNothing(string why, int mission)
    {
        var game = TestGame.Start(data =>
        {
            // The data meets the need in the cases other than "unmet", so that the refusal comes
            // from the rule under test: row 2 while row 0 is unclaimed, the second page while the
            // first is unfinished, or a flag already set.
            data.mergeCount = why == "unmet" ? 0 : 5;
            (data.damageLevel, data.healthLevel, data.bossClear[13]) = (20, 20, true);
            data.missionCheck[0] = why == "claimed";
        });
        var missions = game.Main.Missions;
        // A mission index splits into page and row: 100 gives page 1, row 0, and 2 gives page 0,
        // row 2.
        var page = missions.Pages[mission / MissionRow.PageSize];
        var (gold, emerald) = (game.Data.gold, game.Data.emerald);
        missions.RewardButtonClick(page, mission % MissionRow.PageSize);
        if (why == "claimed")
        {
            missions.RewardButtonClick(page, 0);
        }

        Assert.Equal((gold, emerald), (game.Data.gold, game.Data.emerald));
    }

    [Fact]
    public void AGiftBoomerangLandsOnceEvenOnAFullBoard()
    {
        const int giftMission = 99;
        const int giftLevel = 18;
        var game = TestGame.Start(data =>
        {
            // Rows 0 to 98 are claimed, which makes row 99 current, and having seen level 18 meets
            // its need.
            Array.Fill(data.missionCheck, true, 0, giftMission);
            (data.boomerangCheck[giftLevel], data.boomerang[0]) = (true, 5);
        });
        var missions = game.Main.Missions;
        var count = game.Data.boomerangCount;
        missions.RewardButtonClick(missions.Pages[0], giftMission);
        // The second call must find the flag set by the first; otherwise both the total and the
        // level 18 count would be one too high.
        missions.RewardButtonClick(missions.Pages[0], giftMission);
        Assert.Equal((count + 1, 1), (game.Data.boomerangCount, game.Data.boomerang[giftLevel]));
    }

    [Fact]
    public void EveryGiftOnTheLargestBoardFullOfOneLevelIsKeptByTheSaveAndByTheCloudCopy()
    {
        const int giftLevel = 18;
        const int capacityAurora = 23;
        var prices = new PriceManager();
        var database = new MemoryCloudDatabase();
        var game = TestGame.Start(
            data =>
            {
                (data.boomerangMaxLevel, data.buyAurora[capacityAurora]) = (prices.boomerangCountPriceArr.Length, true);
                // Aurora ownership is indexed by the aurora's number but its level by one less,
                // hence 23 above and 22 here.
                data.auroraLevel[capacityAurora - 1] = prices.auroraEnhPriceArr.Length;
                // This has to come last, since the capacity is worked out from the data and the
                // upgrades set above raise it. Filling to that figure leaves a Room of 0, as
                // checked below.
                data.boomerang[giftLevel] = (int)MergeBoard.Capacity(data, new StatManager(data));
            },
            platform: usual => usual with { Database = database });
        var gifts = MissionTable.All.Where(row => row.Reward.IsGift).ToList();
        var (full, sameLevel) = (game.Data.boomerangCount, gifts.Count(row => row.Reward.GiftLevel == giftLevel));
        Assert.Equal(0, game.Main.Board.Room);

        // Pay is called directly, past the claim rules, so that every gift in the table arrives
        // while the board has no room left.
        gifts.ForEach(row => row.Reward.Pay(game.Main));
        game.Wait(1);
        var restarted = game.Restart();

        Assert.Equal((full + gifts.Count, full + sameLevel), (restarted.Data.boomerangCount, restarted.Data.boomerang[giftLevel]));
        restarted.Game.QuitAnyway();
        // The second game shares only the in-memory database with the first, so what it loads can
        // come from nowhere but the cloud copy.
        var other = TestGame.Start(scene: null, platform: usual => usual with { Database = database });
        (other.Data.account_id, other.Data.user_nickname) = ("player", "Player");
        // Stays null until the callback answers, so a failed assertion tells a load that never
        // replied from one that replied false.
        bool? loaded = null;
        other.Game.Cloud.AllDataLoad(answer => loaded = answer);
        other.Wait(1);
        Assert.Equal((true, full + sameLevel), (loaded, other.Data.boomerang[giftLevel]));
    }

    [Fact]
    public void TheLastRowOfAFinishedPageKeepsItsContentButNoClaimButton()
    {
        var game = TestGame.Start(data => (data.tutorial, data.boomerangBestLevel) = (TutorialCtrl.Done, 18));
        // With 99 rows claimed and a best boomerang level of 18, the last row is current and met;
        // pressing its claim finishes the page while it is on show.
        Array.Fill(game.Data.missionCheck, true, 0, MissionRow.PageSize - 1);
        game.Main.Missions.QuestGiftUIChange(MissionManager.FirstPageTab);
        game.Press("RewardButtonClick:99");

        var shown = game.Showing<Button>().Select(button => button.Name).ToList();
        Assert.Contains("MissionMove:99", shown);
        Assert.DoesNotContain("RewardButtonClick:99", shown);
        Assert.DoesNotContain("MissionWaits:99", shown);
    }

    [Fact]
    public void ThePagePointerMovesOnAsALaterPageIsShownNotAtTheClaimThatFinishesAPage()
    {
        var game = TestGame.Start(data =>
        {
            Array.Fill(data.missionCheck, true);
            Array.Fill(data.missionCheckTwo, true);
            // Two full pages and 99 rows of the third leave exactly one claim before the third
            // page is finished.
            Array.Fill(data.missionCheckThree, true, 0, MissionRow.PageSize - 1);
            (data.tutorial, data.monkeyEvolution[4]) = (TutorialCtrl.Done, true);
        });
        var missions = game.Main.Missions;
        missions.QuestGiftUIChange(MissionManager.MissionTab);
        game.Press("RewardButtonClick:99");
        // PointedPage counts from zero, so 2 is still the third page although its last row has
        // just been claimed. Only opening the fourth page, tab 6, moves it on, and -1 then means
        // that no page is pointed at.
        Assert.Equal(2, missions.PointedPage);

        game.Press("QuestGiftUIChange:6");
        Assert.Equal(-1, missions.PointedPage);
    }

    [Fact]
    public void AGatedFirstRowCanLightButItsCoverSwallowsTheClick()
    {
        // Clearing this boss meets the first need of the second page while the first page has no
        // claims. Being lit and being claimable are thus separate: LitRow is 0, yet the state is
        // Locked and the button cannot be pressed.
        var game = TestGame.Start(data => data.bossClear[13] = true);
        var second = game.Main.Missions.Pages[1];
        game.Main.Missions.QuestGiftUIChange(MissionManager.FirstPageTab + 1);
        Assert.Equal(0, second.LitRow);
        Assert.False(game.CanPress("RewardButtonClick:0"));
        Assert.Equal(RowState.Locked, second.StateOf(game.Data, 0));
    }

    [Theory]
    [InlineData("750000000000", true)]
    [InlineData("749999999999", false)]
    [InlineData("99999999999999999999999999", true)]
    [InlineData("12abc", false)]
    [InlineData("-5", false)]
    [InlineData("", false)]
    public void TheDragonRecordIsReadAsANumberAndBadTextAsNone(string record, bool meets)
    {
        // The need is 750,000,000,000 exactly, so one less fails. The 26-digit record is beyond
        // the range of a long and must still count as met, while letters, a negative number and
        // empty text count as no record.
        var game = TestGame.Start(data => data.dragonBestDamageString = record);
        Assert.Equal(meets, MissionTable.All[168].Need(game.Data, game.Main.Stats));
    }

    [Fact]
    public void BadDragonTextDoesNotStopThePoller()
    {
        var game = TestGame.Start(data =>
        {
            Array.Fill(data.missionCheck, true);
            // Page one and the first 68 rows of page two are claimed, which makes index 168, the
            // dragon mission, the one the poller has to judge against the unreadable text.
            Array.Fill(data.missionCheckTwo, true, 0, 68);
            data.dragonBestDamageString = "not a number";
        });
        game.Wait(2.5);
        game.Data.carBestStage = 14;
        // Flagging the dragon row by hand moves the poller on to row 69. That row can light only
        // if polling survived the bad text during the first wait.
        game.Data.missionCheckTwo[68] = true;
        game.Wait(2.5);
        Assert.Equal(69, game.Main.Missions.Pages[1].LitRow);
    }

    [Theory]
    [InlineData(17, 1, false)]
    [InlineData(18, 0, false)]
    [InlineData(17, 0, true)]
    public void ABoomerangMissionTakesTheBestLevelOrASeenOne(long best, int seen, bool unmet)
    {
        // Level 18 is the boundary: a best level of 18 is enough alone, and at 17 the mission is
        // met only if level 18 has been seen.
        var game = TestGame.Start(data => (data.boomerangBestLevel, data.boomerangCheck[18]) = (best, seen == 1));
        Assert.Equal(!unmet, MissionTable.All[99].Need(game.Data, game.Main.Stats));
    }

    [Fact]
    public void FiveAbilitiesCountBothPresets()
    {
        // Three abilities in the first preset and two in the second make five; neither preset
        // reaches the figure alone, even though slots 0 and 1 are filled in both.
        var game = TestGame.Start(data => (data.ability[0], data.abilityTwo[0], data.ability[1], data.abilityTwo[1], data.ability[2]) = (1, 1, 1, 1, 1));
        Assert.True(MissionTable.All[125].Need(game.Data, game.Main.Stats));
    }

    [Fact]
    public void EveryMissionCanBeMetAndClaimedInOrder()
    {
        var game = TestGame.Start();
        Everything(game.Data);
        // Everything fills only fields of the save data, and this figure is a property of the stat
        // manager, so it is written separately by reflection.
        typeof(StatManager).GetProperty(nameof(StatManager.currentDamagePercent))!.SetValue(game.Main.Stats, long.MaxValue / 2);
        var missions = game.Main.Missions;
        var refused = new List<int>();
        foreach (var page in missions.Pages)
        {
            foreach (var row in page.Rows)
            {
                // A claim out of turn pays nothing, so the rows have to be taken in table order.
                // One refusal blocks the rows after it, which makes the first number in the list
                // the one to look into.
                missions.RewardButtonClick(page, row.Index);
                if (!page.Flags(game.Data)[row.Index])
                {
                    refused.Add(row.Number);
                }
            }
        }

        Assert.Empty(refused);
        // With the last row claimed there is no mission left to poll.
        Assert.Null(missions.Polled);
    }

    [Fact]
    public void EveryGoButtonLandsWhereItsMissionIsDone()
    {
        var game = TestGame.Start(data =>
        {
            (data.bestStageCount, data.boomerangBestLevel, data.createSkillLevel[3], data.monkeyCheck, data.rainSkillLevel) = (200_000, 30, 1, true, 1);
            // Together with the records above, these open places that a fresh game would keep
            // shut, so that a wrong landing points to the route and not to a locked page.
            data.buyCap[52] = data.buyAurora[3] = data.buyWaterPet[2] = true;

            // A boss still cooling down, or one not reached yet, shows no button.
            Array.Fill(data.bossTime.Items, 0);
            Array.Fill(data.bossClear.Items, true);

            // The ability and awakening lists show only the boomerangs seen so far.
            Array.Fill(data.boomerangCheck, true);
        });
        var missions = game.Main.Missions;
        var wrong = new List<string>();
        foreach (var page in missions.Pages)
        {
            foreach (var row in page.Rows)
            {
                // Closing the panels before each row keeps the last landing from passing for this
                // one.
                game.Main.Panels.AllUIClose();
                missions.QuestGiftUIChange(MissionManager.MissionTab);
                missions.MissionMove(page, row.Index);
                game.Wait(0.6);
                if (Landing(game.Main, row) is { } fault)
                {
                    wrong.Add($"{row.Number}: {fault}");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Theory]
    [InlineData(1, 12, 0.5)]
    [InlineData(3, 26, 1)]
    public void AGoButtonGlidesItsListToTheRow(int page, int row, double seconds)
    {
        var game = TestGame.Start(data =>
        {
            // Page and row count from one here. For page 1, row 12, eleven rows are claimed and
            // index 11 is current; for page 3, the two pages before it are filled and its own rows
            // stay unclaimed.
            Array.Fill(data.missionCheck, true, 0, page == 1 ? row - 1 : MissionRow.PageSize);
            Array.Fill(data.missionCheckTwo, page > 1);
            data.bestStageCount = 200_000;
        });
        var missions = game.Main.Missions;
        missions.QuestGiftUIChange(MissionManager.MissionTab);
        missions.MissionMove(missions.Pages[page - 1], row - 1);
        // The test does not know which list the route scrolls, so it keeps the active ones and
        // later takes the one with the largest offset. Their order ties each halfway reading to
        // its list.
        var lists = game.Main.PanelLayer.Subtree().OfType<ScrollList>().Where(list => list.ActiveInTree).ToList();
        game.Wait(seconds / 2);
        var halfway = lists.Select(list => list.Offset).ToList();

        // The glide begins with the next tick.
        game.Wait(seconds / 2 + TickSeconds);
        var list = lists.MaxBy(list => list.Offset)!;
        var end = list.Offset;
        game.Wait(0.5);

        // At half time the list must have covered at least half the way without having arrived,
        // which rules out a jump. The extra half second afterwards must not move it further.
        Assert.InRange(halfway[lists.IndexOf(list)], end / 2, end - 1);
        Assert.Equal(end, list.Offset);
    }

    [Fact]
    public void TheLastMissionOnceClaimedKeepsItsRowButNoClaimButton()
    {
        var game = TestGame.Start(data =>
        {
            foreach (var flags in new[] { data.missionCheck, data.missionCheckTwo, data.missionCheckThree })
            {
                Array.Fill(flags, true);
            }

            // Index 89 is the last mission, so 89 claimed rows leave it alone to be claimed, and
            // the best stage set here meets its need.
            Array.Fill(data.missionCheckFour, true, 0, 89);
            data.bestStageCount = 542_720;
        });
        game.Press("MissionUISetActive", "RewardButtonClick:89");

        var shown = game.Showing<Button>().Select(button => button.Name).ToHashSet();
        Assert.Equal((true, true, false, false), (game.Data.missionCheckFour[89], shown.Contains("MissionMove:89"),
            shown.Contains("RewardButtonClick:89"), shown.Contains("MissionWaits:89")));
    }

    [Fact]
    public void ALaterPagesGoButtonSlidesTheStatListToItsRowOverASecond()
    {
        const int rubyAttackRow = 44;
        var game = TestGame.Start(data =>
        {
            foreach (var flags in new[] { data.missionCheck, data.missionCheckTwo, data.missionCheckThree })
            {
                Array.Fill(flags, true);
            }

            Array.Fill(data.missionCheckFour, true, 0, rubyAttackRow);
        });
        game.Press("MissionUISetActive", $"MissionMove:{rubyAttackRow}");
        // The panel holds several lists, so the right one is found by the upgrade button it
        // contains, among the lists now active.
        var list = game.Main.Panels.View<Widget>(Panel.War).Subtree().OfType<ScrollList>()
            .Single(list => list.ActiveInTree && list.AllItems().SelectMany(item => item.Subtree()).OfType<Button>().Any(button => button.Name == "damageRubyUp"));
        var start = list.Offset;
        game.Wait(0.2);
        // A reading 0.2 seconds in must lie strictly between start and end; a list that jumped
        // would already be at its end.
        var early = list.Offset;
        game.Wait(1);
        var end = list.Offset;

        Assert.True(start < early && early < end, $"{start}, {early}, {end}");
    }

    [Fact]
    public void TheMissionsEntryOpensOnTheLastPageChosenOrTheFirstUnfinished()
    {
        // The first page is fully claimed and no page has been chosen yet, so the entry must skip
        // to the second.
        var game = TestGame.Start(data => Array.Fill(data.missionCheck, true));
        var missions = game.Main.Missions;
        missions.QuestGiftUIChange(MissionManager.MissionTab);
        Assert.Equal(MissionManager.FirstPageTab + 1, game.Data.tempMissionUINum);

        game.Press("QuestGiftUIChange:5");
        game.Main.Panels.AllUIClose();
        missions.QuestGiftUIChange(MissionManager.MissionTab);
        // The page chosen by hand, tab 5, outlasts closing the panels and wins over the second
        // page, which is still unfinished.
        Assert.Equal(MissionManager.FirstPageTab + 2, game.Data.tempMissionUINum);
        Assert.Contains("1. " + game.Game.Text["Boss33Name"] + " Clear", game.Labels());
    }

    [Theory]
    [InlineData(3, 22, "22. STAGE 10240 Clear")]
    [InlineData(3, 83, "83. STAGE 81,920 Clear")]
    [InlineData(1, 1, "1. Merge boomerangs 5 times")]
    public void RowNamesCarryTheirRowNumberAndTheirFiguresAsWritten(int page, int row, string name)
    {
        var game = TestGame.Start();
        // The number is the row's place on its own page, not in the whole table. Figures keep the
        // form of the text itself, so 10240 stays without a separator while 81,920 has one.
        Assert.Equal(name, MissionText.Name(game.Main.Missions.Pages[page - 1].Rows[row - 1], game.Game.Text));
    }

    [Theory]
    [InlineData(378, "Car Battle\nㄴ Car Battle 37 Clear")]
    [InlineData(63, "Battles\nㄴ Special ability\nㄴ ")]
    [InlineData(126, "Battles\nㄴ Special ability\nㄴ ")]
    public void AHintIsAPathOfMenusDownToTheTask(int mission, string start)
    {
        var game = TestGame.Start();

        // Each further line of a hint is one menu deeper, marked by the corner sign. Missions
        // count from one here, hence the index one lower.
        Assert.StartsWith(start, MissionText.Hint(MissionTable.All[mission - 1], game.Game.Text), StringComparison.Ordinal);
    }

    [Fact]
    public void TheMissionIconWaitsForTheEndOfTheTutorial()
    {
        var game = TestGame.Start(data => data.tutorial = TutorialCtrl.Done - 1);
        Assert.False(game.CanPress("MissionUISetActive"));
        // Only the data changes, with no restart, so the icon has to follow the tutorial step as
        // it stands.
        game.Data.tutorial = TutorialCtrl.Done;
        Assert.True(game.CanPress("MissionUISetActive"));
    }

    /// <summary>
    /// Returns null when the go button landed correctly, otherwise a short reason for the failure
    /// list. It checks from the outside in: the panel, then the tab, then the pointer. Routes to
    /// the main place must leave no menu open.
    /// </summary>
    private static string? Landing(GameScene scene, MissionRow mission)
    {
        var route = mission.Go;
        var panels = scene.Panels;
        var panel = route.Place switch
        {
            Place.Main => null,
            Place.War => Panel.War,
            Place.Item => Panel.Item,
            Place.Artifact => Panel.Artifact,
            Place.Content => Panel.Content,
            Place.Quest => Panel.Quest,
            Place.Wardrobe => Panel.Costume,
            Place.Store => Panel.Inapp,
            Place.Burning => Panel.Burning,
            Place.Mine => Panel.Mine,
            _ => Panel.Daily,
        };
        if (panel is null)
        {
            return panels.IsMenuOpen ? "a menu stays open" : null;
        }

        if (!panels.IsOpen(panel))
        {
            return $"{panel.Opener} is not open";
        }

        var tabs = panel.Is(PanelTraits.Menu) ? panels.View<MenuPanel>(panel).Tabs : null;
        // The "or" joins the four places inside one pattern, so the button name is compared for
        // each of them, and only when the panel has tabs.
        if (tabs is not null && route.Place is Place.War or Place.Item or Place.Artifact or Place.Quest && tabs.Buttons[tabs.Selected].Name != PageButton(route))
        {
            return $"{tabs.Buttons[tabs.Selected].Name} is shown";
        }

        // The battles panel lands on the mission's tab wherever that tab has a page already.
        if (route.Place == Place.Content && panels.HasPage(panel, route.Page) && tabs?.Buttons[tabs.Selected].Name != $"ContentUIChange:{route.Page}")
        {
            return $"{tabs?.Buttons[tabs.Selected].Name} is shown";
        }

        // The first page points at the row; the others only bring it into view.
        return route.Row is { } row && mission.Page == 1 && scene.Missions.Arrow.Tip is null ? $"no pointer at {row}" : null;
    }

    /// <summary>
    /// Tab buttons are named after their handler and the page they pass to it. The fallback stands
    /// for the quest panel, the only other place the caller asks about.
    /// </summary>
    private static string PageButton(Route route) => route.Place switch
    {
        Place.War => $"AbilityUIChange:{route.Page}",
        Place.Item => $"ItemUIChange:{route.Page}",
        Place.Artifact => $"ArtifactUIChange:{route.Page}",
        _ => $"QuestGiftUIChange:{route.Page}",
    };

    /// <summary>Every level high, every flag set and every record past the last mission; the missions themselves still open.</summary>
    private static void Everything(DataManager data)
    {
        // Fields are matched by the type of their value. Read-only ones cannot be replaced, but
        // the arrays they hold are filled in place. The mission flags match no case and stay
        // unclaimed, since a set flag would make the claim a refusal; text and the best boomerang
        // level are set after the loop.
        foreach (var field in typeof(DataManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(data);
            switch (value)
            {
                case int when !field.IsInitOnly:
                    field.SetValue(data, Big);
                    break;
                case long when !field.IsInitOnly:
                    field.SetValue(data, (long)Big);
                    break;
                case bool when !field.IsInitOnly:
                    field.SetValue(data, true);
                    break;
                case bool[] flags when !field.Name.StartsWith("missionCheck", StringComparison.Ordinal):
                    Array.Fill(flags, true);
                    break;
                case int[] levels:
                    Array.Fill(levels, Big);
                    break;
                case Numbered<bool> flags:
                    Array.Fill(flags.Items, true);
                    break;
                case Numbered<int> levels:
                    Array.Fill(levels.Items, Big);
                    break;
            }
        }

        (data.boomerangBestLevel, data.dragonBestDamageString) = (DataManager.BoomerangLevels - 1, "1" + new string('0', 30));
    }
}
