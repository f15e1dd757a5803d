/*
 * Checks how a game's state goes through SaveGame into a preference store and back: defaults, key
 * spelling, clamping, damaged values, text limits and failed writes. Many tests call Start, which
 * loads a new DataManager from the test's one store, so calling it again after a save acts as a
 * restart. SavedFields supplies a row for each saved field, with its key, type and perhaps a
 * range, and several tests walk these rows to cover fields they don't name. RecordingStore lies
 * under it all: it records the keys of the last commit and fails on demand.
 */
using System.Globalization;
using System.Numerics;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

public class SaveGameTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the store starts empty and
    /// is shared only within one case.
    /// </summary>
    private readonly RecordingStore store = new();
    /// <summary>
    /// No test here advances it, so a save that follows another finds the same OutTime and has no
    /// need to write it.
    /// </summary>
    private readonly SteppedClock clock = new();

    [Theory]
    [InlineData("0", "gold Mileage bossTime1 bossTime48 defenceTime1 defenceTime48 Boomerang49 Artifact19 create25SkillLevel")]
    [InlineData("1", "stage bestStageCount carBestStage airMode roulettedCnt AdRouletteCnt waterSkipCount")]
    [InlineData("-1", "languageNum currentPet currentAurora uiSelectAurora")]
    [InlineData("3", "timeKey")]
    [InlineData("5", "createCount dungeonKey dragonKey carKey waterKey mineKey boomerangBuyKey")]
    [InlineData("600", "bossTime2 bossTime4 bossTime33 bossTime47 defenceTime2 defenceTime26 defenceTime47 mineTime freeRubyTime")]
    [InlineData("1200", "bossTime5 bossTime8 defenceTime3 defenceTime4")]
    [InlineData("2400", "bossTime13 bossTime16")]
    [InlineData("3000", "bossTime17 bossTime32")]
    [InlineData("7800", "defenceTime25")]
    [InlineData("true", "buyCap1 buyCar1 buyBackground1 buyWaterPet1 bgm sfx fontMode magnetCheck isGoogleLogin")]
    [InlineData("false", "buyCap2 buyCap93 buyPet1 buyAurora1 noAds missionCheckFour89 minicarPackage3 isUpdate20210705LastCheck")]
    public void A_fresh_install_has_its_defaults(string expected, string keys)
    {
        var (data, _) = Start();

        // An unknown key makes Find return null, which differs from the expected text, so a
        // misspelt key fails instead of being passed over.
        Assert.All(keys.Split(' '), key => Assert.Equal(expected, SavedFields.Find(key)?.GetText(data)));
    }

    [Fact]
    public void A_new_game_lies_within_every_range()
    {
        var data = new DataManager();
        // ToList reads the texts before Repair runs; a lazy query would be read afterwards and
        // compare the repaired game with itself.
        var fresh = SavedFields.All.Select(row => row.GetText(data)).ToList();
        SavedFields.Repair(data);

        Assert.Equal(fresh, SavedFields.All.Select(row => row.GetText(data)));
    }

    [Fact]
    public void Every_saved_field_survives_a_restart_under_its_own_key()
    {
        var (data, game) = Start();
        var expected = SavedFields.All.Select((row, position) => (row, text: OtherValue(row, position))).ToList();
        expected.ForEach(entry => Assert.True(entry.row.TrySetText(data, entry.text)));
        game.Save();

        var (restarted, _) = Start();
        var copy = new DataManager();
        // Comparing through a copy puts SavedFields.Copy to the test as well: a field it dropped
        // would show up like one that was not saved or loaded.
        SavedFields.Copy(restarted, copy);

        // Besides one key for each row, a save writes just the time keys listed here, so a new key
        // of that kind has to be added to this list. Both sides are sorted because only the set
        // matters.
        Assert.Equal(SavedFields.All.Select(row => row.Key).Concat(["OutTime", "TimeAge", "TimePoints", "TimePlayedAt", "TimeReached", "TimeIdleLead", "TimeIdlePoints", "TimeReleasedLead"]).Order(), store.Keys.Order());
        // These rows alone come back different from what was saved. buyCap1, for one, starts as
        // true, is saved as false and loads as true again.
        Assert.Equal(
            ["buyCap1", "buyClothes1", "buyShoes1", "buyFace1"],
            expected.Where(entry => entry.row.GetText(copy) != entry.text).Select(entry => entry.row.Key));
    }

    [Fact]
    public void A_save_whose_values_are_all_held_as_text_loads_as_the_game_it_is()
    {
        var (played, game) = Start();
        foreach (var (position, row) in SavedFields.All.Index())
        {
            Assert.True(row.TrySetText(played, OtherValue(row, position)));
        }

        game.Save();
        // This load has to come before the loop rewrites the store as text. The two loads are
        // compared with each other, not with the values set above, because a few fields, such as
        // buyCap1, do not load as they were set.
        var asNumbers = Start().Data;
        // The keys are copied to a list first, as the loop writes to the store it takes them from.
        foreach (var key in store.Keys.ToList())
        {
            store.SetString(key, store.Held(key).AsText);
        }

        var asTexts = Start().Data;

        Assert.All(SavedFields.All, row => Assert.Equal(row.GetText(asNumbers), row.GetText(asTexts)));
    }

    /// <summary>
    /// For cloudSaveTime, 32 characters still load and 33 do not; a line break, be it a newline or
    /// U+2028, is refused at any length. What is refused leaves the field empty, not cut short. A
    /// stored number loads as its decimal digits.
    /// </summary>
    [Theory]
    [InlineData("cloudSaveTime", "2030/05/15 11:00:00", "2030/05/15 11:00:00")]
    [InlineData("cloudSaveTime", 20300515L, "20300515")]
    [InlineData("cloudSaveTime", "01234567890123456789012345678901", "01234567890123456789012345678901")]
    [InlineData("cloudSaveTime", "012345678901234567890123456789012", "")]
    [InlineData("cloudSaveTime", "2030/05/15\u202811:00:00", "")]
    [InlineData("cloudSaveTime", "2030/05/15\n11:00:00", "")]
    [InlineData("dragonBestDamageString", 12345L, "12345")]
    public void A_text_reads_from_a_number_and_no_longer_than_its_field_holds(string key, object stored, string loaded)
    {
        if (stored is long number)
        {
            store.SetLong(key, number);
        }
        else
        {
            store.SetString(key, (string)stored);
        }

        Assert.Equal(loaded, SavedFields.Find(key)!.GetText(Start().Data));
    }

    [Fact]
    public void Keys_are_spelled_as_existing_saves_have_them()
    {
        var (data, game) = Start();
        // Array positions and keys do not follow one pattern: createSkillLevel[1] is stored
        // without a number, mergeSkillLevel[26] has its number in the middle, and Ability7 and
        // abilityTwo7 differ in their first letter. Deriving a key from the member's name would
        // lose these values from existing saves.
        data.boomerang[7] = data.ability[7] = data.abilityPercent[0] = data.abilityTwo[7] = data.artifact[19] = 2;
        data.bossTime[12] = data.createSkillLevel[1] = data.mergeSkillLevel[26] = 2;
        data.boomerangLock[0] = data.boomerangTrash[24] = data.boomerangTrash[25] = true;
        data.monkeyEvolution[1] = data.punchPackage[3] = data.spring2Package[2] = data.gift[1] = true;
        game.Save();

        // The fallbacks, 0 here and false below, differ from the values set, so a key that was not
        // written fails.
        Assert.All(
            "Boomerang7 Ability7 AbilityPercent0 abilityTwo7 Artifact19 bossTime12 createSkillLevel merge26SkillLevel".Split(' '),
            key => Assert.Equal(2, store.GetInt(key, 0)));
        Assert.All(
            "BoomerangLock0 boomerangTrash24 monkeyEvolution punchPackage3 spring2Package2 gift1".Split(' '),
            key => Assert.True(store.GetBool(key, false)));
        // boomerangTrash[25] was set to true above and still must not be written: the array has
        // that slot, but the save has no key for it.
        Assert.Empty(store.Keys.Intersect(["boomerangTrash25", "uiSelectFace", "uiSelectPet", "currentAbility0", "tempRuby", "gift0"]));
    }

    /// <summary>
    /// Both ends of a range are tried, and a range need not start at 0: artifactCountQuest starts
    /// at 10 and createCount at -1. Stored values are clamped as long before they are narrowed:
    /// long.MinValue in bossTime7 loads as int's lowest value, where a plain cast would give 0.
    /// Timers may be negative, so freeRubyTime keeps its -1,000,000.
    /// </summary>
    [Theory]
    [InlineData("damageLevel", 999_999, "12000")]
    [InlineData("createLevel", -4, "0")]
    [InlineData("merge26SkillLevel", 151, "150")]
    [InlineData("HighArtifactLimitDamageLevel", 9_999, "1500")]
    [InlineData("boomerangAwaken49", 301, "300")]
    [InlineData("goldPieceDamageLevel", 5_001, "5000")]
    [InlineData("boomerangBestLevel", 50, "49")]
    [InlineData("currentCap", 93, "92")]
    [InlineData("currentPet", -2, "-1")]
    [InlineData("languageNum", 13, "12")]
    [InlineData("dungeonKey", long.MaxValue, "5")]
    [InlineData("timeKey", 105, "100")]
    [InlineData("ruby", -5, "0")]
    [InlineData("stage", -3, "1")]
    [InlineData("dungeonKey", -1, "0")]
    [InlineData("tutorial", -7, "0")]
    [InlineData("boomerangBuyKey", int.MinValue, "0")]
    [InlineData("boomerangBuyKey", 99, "5")]
    [InlineData("Boomerang12", int.MaxValue, "72")]
    [InlineData("dailyCount", -7, "0")]
    [InlineData("killCount", -1, "0")]
    [InlineData("bestStageCount", -5, "1")]
    [InlineData("bestStageCountQuest", -2_000_000_000_000_000_000, "2")]
    [InlineData("artifactCountQuest", -1, "10")]
    [InlineData("dungeonBestStageCountQuest", long.MinValue, "10")]
    [InlineData("burningSkillPrice", -20, "0")]
    [InlineData("boomerangBuyPrice", -1_000, "1000")]
    [InlineData("dungeonBestMonsterLevel", -1_000, "0")]
    [InlineData("timeBestStage", -1_000, "0")]
    [InlineData("carBestStage", 0, "1")]
    [InlineData("dungeonStage", long.MaxValue, "1810")]
    [InlineData("dungeonBestStageCount", -4, "1")]
    [InlineData("dungeonTodayDiamond", -50_000, "0")]
    [InlineData("killCountQuest", -3, "0")]
    [InlineData("dragonBestDamageNew", long.MinValue, "0")]
    [InlineData("dungeonRefillCount", -1, "0")]
    [InlineData("dragonRefillCount", 3, "1")]
    [InlineData("roulettedCnt", int.MaxValue, "1")]
    [InlineData("createCount", int.MinValue, "-1")]
    [InlineData("createCount", 1_000_000, "40")]
    [InlineData("ore29", -8, "0")]
    [InlineData("boomerangBuyCount9", -2, "0")]
    [InlineData("AbilityPercent7", 3_000, "200")]
    [InlineData("abilityPercentFour0", -1, "0")]
    [InlineData("dragonMimicStageLevel", 7, "1")]
    [InlineData("ninjaSkillTime", -60, "0")]
    [InlineData("mineTime", 1_000_000_000, "960")]
    [InlineData("adsGoldDoubleTime", int.MaxValue, "900")]
    [InlineData("bossTime7", long.MinValue, "-2147483648")]
    [InlineData("freeRubyTime", -1_000_000, "-1000000")]
    [InlineData("dailyTime", 2_000_000_000, "72000")]
    [InlineData("bossTime2", 7_201, "7200")]
    [InlineData("defenceTime48", 7_801, "7800")]
    [InlineData("adsRubyTime", 1_801, "1800")]
    [InlineData("boomerangBuyTime", int.MaxValue, "1800")]
    public void A_stored_value_out_of_range_is_clamped(string key, long stored, string loaded)
    {
        store.SetLong(key, stored);

        Assert.Equal(loaded, SavedFields.Find(key)!.GetText(Start().Data));
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("-2")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775807")]
    public void Any_one_stored_value_made_nonsense_loads_in_range_and_overwrites_nothing_else(string nonsense)
    {
        var (played, game) = Start();
        foreach (var (position, row) in SavedFields.All.Index())
        {
            Assert.True(row.TrySetText(played, OtherValue(row, position)));
        }

        game.Save();
        // An undamaged save, taken once as the starting point for each pass of the loop below.
        var good = store.Keys.ToDictionary(key => key, key => store.Held(key));
        foreach (var row in SavedFields.All)
        {
            // Each pass gets its own copy of the good values, so the damage done to one row does
            // not carry over to the next.
            var damaged = new RecordingStore(new(good));
            Put(damaged, row.Key, nonsense);
            // Flushing the damage first keeps it apart from what the save writes, so that the
            // commit checked below can show any other key that loading and saving changed.
            damaged.Flush();
            var data = new DataManager();
            var loaded = new SaveGame(data, damaged, clock);
            loaded.Load();
            Assert.True(loaded.Save());

            // Repairing the damaged row may write that row again, and a save may stamp OutTime;
            // any other key means one bad value spilled over into its neighbours.
            Assert.Empty(damaged.LastCommit.Except([row.Key, "OutTime"]));
            // A row without a range is checked only for what it writes.
            if (row.Range is { } range)
            {
                Assert.InRange(long.Parse(row.GetText(data), CultureInfo.InvariantCulture), range.Min, range.Max);
            }
        }
    }

    [Fact]
    public void Every_field_that_the_save_or_the_cloud_copy_stores_has_a_range()
    {
        // A cloud key may name one saved field by its key or a whole member, such as an array,
        // whose rows are then all taken.
        var uploaded = CloudTable.Keys.SelectMany(key => SavedFields.Find(key.Value.Name) is { } row
            ? [row]
            : SavedFields.All.Where(row => row.Member.Name == key.Value.Name)).ToList();

        // A cloud name that matches no row would add nothing to the list and so pass the range
        // check unseen; this makes it fail.
        Assert.All(CloudTable.Keys, key => Assert.Contains(uploaded, row => row.Key == key.Value.Name || row.Member.Name == key.Value.Name));
        Assert.All(SavedFields.All.Concat(uploaded), row => Assert.True(HasRange(row), row.Key));
    }

    [Theory]
    [InlineData("-2147483648")]
    [InlineData("2147483647")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775807")]
    [InlineData("junk")]
    public void A_save_of_nothing_but_nonsense_can_be_settled_and_played_in_every_scene(string nonsense)
    {
        var keys = SavedFields.All.Select(row => row.Key).Concat(["FIRSTCONNECT", "boomerangPos0", "boomerangPos1_10"]);
        foreach (var key in keys)
        {
            Put(store, key, nonsense);
        }

        // Saved at the beginning of time: the longest absence there can be.
        store.SetString("OutTime", "0");

        var game = TestGame.Start(scene: null, platform: usual => usual with { Preferences = store });
        foreach (var scene in Scenes.Names.Where(name => name != Scenes.Title))
        {
            game.Open(scene);
            game.Wait(2);
        }

        // Settling and playing must leave a game that can still be saved, with no currency driven
        // below zero, for instance by a sum that wrapped round.
        Assert.True(game.Game.Saves.Save());
        Assert.All(Currency.All, currency => Assert.True(currency.Balance(game.Data) >= 0));
    }

    /// <summary>
    /// The record is held as text and in an earlier form as a number, and the larger readable one
    /// wins: 0 against 12,345 gives 12345. The digits may go past 2^127, but far longer ones count
    /// as unreadable, and so does a leading zero: 012 loses to 7, although 12 would be more.
    /// </summary>
    [Theory]
    [InlineData("0", 12_345, "12345")]
    [InlineData("99999999999999999999999", 12_345, "99999999999999999999999")]
    [InlineData("lots", 0, "0")]
    [InlineData("", 7, "7")]
    [InlineData("170141183460469231731687303715884105727", 7, "170141183460469231731687303715884105727")]
    [InlineData("1000000000000000000000000000000000000000", 7, "1000000000000000000000000000000000000000")]
    [InlineData("170141183460469231731687303715884105728", 0, "170141183460469231731687303715884105728")]
    [InlineData("10000000000000000000000000000000000000000000000000000000000000000", 7, "7")]
    [InlineData("012", 7, "7")]
    public void The_dragon_record_loads_as_the_best_readable_one(string text, long earlierForm, string loaded)
    {
        store.SetString("dragonBestDamageString", text);
        store.SetLong("dragonBestDamageNew", earlierForm);

        Assert.Equal(loaded, Start().Data.dragonBestDamageString);
    }

    [Fact]
    public void A_dragon_record_of_ten_million_digits_is_refused_and_saved_over()
    {
        store.SetString("dragonBestDamageString", new string('7', 10_000_000));

        var (data, game) = Start();
        game.Save();

        Assert.Equal("0", data.dragonBestDamageString);
        // The fallback is empty, so "0" shows that the save replaced the long text in the store
        // and that it won't be met at the next load.
        Assert.Equal("0", store.GetString("dragonBestDamageString", ""));
    }

    [Fact]
    public void A_save_writes_only_what_changed_and_a_failed_one_is_reported_and_made_up_for()
    {
        var (data, game) = Start();
        var reported = new List<PlayerNotice>();
        game.Failed += reported.Add;
        // This save settles whatever a new game has to write, so that the later commits hold only
        // the changes made below.
        game.Save();

        data.gold = 5;
        store.IsFull = true;
        // The store's exception does not reach the caller: Save returns false and raises Failed
        // with the exception's message, "full", as the only parameter.
        Assert.False(game.Save());

        data.ruby = 6;
        store.IsFull = false;
        Assert.True(game.Save());
        Assert.Equal(["full"], reported.Select(notice => notice.Parameters.Single()));
        // gold was changed before the failed save and ruby after it; both are here, so a failed
        // commit must leave its changes pending. The unchanged fields are not written again.
        Assert.Equal(["gold", "ruby"], store.LastCommit);
    }

    [Fact]
    public void A_value_of_another_type_is_refused_or_read_as_missing()
    {
        var data = new DataManager();
        store.SetString("stage", "far");

        Assert.Equal(1, Start().Data.stage);
        Assert.Equal(Vector2.One, store.GetVector2("stage", Vector2.One));
        // One more than int.MaxValue is refused outright, not clamped, and the field keeps its
        // default of 3.
        Assert.False(SavedFields.Find("timeKey")!.TrySetText(data, "2147483648"));
        Assert.Equal(3, data.timeKey);
    }

    /// <summary>A number within its own range, a flag of 0 or 1, or a text that refuses what does not fit on its line.</summary>
    private static bool HasRange(SavedField row) => row.Type == typeof(bool) ? row.Bounds == new LegalRange(0, 1)
        : row.Type == typeof(string) ? !row.TrySetText(new DataManager(), new string('7', SavedFields.LongestText + 1) + "\n")
        : row.Range is not null;

    /// <summary>Stores a number as a number, as the game does, and anything else as text.</summary>
    private static void Put(IPreferenceStore store, string key, string value)
    {
        if (long.TryParse(value, CultureInfo.InvariantCulture, out var number))
        {
            store.SetLong(key, number);
        }
        else
        {
            store.SetString(key, value);
        }
    }

    /// <summary>
    /// Gives a legal text that differs from the row's default, so that a field which was never
    /// saved or loaded cannot pass by still holding its default.
    /// </summary>
    private static string OtherValue(SavedField row, int position)
    {
        if (row.Type == typeof(bool))
        {
            return row.DefaultText == "true" ? "false" : "true";
        }

        // Adding the position gives neighbouring rows different numbers, which shows up swapped
        // keys where the range leaves room. Five billion does not fit in an int, so a long that
        // was narrowed on the way would come back changed.
        var number = row.Type == typeof(string) ? long.MaxValue
            : row.Type == typeof(long) ? 5_000_000_000 + position
            : 100_000 + position;
        var text = (row.Range?.Clamp(number) ?? number).ToString(CultureInfo.InvariantCulture);
        // boomerangBuyKey, for example, starts at 5 and has 5 as its top: 100,000 and more is
        // clamped to 5, equal to the default, so the range's lowest value, 0, is used.
        if (text == row.DefaultText && row.Range is { } range)
        {
            // A field that starts at its top.
            text = range.Min.ToString(CultureInfo.InvariantCulture);
        }

        Assert.NotEqual(row.DefaultText, text);
        return text;
    }

    /// <summary>
    /// Each call makes a new game over the same store and loads it; only what was saved before
    /// carries over from an earlier call.
    /// </summary>
    private (DataManager Data, SaveGame Game) Start()
    {
        var data = new DataManager();
        var game = new SaveGame(data, store, clock);
        game.Load();
        return (data, game);
    }

    private sealed class RecordingStore(Dictionary<string, PreferenceValue> values) : CachedPreferenceStore(values)
    {
        /// <summary>
        /// The same dictionary goes to the base class, so Held sees later writes only as long as
        /// the base class works on this instance.
        /// </summary>
        private readonly Dictionary<string, PreferenceValue> held = values;

        public RecordingStore()
            : this([])
        {
        }

        public bool IsFull { get; set; }

        public string[] LastCommit { get; private set; } = [];

        public PreferenceValue Held(string key) => held[key];

        /// <summary>
        /// The throw comes before the assignment, so a failed commit leaves LastCommit as it was.
        /// Keys are sorted to let tests compare them without regard to the order of the changes.
        /// </summary>
        protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes) =>
            LastCommit = IsFull ? throw new IOException("full") : [.. changes.Keys.Order()];
    }
}
