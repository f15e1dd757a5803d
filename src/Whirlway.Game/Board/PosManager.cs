namespace Whirlway.Game.Board;

/// <summary>Remembers where each boomerang lay, by its level and its place among those of that level.</summary>
public sealed class PosManager(IPreferenceStore store)
{
    /// <summary>Level 1 index 10 would read like level 11 index 0, so only where that can happen a separator goes between.</summary>
    public static string Key(int level, int index) => $"boomerangPos{level}{(level is >= 1 and <= 4 && index >= 10 ? "_" : "")}{index}";

    public void Save(int level, int index, Vector2 position) => store.SetVector2(Key(level, index), position);

    /// <summary>
    /// The stored place, or a point drawn anywhere on the board where there is no usable one. The point is drawn either way, so
    /// that what is drawn after it does not hang on what was remembered.
    /// </summary>
    public Vector2 Load(int level, int index, Dice dice)
    {
        var anywhere = BoardBounds.Anywhere(dice);
        var stored = store.GetVector2(Key(level, index), anywhere);
        return float.IsFinite(stored.X + stored.Y) ? stored : anywhere;
    }
}
