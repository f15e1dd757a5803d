/*
 * Checks how a DataManager becomes a cloud node and comes back. Leaves encodes it as a map from
 * path to text, With changes one path of that map, and Load turns the map into JSON for
 * CloudNode.TryLoad. A node is either refused, leaving the data as it was, or loaded with values
 * beyond play mended. Most tests therefore compare the leaves of the data after loading with the
 * leaves expected.
 */
using System.Globalization;
using Whirlway.Game.Balance;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Cloud;

public class CloudNodeTests
{
    [Fact]
    public void EveryUploadedValueComesBack()
    {
        var played = new DataManager();
        // Gives the fields values other than their defaults: a bool is flipped, a ranged field
        // takes its maximum, or its minimum if the maximum is the default, and the rest take
        // 10,000 plus their index, so the one at index 3 gets 10003.
        foreach (var (index, field) in SavedFields.All.Index())
        {
            var other = field.Type == typeof(bool) ? $"{!bool.Parse(field.DefaultText)}"
                : field.Range is { } range ? $"{(range.Max.ToString(CultureInfo.InvariantCulture) == field.DefaultText ? range.Min : range.Max)}"
                : $"{10_000 + index}";
            Assert.True(field.TrySetText(played, other));
        }

        played.gold = long.MaxValue;
        played.boomerangTrash[49] = true;
        played.dragonBestDamageString = new string('9', DragonRecordText.MaxDigits);
        var sent = Leaves(played);
        var loaded = new DataManager();

        Assert.True(Load(sent, loaded));
        Assert.Equal(sent, Leaves(loaded));
        // No path may still hold its default. A leaf that did would compare equal above even if
        // loading had skipped it.
        Assert.Empty(sent.Intersect(Leaves(new DataManager())));
    }

    /// <summary>
    /// A copy names the copies its game came from, bound to its own upload: the reader, this version's as the last one's, reads past
    /// the added key; a lineage that a game of an older version left behind, writing its own upload over the node, is none.
    /// </summary>
    [Theory]
    [InlineData("mine", "mine older oldest", "older oldest")]
    [InlineData("theirs", "mine older oldest", null)]
    [InlineData("mine", null, null)]
    public void ACopysLineageIsReadPastAndIsItsOwnUploadsOnly(string upload, string? lineage, string? parents)
    {
        // Both marks carry the same upload, so the node counts as whole and only the lineage
        // varies. Its first word names the upload it belongs to: under "mine", "mine older oldest"
        // gives older and oldest, while under "theirs" it gives null.
        var sent = Leaves(new DataManager { gold = 5_000_000 });
        (sent[UploadMark.First], sent[UploadMark.Second]) = (upload, upload);
        if (lineage is not null)
        {
            sent[CopyLineage.Path] = lineage;
        }

        var (loaded, json) = (new DataManager(), CloudTree.ToJson("node", sent.ToDictionary(leaf => $"node/{leaf.Key}", leaf => leaf.Value))!);
        Assert.True(CloudNode.TryLoad(json, loaded));
        Assert.Equal(5_000_000, loaded.gold);
        Assert.Equal(parents?.Split(' '), CopyLineage.Of(json));
    }

    /// <summary>A count held for what it pays travels as it was before, while play reads it as it is now; once settled, as it is.</summary>
    [Fact]
    public void AnUploadHoldsAnUnsettledCountAsItWas()
    {
        var data = new DataManager { AdRouletteCnt = 1 };
        IntField spins = d => ref d.AdRouletteCnt;
        // The hold comes before the change, while the count is still 1. Uploads then write 1
        // although play reads 0, until Settle lets the 0 through.
        data.Unsettled.Hold(data, spins);
        data.AdRouletteCnt = 0;
        var path = Leaves(new DataManager()).Keys.Single(key => key.EndsWith("/AdRouletteCnt", StringComparison.Ordinal));

        Assert.Equal(("1", 0), (Leaves(data)[path], data.AdRouletteCnt));
        data.Unsettled.Settle(spins);
        Assert.Equal("0", Leaves(data)[path]);
    }

    /// <summary>
    /// Stored copies are found by these paths, so a renamed path would lose its value. No prefix
    /// rule links path and field: new_winterPackage2 belongs to winterPackage2, but new_fallPackage
    /// keeps its prefix. Single also fails if two keys share a path.
    /// </summary>
    [Theory]
    [InlineData("ability/percent", "abilityPercent")]
    [InlineData("costume_pet/buyCar11", "buyCar11")]
    [InlineData("etc/new_winterPackage2", "winterPackage2")]
    [InlineData("etc/new_new_rubyPackage", "new_rubyPackage")]
    [InlineData("etc/new_fallPackage", "new_fallPackage")]
    [InlineData("item/create25SkillLevel", "create25SkillLevel")]
    [InlineData("boomerangTrash", "boomerangTrash")]
    public void StoredPathsKeepTheirNames(string path, string field) =>
        Assert.Equal(field, CloudTable.Keys.Single(key => key.Path == path).Value.Name);

    /// <summary>
    /// A null text takes the path out with all beneath it, so "rank" drops a whole branch, while
    /// "cooltime" with 5 puts a plain value where a branch belongs. 9223372036854775808 and
    /// 2147483648 are one more than a long and an int can hold. Spaces around a number are accepted
    /// elsewhere, but not within it, as in "+ 5".
    /// </summary>
    [Theory]
    [InlineData("item/timeLevel", null)]
    [InlineData("costume_cap/buyCap27", null)]
    [InlineData("cooltime/bossTime13", null)]
    [InlineData("rank", null)]
    [InlineData("cooltime", "5")]
    [InlineData("etc/egg7", "true")]
    [InlineData("money/pearl", "9223372036854775808")]
    [InlineData("cooltime/mineTime", "2147483648")]
    [InlineData("ore", "1,,2")]
    [InlineData("quest/missionRewardCheck", "1,1,1,1")]
    [InlineData("rank/dragonBestDamageString", "lots")]
    [InlineData("rank/dragonBestDamageString", "0012")]
    [InlineData("rank/dragonBestDamageString", "-12")]
    [InlineData("rank/dragonBestDamageString", "10000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("costume_cap/buyCap28", "2147483648")]
    [InlineData("stage", "+ 5")]
    [InlineData("stage", "5 5")]
    [InlineData("ore", "1,2,")]
    [InlineData("etc/dailyTime", "2147483648")]
    [InlineData("etc/boomerangBuyPrice", "9223372036854775808")]
    public void ANodeWithOneBadValueChangesNothing(string path, string? text)
    {
        var data = new DataManager();

        // The node's gold of 99 is good, so finding it in the data would show that values were
        // applied before the bad one was met.
        Assert.False(Load(With(Leaves(new DataManager { gold = 99 }), path, text), data));
        Assert.Equal(Leaves(new DataManager()), Leaves(data));
    }

    [Theory]
    [InlineData("junk", false)]
    [InlineData("-2", true)]
    [InlineData("-9223372036854775809", false)]
    [InlineData("99999999999999999999999999", false)]
    public void AnyOneValueMadeNonsenseIsRefusedWithTheWholeNodeOrLoadsMendedAlone(string nonsense, bool numberOfEveryWidth)
    {
        // Values other than the defaults in several branches make it visible if one bad leaf
        // disturbs its neighbours.
        var played = new DataManager { gold = 5, ruby = 6, stage = 7, freeRubyTime = 8 };
        played.boomerang[3] = played.artifact[2] = 4;
        played.buyCap[5] = true;
        var sent = Leaves(played);
        foreach (var key in CloudTable.Keys)
        {
            var data = new DataManager { emerald = 9 };
            var before = Leaves(data);
            // -2 fits every number width, so it loads and is mended where play does not allow it.
            // The dragon record is digits kept as text and follows its own rule, which refuses a
            // sign.
            var loads = key.Value.Name == nameof(DataManager.dragonBestDamageString) ? DragonRecordText.IsLegal(nonsense) : numberOfEveryWidth;
            Assert.Equal(loads, Load(With(sent, key.Path, nonsense), data));
            if (loads)
            {
                var loaded = Leaves(data);
                // The leaves were taken before this call and must be the same after it, which
                // shows that TryLoad had already mended the data.
                SavedFields.Repair(data);
                Assert.Equal(sent.Where(leaf => leaf.Key != key.Path), loaded.Where(leaf => leaf.Key != key.Path));
                Assert.Equal(loaded, Leaves(data));
            }
            else
            {
                Assert.Equal(before, Leaves(data));
            }
        }
    }

    /// <summary>A copy holding what no play gives loads as the same save on this device does, mended, with all the rest of it.</summary>
    [Theory]
    [InlineData("etc/boomerangBuyPrice", "999", "1000")]
    [InlineData("etc/dungeonKey", "6", "5")]
    [InlineData("rank/carBestStage", "0", "1")]
    [InlineData("item/damageLevel", "12001", "12000")]
    [InlineData("boomerang", "0,0,0,73", "0,0,0,72,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("money/gold", " -1 ", "0")]
    [InlineData("artifact", "0,-1", "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("current_costume/currentCap", "93", "92")]
    [InlineData("etc/dailyTime", "2000000000", "72000")]
    [InlineData("cooltime/bossTime48", "2147483647", "7200")]
    [InlineData("cooltime/defenceTime25", "2000000000", "7800")]
    [InlineData("cooltime/adsGoldTime", "2000000000", "1800")]
    [InlineData("cooltime/boomerangBuyTime", "-2147483648", "-2147483648")]
    public void AValueBeyondPlayIsMendedAsTheLocalLoadMendsIt(string path, string text, string mended)
    {
        var data = new DataManager();

        // In the list "0,0,0,73" the entry at index 3 comes down to 72 and the entries not given
        // become 0. The ruby of 99 shows that the rest of the node still loads.
        Assert.True(Load(With(Leaves(new DataManager { ruby = 99 }), path, text), data));
        Assert.Equal((mended, 99L), (Leaves(data)[path], data.ruby));

        // The same numbers in this device's save.
        var store = new MemoryPreferenceStore();
        var field = CloudTable.Keys.Single(key => key.Path == path).Value.Name;
        // A plain field matches by its key, an array by its member name, which finds one row for
        // each element. Zip pairs rows with numbers in order and stops at the shorter side, so
        // "0,-1" stores just the first two artifacts.
        foreach (var (row, number) in SavedFields.All.Where(row => row.Key == field || row.Member.Name == field).Zip(text.Split(',')))
        {
            store.SetLong(row.Key, long.Parse(number, CultureInfo.InvariantCulture));
        }

        var local = new DataManager();
        new SaveGame(local, store, TimeProvider.System).Load();
        Assert.Equal(mended, Leaves(local)[path]);
    }

    /// <summary>
    /// Some leaves may be missing, such as buyCap28, though not buyCap27, which the test of bad
    /// values has refused. Of numbers read as marks, only 1 means true: 2 and -1 both give 0.
    /// </summary>
    [Theory]
    [InlineData("costume_cap/buyCap28", null, "costume_cap/buyCap28", "1")]
    [InlineData("cooltime", null, "cooltime/freeRubyTime", "7")]
    [InlineData("cooltime/freeRubyTime", "-5", "cooltime/freeRubyTime", "-5")]
    [InlineData("costume_cap/buyCap28", "0", "costume_cap/buyCap28", "0")]
    [InlineData("etc/adsCheck", "1,1", "etc/adsCheck", "1,1,0,0,0,0")]
    [InlineData("current_costume/currentPet", "-1", "current_costume/currentPet", "-1")]
    [InlineData("stage", " +7 ", "stage", "7")]
    [InlineData("stage", "\t05\n", "stage", "5")]
    [InlineData("costume_cap/buyCap28", "2", "costume_cap/buyCap28", "0")]
    [InlineData("costume_cap/buyCap28", " -1", "costume_cap/buyCap28", "0")]
    [InlineData("costume_cap/buyCap28", "+1 ", "costume_cap/buyCap28", "1")]
    [InlineData("etc/adsCheck", "1, 2,-1 , 1", "etc/adsCheck", "1,0,0,1,0,0")]
    [InlineData("ore", " 6,+2", "ore", "6,2,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("rank/dragonBestDamageString", "1000000000000000000000000000000000000000", "rank/dragonBestDamageString", "1000000000000000000000000000000000000000")]
    [InlineData("etc/rubyPackTodayCheck", null, "etc/rubyPackTodayCheck", "1")]
    [InlineData("money/goldRewardCount", null, "money/goldRewardCount", "0")]
    [InlineData("money/tempSpendSecond", null, "money/tempSpendSecond", "0")]
    public void OlderAndOddNodesStillLoad(string path, string? text, string checkedPath, string expected)
    {
        // These values show what a missing leaf does. buyCap28, freeRubyTime and
        // rubyPackTodayCheck keep what the device had, but goldRewardCount and tempSpendSecond
        // drop from 8 and 9 to 0, since gold owed to the device's own game must not be paid on top
        // of the copy. A short list still clears its tail: "1,1" turns adsCheck[5] off.
        var data = new DataManager { freeRubyTime = 7, currentPet = 3, rubyPackTodayCheck = true, goldRewardCount = 8, tempSpendSecond = 9 };
        data.buyCap[28] = data.adsCheck[5] = true;

        Assert.True(Load(With(Leaves(new DataManager()), path, text), data));
        Assert.Equal(expected, Leaves(data)[checkedPath]);
    }

    /// <summary>
    /// The marks must agree, or both be absent. One without the other, two that differ, or two
    /// empty ones mean that the node is refused and gold stays 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("a1", "a1", true)]
    [InlineData("a1", "b2", false)]
    [InlineData("a1", null, false)]
    [InlineData(null, "a1", false)]
    [InlineData("", "", false)]
    public void OnlyANodeWhoseBatchesAreOfOneUploadLoads(string? first, string? second, bool loads)
    {
        var data = new DataManager();
        var node = With(With(Leaves(new DataManager { gold = 5 }), UploadMark.First, first), UploadMark.Second, second);

        Assert.Equal((loads, loads ? 5 : 0), (Load(node, data), data.gold));
    }

    [Theory]
    [InlineData("12", true)]
    [InlineData("0", true)]
    [InlineData("012", false)]
    [InlineData("lots", false)]
    [InlineData("", false)]
    public void NothingSetsADragonRecordThatWouldNotLoadAgain(string text, bool taken)
    {
        var data = new DataManager();

        // A refused text leaves the record at "0". The setter has to be as strict as the loader,
        // because one illegal record would make the whole uploaded node unloadable.
        Assert.Equal(taken, SavedFields.Find("dragonBestDamageString")!.TrySetText(data, text));
        Assert.Equal(taken ? text : "0", data.dragonBestDamageString);
        Assert.False(SavedFields.Find("dragonBestDamageString")!.TrySetText(data, new string('9', DragonRecordText.MaxDigits + 1)));
    }

    [Fact]
    public void ARecordOfTenMillionDigitsIsRefused()
    {
        var data = new DataManager();

        // Length is all that is wrong here: a shorter run of sevens would be a legal record.
        Assert.False(Load(With(Leaves(data), "rank/dragonBestDamageString", new string('7', 10_000_000)), data));
        Assert.Equal("0", data.dragonBestDamageString);
    }

    [Fact]
    public void TrashMarksAreAlsoReadAmongTheOptions()
    {
        var data = new DataManager();

        // The marks are taken from their usual path and given under etc instead. Three entries are
        // sent, so the fourth reads as false.
        Assert.True(Load(With(With(Leaves(data), "boomerangTrash", null), "etc/boomerangTrash", "1,0,1"), data));
        Assert.Equal([true, false, true, false], data.boomerangTrash[..4]);
    }

    /// <summary>
    /// Dots and slashes are escaped, so an id stays a single step below users. The percent sign is
    /// escaped too, which keeps the id "a%2Fb" apart from "a/b". An empty id has no path.
    /// </summary>
    [Theory]
    [InlineData("player_1", "users/player_1")]
    [InlineData("../system", "users/%2E%2E%2Fsystem")]
    [InlineData("a%2Fb", "users/a%252Fb")]
    [InlineData("", null)]
    public void AnAccountIdCannotLeaveItsNode(string id, string? path) => Assert.Equal(path, CloudNode.PathOf(id));

    /// <summary>
    /// The paths are compared in order as well as by name. In the last row gift18 and Ruby add no
    /// path of their own.
    /// </summary>
    [Theory]
    [InlineData("noAds daily", "money/ruby etc/noAds etc/rubyPackTodayCheck money/emerald etc/dailyCount etc/dailyTime")]
    [InlineData(
        "costume2",
        "money/emerald money/ruby etc/costume2 "
        + "costume_cap/buyCap8 costume_clothes/buyClothes8 costume_pet/buyPet2 costume_shoes/buyShoes7 etc/rubyPackTodayCheck")]
    [InlineData("gift17 gift18 Ruby", "etc/gift17")]
    public void OneKeyRowsNameTheirPaths(string keys, string paths) =>
        Assert.Equal(paths.Split(' '), CloudNode.Encode(new DataManager(), keys.Split(' ').SelectMany(OneKeyTable.Row)).Keys);

    private static Dictionary<string, string> Leaves(DataManager data) => CloudNode.Encode(data, CloudTable.Keys);

    private static Dictionary<string, string> With(Dictionary<string, string> leaves, string path, string? text)
    {
        // Drops the leaf at the path and those beneath it, so the appended one cannot clash with a
        // key already there. The map passed in stays unchanged, and a null text only removes.
        var others = leaves.Where(leaf => !CloudTree.Holds(path, leaf.Key));
        return new(text is null ? others : others.Append(new(path, text)));
    }

    /// <summary>
    /// The leaves are put under a made-up root, "node", and ToJson is asked for that root, so
    /// TryLoad gets the JSON of a single account's node.
    /// </summary>
    private static bool Load(Dictionary<string, string> leaves, DataManager data) =>
        CloudNode.TryLoad(CloudTree.ToJson("node", leaves.ToDictionary(leaf => $"node/{leaf.Key}", leaf => leaf.Value))!, data);
}
