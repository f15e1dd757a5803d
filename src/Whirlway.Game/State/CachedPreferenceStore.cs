using System.Globalization;
using System.Numerics;

namespace Whirlway.Game.State;

/// <summary>A store that answers from memory and hands on only the keys whose value has changed.</summary>
/// <param name="values">What was stored when the store was opened.</param>
public abstract class CachedPreferenceStore(Dictionary<string, PreferenceValue> values) : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> pending = [];
    private PlayerNotice? notice;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool GetBool(string key, bool fallback) => GetLong(key, fallback ? 1 : 0) != 0;

    public int GetInt(string key, int fallback) => int.CreateSaturating(GetLong(key, fallback));

    public long GetLong(string key, long fallback) => values.TryGetValue(key, out var held) && held.Whole is { } number ? number : fallback;

    public float GetFloat(string key, float fallback) => TryParse(GetString(key, ""), out var value) ? value : fallback;

    public string GetString(string key, string fallback) => values.TryGetValue(key, out var held) ? held.AsText : fallback;

    public Vector2 GetVector2(string key, Vector2 fallback) =>
        GetString(key, "").Split(',') is [var left, var right] && TryParse(left, out var x) && TryParse(right, out var y)
            ? new Vector2(x, y)
            : fallback;

    public void SetBool(string key, bool value) => SetLong(key, value ? 1 : 0);

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value) => Set(key, new PreferenceValue(value));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, new PreferenceValue(value));

    public void SetVector2(string key, Vector2 value) => SetString(key, FormattableString.Invariant($"{value.X},{value.Y}"));

    public void Flush()
    {
        if (pending.Count > 0 || MustCommit)
        {
            Commit(pending);
            pending.Clear();
        }
    }

    public PlayerNotice? TakeNotice()
    {
        var given = notice;
        notice = null;
        return given;
    }

    /// <summary>Whether a flush must reach the store even with nothing changed, such as to write a lost file again.</summary>
    protected virtual bool MustCommit => false;

    /// <summary>Every value, stored or pending, for a store that must write them all afresh.</summary>
    protected IReadOnlyDictionary<string, PreferenceValue> AllValues => values;

    protected void Tell(PlayerNotice told) => notice = told;

    /// <summary>Stores all of the changes, or none of them and throws <see cref="IOException"/>.</summary>
    protected abstract void Commit(IReadOnlyDictionary<string, PreferenceValue> changes);

    private static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private void Set(string key, PreferenceValue value)
    {
        if (!values.TryGetValue(key, out var held) || held != value)
        {
            values[key] = value;
            pending[key] = value;
        }
    }
}
