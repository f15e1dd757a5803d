using System.Numerics;

namespace Whirlway.Game.State;

/// <summary>
/// Typed values under text keys. A number reads from its decimal text too, and a text from a number; a read gives its fallback
/// when the key is missing or holds something else. A write lasts beyond this run only once it is flushed.
/// </summary>
public interface IPreferenceStore
{
    bool GetBool(string key, bool fallback);

    int GetInt(string key, int fallback);

    long GetLong(string key, long fallback);

    float GetFloat(string key, float fallback);

    string GetString(string key, string fallback);

    Vector2 GetVector2(string key, Vector2 fallback);

    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void SetLong(string key, long value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void SetVector2(string key, Vector2 value);

    /// <summary>Stores every pending write, all or none. The game flushes through <see cref="SaveGame.Save"/>.</summary>
    /// <exception cref="IOException">
    /// Nothing was stored, and the writes stay pending. A <see cref="SaveFailedException"/> says what to tell the player.
    /// </exception>
    void Flush();

    /// <summary>
    /// What the player should hear of a flush that stored everything but not as usual, such as a saved game that had to be
    /// written afresh; null if nothing. Each is given once.
    /// </summary>
    PlayerNotice? TakeNotice();
}
