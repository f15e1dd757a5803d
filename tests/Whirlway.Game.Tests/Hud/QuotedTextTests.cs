/*
 * Compares the game's written words with literal strings, down to blanks, brackets and line
 * breaks. The table-driven panel tests prepare a game's data, press a route of buttons and read
 * the labels on show. Tests of terms, missions and auroras start without a scene and ask the text
 * table directly, some of them in each language it lists. The remaining tests play into a fight or
 * open a list, then read the notice or label that results.
 */
using Whirlway.Game.Missions;
using Whirlway.Game.Shop.Costumes;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Hud;

/// <summary>The panels write their fixed texts and formats in English exactly as the game's rules give them.</summary>
public sealed class QuotedTextTests
{
    /// <summary>
    /// Each row gives a name for the failure message, the data to prepare, the buttons to press in
    /// order and the complete label expected. A button that turns to a page must come after the one
    /// that opens its menu.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, string[], string> Labels => new()
    {
        { "skills on the player's sheet", data => data.rainSkillLevel = 5, ["MyInfoUISetActive"], "▶ Boomerang Rain : LV5" },
        { "seconds on the player's sheet", _ => { }, ["MyInfoUISetActive"], "▶ Craft time : 5s" },
        { "the boomerang shop's level", Shop, ["ItemSetActive", "ItemUIChange:2", "ItemUIChange:8"], "Shop level : LV.1" },
        { "the attendance level", _ => { }, ["DailyUISetActive"], "LV.1" },
        { "a board item's heading", _ => { }, ["ItemSetActive"], "Craft speed" },
        { "another board item's heading", _ => { }, ["ItemSetActive"], "Craft level" },
        { "a stage stone once bought", data => (data.bestStageCount, data.dragonStageLevel) = (20, 1), ["WarUISetActive", "AbilityUIChange:3"], "Lv Max" },
        { "the keys on a mode's page", data => (data.bestStageCount, data.dungeonKey) = (20, 3), ["BossSetActive", "ContentUIChange:3"], "3/5" },
        { "a high artifact's current line", HighArtifacts, ["ArtifactSetActive", "ArtifactUIChange:1"], "Artifact of the Mimic [0% now -> 0%]" },
        { "the throw speed's content", HighArtifacts, ["ArtifactSetActive", "ArtifactUIChange:1"], "Attack speed 0% -> 1%" },
        { "the awakening total", Awakening, ["WarUISetActive", "AbilityUIChange:4"], "Awakening Attack : 0%" },
        { "the awaken-all row", Awakening, ["WarUISetActive", "AbilityUIChange:4"], "All Awakening" },
        { "an awakening step", Awakening, ["WarUISetActive", "AbilityUIChange:4", "AwakenInfoNoticeUISetActive"], "Power Shot Lv. 1" },
        { "a finished quest", data => data.artifactCountQuest = 1_010, ["QuestSetActive"], "MAX" },
        { "a boost's length", data => data.adsGoldDoubleTime = 0, ["GoldDoubleUISetActive"], "Gold gain X2 (900sec)" },
        { "a set sold for mileage", _ => { }, ["InappSetActive", "InappUIChange:12"], "[Excluding artifact effects]" },
    };

    /// <summary>
    /// The list is searched for an equal string, so a label that merely contains the expected words
    /// does not pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Labels))]
    public void APanelShowsItsText(string where, Action<DataManager> prepare, string[] route, string label) =>
        Assert.True(LabelsOnTheWay(prepare, route).Contains(label), $"{where}: no label reads \"{label}\"");

    /// <summary>
    /// These lines stand inside longer labels, so a row gives only a part. The Dragon's record
    /// spans a line break and five blanks, and its stored digits gain thousands separators.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, string[], string> Notes => new()
    {
        { "the Car's best stage", data => (data.bestStageCount, data.carBestStage) = (50, 12), ["BossSetActive", "ContentUIChange:5"], "▶ Best stage: 12" },
        { "the Water's best stage", data => (data.bestStageCount, data.waterBestStage) = (100, 7), ["BossSetActive", "ContentUIChange:7"], "▶ Best stage: 7" },
        { "the Dragon's record", data => (data.bestStageCount, data.dragonBestDamageString) = (20, "1234567"), ["BossSetActive", "ContentUIChange:4"], "▶ Best damage\n     1,234,567" },
    };

    /// <summary>
    /// Looks for the line anywhere within a label, by ordinal comparison, so blanks and letter case
    /// still count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Notes))]
    public void APanelsNotesHoldTheLine(string where, Action<DataManager> prepare, string[] route, string line) =>
        Assert.True(LabelsOnTheWay(prepare, route).Any(label => label.Contains(line, StringComparison.Ordinal)), $"{where}: no label holds \"{line}\"");

    /// <summary>The labels showing once the buttons of a route have been pressed in a game set up so.</summary>
    private static List<string> LabelsOnTheWay(Action<DataManager> prepare, string[] route)
    {
        // Each row starts its own game with the data already prepared, so nothing carries over
        // from one row to the next.
        var game = TestGame.Start(prepare);
        game.Press(route);
        game.Wait(0.4);
        return game.Labels();
    }

    /// <summary>Words and marks that the game writes the same in every language, as its rules give them.</summary>
    public static TheoryData<string, string> FixedTexts => new()
    {
        { "Level", "Lv {0}" },
        { "LevelDot", "LV.{0}" },
        { "LevelTight", "LV{0}" },
        { "LevelStop", "Lv. {0}" },
        { "Max", "Max" },
        { "MaxLevelNote", "[Max Lv. {0}]" },
        { "AttackCap", "[Max {0}%]" },
        { "QuestMax", "MAX" },
        { "On", "ON" },
        { "Off", "OFF" },
        { "AccountId", "ID : {0}" },
        { "StageNumber", "STAGE {0}" },
        { "FloorNumber", "F {0}" },
        { "SecondsMark", "s" },
        { "MetreMark", "M" },
        { "BoostLength", "({0}sec)" },
        { "BurningDay", "{0} Day" },
        { "MissionNameClear", "{0} Clear" },
        { "MissionStageClear", "STAGE {0} Clear" },
        { "MissionDragonDamage", "{0} DAMAGE {1}" },
        { "FightCleared", "{0} Clear" },
        { "Clear", "Clear" },
        { "Fail", "Fail" },
        { "Stage Clear", "Stage Clear" },
        { "Stage Fail", "Stage Fail" },
        { "End", "End" },
        { "Time Over", "Time Over" },
        { "WaveBoss", "BOSS" },
        { "WaveDefence", "DEFENCE" },
        { "FloatMiss", "miss" },
        { "FloatBlocked", "Defence" },
        { "FloatCritical", "critical" },
        { "FloatPowerCritical", "power critical" },
        { "FloatPower", "power" },
        { "FloatExtraDamage", "+damage" },
        { "FloatKnockBack", "KnockBack" },
        { "FloatStun", "stun" },
        { "FloatHp", "HP" },
        { "BurningNeedsCraftSkill", "제작술 3레벨 이상만 가능합니다" },
    };

    /// <summary>
    /// Goes through the languages one by one, so translating one of these terms in a single
    /// language fails its row. That includes the one sentence that stays Korean throughout.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedTexts))]
    public void AFixedTextReadsTheSameInEveryLanguage(string term, string words)
    {
        var text = TestGame.Start(scene: null).Game.Text;
        foreach (var language in text.Languages)
        {
            text.Language = language;
            // A plain equality check would not say which language broke, so the message names the
            // language, the term and the words found.
            Assert.True(text[term] == words, $"{language} writes \"{term}\" as \"{text[term]}\"");
        }
    }

    /// <summary>
    /// In these rows the name opens with the last two digits of the mission's number, so 376 reads
    /// 76. The hint drops that figure and sets the rest under its menu path, or alone where there
    /// is no path, as for 298.
    /// </summary>
    [Theory]
    [InlineData(227, "27. Stage Stone Purchase", "Upgrade\nㄴ Stones\nㄴ Stage Stone Purchase")]
    [InlineData(298, "98. Boss Stone Purchase", "Boss Stone Purchase")]
    [InlineData(218, "18. Ram Beetle[Hardcore] Clear", "Battles\nㄴ Air Battle\nㄴ Ram Beetle[Hardcore] Clear")]
    [InlineData(376, "76. Dragon DAMAGE 70,000,000,000,000,000", "Battles\nㄴ Dragon DAMAGE 70,000,000,000,000,000")]
    public void AMissionIsNamedAndHintedAsItsRowGivesIt(int number, string name, string hint)
    {
        var text = TestGame.Start(scene: null).Game.Text;
        // Finds the row by its number rather than its position, and fails if the number is missing
        // or occurs twice.
        var row = MissionTable.All.Single(mission => mission.Number == number);
        Assert.Equal((name, hint), (MissionText.Name(row, text), MissionText.Hint(row, text)));
    }

    [Fact]
    public void AnArtifactWritesItsSecondsCloseUpToTheirFigure()
    {
        var game = TestGame.Start(data => data.artifact[14] = 3);
        game.Press("ArtifactSetActive");
        // The list on show last is scrolled to the artifact prepared above, index 14, before its
        // label is read.
        game.Showing<ScrollList>().Last().ScrollTo(14);
        Assert.Contains("Shadow cooldown cut : 6s\nAttack : 60%", game.Labels());
    }

    [Fact]
    public void TheStageRefusalIsKoreanInKoreanAndTheSameEnglishInEveryOtherLanguage()
    {
        // The key is itself the English sentence, so each language but Korean must give back the
        // key unchanged.
        const string Term = "Boss, defense stage impossible";
        var text = TestGame.Start(scene: null).Game.Text;
        foreach (var language in text.Languages)
        {
            text.Language = language;
            Assert.Equal(language == "ko" ? "보스,방어전에서는 스테이지 이동이 불가합니다" : Term, text[Term]);
        }
    }

    [Fact]
    public void TheStageCannotBeMovedInABossFightAndSaysSoInItsOwnWords()
    {
        var game = TestGame.Start();
        game.Main.Bosses.Boss(1);
        // Gives the fight time to get under way before the stage button is pressed.
        game.Wait(3);
        game.Press("StageScrollUISetActive");
        Assert.Equal("Boss, defense stage impossible", game.Main.Notice.Text);
    }

    [Fact]
    public void AFallInDefenceIsToldAsAFallInABossFightAndAGiveUpTellsNothing()
    {
        // Starting on stage 7 keeps the 1 expected in tempStage below from being mistaken for the
        // stage set here.
        var game = TestGame.Start(data => data.stage = 7);
        game.Main.Defences.Defence(1);
        game.Wait(3);
        game.Main.Stage.PlayerFell();
        Assert.Equal("You lost the fight", game.Main.Notice.Text);
        Assert.Equal(1, game.Main.Stage.tempStage);

        // The notice of the fall has to be gone before the second fight, or the empty text
        // expected at the end would still be the old message.
        game.Wait(4);
        game.Main.Defences.Defence(1);
        game.Wait(3);
        // Giving up takes two presses: the button itself, then the dialog's button.
        game.Press("GiveUpButton", "ItemBuyButton");
        Assert.Equal(string.Empty, game.Main.Notice.Text);
    }

    [Fact]
    public void AnAirBossIsNamedWithItsDifficultyInBracketsCloseUp()
    {
        // Borrows the air battle tests' own way into a fight and keeps only the game from what it
        // returns.
        var (game, _) = Air.AirBattleTests.Enter(1);
        game.Wait(1);
        Assert.Contains("Grumble Cloud(Easy)", game.Labels());
    }

    /// <summary>
    /// Aurora 0 has two blanks after its arrow and aurora 9 has one, so tidying the spacing into
    /// one shared format would fail here. Aurora 0 already reads -10% at level 0 and steps by two,
    /// while aurora 9 goes from -7% at level 2 to -8%.
    /// </summary>
    [Fact]
    public void TheFirstAurorasArrowKeepsItsTwoBlanksBeforeTheMinus()
    {
        var text = TestGame.Start(scene: null).Game.Text;
        Assert.Equal($"{text["Aurora0"]} -10% ->  -12%", AuroraEffect.All[0].Describe(text, 0, isNextLevel: true));
        Assert.Equal($"{text["Aurora9"]} -7% -> -8%", AuroraEffect.All[9].Describe(text, 2, isNextLevel: true));
    }

    /// <summary>
    /// Shared by both high artifact rows, which read different labels on the same page.
    /// </summary>
    private static void HighArtifacts(DataManager data) => data.bestStageCount = 20;

    private static void Shop(DataManager data) => data.boomerang[9] = 1;

    /// <summary>
    /// Shared by the three awakening rows: best stage 50 and one boomerang at index 2.
    /// </summary>
    private static void Awakening(DataManager data) => (data.bestStageCount, data.boomerang[2]) = (50, 1);
}
