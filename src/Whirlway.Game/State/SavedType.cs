namespace Whirlway.Game.State;

/// <summary>
/// How the values of one type travel to the store and to text. <paramref name="Whole"/> holds every number of the type, a flag's
/// 0 and 1 among them; a text has none.
/// </summary>
internal sealed record SavedType<T>(
    Func<IPreferenceStore, string, T, T> Read,
    Action<IPreferenceStore, string, T> Write,
    Func<T, string> Format,
    Func<T, LegalRange, T> Clamp,
    LegalRange? Whole);
