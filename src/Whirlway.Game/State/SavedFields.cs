using System.Globalization;
using System.Reflection;
using Whirlway.Engine.Text;

namespace Whirlway.Game.State;

/// <summary>The table of stored keys, derived once from the fields of <see cref="DataManager"/>.</summary>
public static class SavedFields
{
    private static readonly SavedType<bool> Flag = new(
        (store, key, fallback) => store.GetBool(key, fallback),
        (store, key, value) => store.SetBool(key, value),
        value => value ? "true" : "false",
        (value, _) => value,
        new LegalRange(0, 1));

    private static readonly SavedType<int> Int32 = new(
        (store, key, fallback) => store.GetInt(key, fallback),
        (store, key, value) => store.SetInt(key, value),
        value => value.ToString(CultureInfo.InvariantCulture),
        (value, range) => (int)range.Clamp(value),
        new LegalRange(int.MinValue, int.MaxValue));

    private static readonly SavedType<long> Int64 = new(
        (store, key, fallback) => store.GetLong(key, fallback),
        (store, key, value) => store.SetLong(key, value),
        value => value.ToString(CultureInfo.InvariantCulture),
        (value, range) => range.Clamp(value),
        new LegalRange(long.MinValue, long.MaxValue));

    private static readonly SavedType<string> Text = new(
        (store, key, fallback) => store.GetString(key, fallback),
        (store, key, value) => store.SetString(key, value),
        value => value,
        (value, _) => value,
        Whole: null,
        Legal: value => value.Length <= LongestText && OneLine.Holds(value));

    // Nothing may set a Dragon record that the game could not load again.
    private static readonly SavedType<string> DragonRecord = Text with { Legal = DragonRecordText.IsLegal };

    private static readonly SavedField[] Table = Build();

    /// <summary>
    /// The longest text that a text field other than the Dragon record may hold: room to spare for the time of the last cloud save
    /// that the game writes there (19 characters), yet short enough for its line of the cloud panel. A longer one, or one that
    /// would not stay on that line, which only another program can have written, is refused as it is read.
    /// </summary>
    public const int LongestText = 32;

    // Throws if two fields claim one key.
    private static readonly Dictionary<string, SavedField> ByKey = Table.ToDictionary(row => row.Key);

    public static IReadOnlyList<SavedField> All => Table;

    public static SavedField? Find(string key) => ByKey.GetValueOrDefault(key);

    /// <summary>
    /// Whether a value that a file holds under the key can be the game's: where the key is a field of numbers, a whole number,
    /// however it is written. Null stands for a value too long to be read, which only a text can be, and that is taken as missing.
    /// </summary>
    public static bool Takes(string key, PreferenceValue? value) => Find(key) is not { Bounds: not null } || value?.Whole is not null;

    /// <summary>Copies every saved value in place, so that a state can be put together apart and then taken over whole.</summary>
    public static void Copy(DataManager from, DataManager to)
    {
        foreach (var row in Table)
        {
            row.Copy(from, to);
        }
    }

    /// <summary>Makes a state that came from outside safe to play: levels and indexes in range, a Dragon record a run can reach.</summary>
    public static void Repair(DataManager data)
    {
        foreach (var row in Table)
        {
            row.Clamp(data);
        }

        if (!DragonRecordText.IsLegal(data.dragonBestDamageString))
        {
            data.dragonBestDamageString = "0";
        }
    }

    private static SavedField[] Build()
    {
        var fresh = new DataManager();
        var ranges = LegalRanges.ByFieldName(fresh);
        var rows = new List<SavedField>();
        foreach (var member in typeof(DataManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!member.IsDefined(typeof(NotSavedAttribute)))
            {
                var range = ranges.GetValueOrDefault(member.Name);
                rows.AddRange(member.GetValue(fresh) switch
                {
                    bool or bool[] or Numbered<bool> => RowsOf(member, Flag, range, fresh),
                    int or int[] or Numbered<int> => RowsOf(member, Int32, range, fresh),
                    long => RowsOf(member, Int64, range, fresh),
                    string when member.Name == nameof(DataManager.dragonBestDamageString) => RowsOf(member, DragonRecord, range, fresh),
                    string => RowsOf(member, Text, range, fresh),
                    _ => throw new NotSupportedException($"The store has no type for the field {member.Name}."),
                });
            }
        }

        return [.. rows];
    }

    private static SavedField[] RowsOf<T>(FieldInfo member, SavedType<T> type, LegalRange? range, DataManager fresh)
        where T : IParsable<T>
    {
        var keys = member.GetValue(fresh) switch
        {
            T[] array => ArrayKeys(member, array.Length),
            Numbered<T> family => FamilyKeys(member, family.Count),
            _ => null,
        };
        return keys is null ? [Row(member.Name, null)] : [.. keys.Select((key, index) => Row(key, index))];

        SavedField Row(string key, int? index) => new SavedField<T>(key, type, member, index, fresh) { Range = range };
    }

    private static IEnumerable<string> ArrayKeys(FieldInfo member, int length)
    {
        var saved = member.GetCustomAttribute<SavedAttribute>() ?? new SavedAttribute();
        var stem = saved.Stem ?? member.Name;
        return Enumerable.Range(0, Math.Min(length, saved.Count)).Select(index => stem + Int32.Format(index));
    }

    private static IEnumerable<string> FamilyKeys(FieldInfo member, int count)
    {
        var tiers = member.GetCustomAttribute<TiersAttribute>();
        var numberAt = (tiers?.NumberAfter ?? member.Name).Length;
        return Enumerable.Range(1, count)
            .Select(number => number == 1 && tiers is not null ? member.Name : member.Name.Insert(numberAt, Int32.Format(number)));
    }
}
