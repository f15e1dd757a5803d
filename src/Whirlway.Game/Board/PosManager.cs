namespace Whirlway.Game.Board;

/// <summary>Remembers where each boomerang lay, by its level and its place among those of that level.</summary>
public sealed class PosManager(IPreferenceStore store)
{
    /// <summary>Level 1 index 10 would read like level 11 index 0, so only where that can happen a separator goes between.</summary>
    public static string Key(int level, int index) => $"boomerangPos{level}{(level is >= 1 and <= 4 && index >= 10 ? "_" : "")}{index}";

    public void Save(int level, int index, Vector2 position) => store.SetVector2(Key(level, index), position);

    /// <summary>The stored place, if there is a usable one; the board finds a free slot for a boomerang without.</summary>
    public Vector2? Load(int level, int index)
    {
        var stored = store.GetVector2(Key(level, index), new Vector2(float.NaN));
        return float.IsFinite(stored.X + stored.Y) ? stored : null;
    }
}
