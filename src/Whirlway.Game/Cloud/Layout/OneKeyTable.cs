using System.Collections.Frozen;

namespace Whirlway.Game.Cloud.Layout;

/// <summary>The small updates that can be sent between two whole uploads, each under a key of its own.</summary>
public static class OneKeyTable
{
    private const string Ruby = nameof(DataManager.ruby);

    private static readonly (int Cap, int Clothes, int Pet, int Shoes)[] CostumeBundles =
    [
        (11, 11, 3, 10), (8, 8, 2, 7), (9, 9, 4, 8), (13, 13, 5, 12),
        (28, 28, 11, 26), (29, 29, 12, 27), (30, 30, 13, 28), (37, 37, 16, 35),
    ];

    /// <summary>The keys that send one value, the one of their own name.</summary>
    private static readonly string[] Singles =
    [
        "ruby", "emerald", "ability", "percent", "artifact", "magnetCheck", "autoCreateCheck", "tutorial",
        .. Numbered("bossClear", 17), .. Numbered("defenceClear", 13), .. Numbered("gift", 17),
        "pellowinCheck", "aubrelCheck", "tasqueCheck", "isFacebookCheck",
        "playTimeQuest", "mergeCountQuest", "killCountQuest", "produceCountQuest", "bossCountQuest", "defenceCountQuest",
        "boomerangBestLevelQuest", "bestStageCountQuest", "artifactCountQuest",
    ];

    private static readonly FrozenDictionary<string, CloudKey[]> Rows = Build();

    /// <summary>What a key sends; nothing for a key without a row.</summary>
    public static IEnumerable<CloudKey> Row(string key) => Rows.GetValueOrDefault(key, []);

    private static FrozenDictionary<string, CloudKey[]> Build()
    {
        var rows = Singles.ToDictionary(key => key, key => new[] { key });
        rows["noAds"] = ["ruby", "noAds"];
        rows["startPackage"] = ["emerald", "ruby", "new_startPackage"];
        rows["new_rubyPackage"] = ["ruby", "new_new_rubyPackage"];
        rows["new_rubyPackage2"] = ["ruby", "new_new_rubyPackage2"];
        rows["new_rubyPackage3"] = ["ruby", "new_new_rubyPackage3"];
        rows["daily"] = ["emerald", "ruby", "dailyCount", "dailyTime"];
        foreach (var (key, (cap, clothes, pet, shoes)) in Numbered("costume", CostumeBundles.Length).Zip(CostumeBundles))
        {
            rows[key] = ["emerald", "ruby", key, $"buyCap{cap}", $"buyClothes{clothes}", $"buyPet{pet}", $"buyShoes{shoes}"];
        }

        // The day's ruby pack is paid in rubies, so its mark goes wherever they do: a copy that holds the one holds the other.
        foreach (var row in rows.Where(row => row.Value.Contains(Ruby)).ToList())
        {
            rows[row.Key] = [.. row.Value, nameof(DataManager.rubyPackTodayCheck)];
        }

        var byName = CloudTable.Keys.ToDictionary(key => key.Name);
        return rows.ToFrozenDictionary(row => row.Key, row => Array.ConvertAll(row.Value, name => byName[name]));
    }

    private static IEnumerable<string> Numbered(string stem, int count) => Enumerable.Range(1, count).Select(number => $"{stem}{number}");
}
