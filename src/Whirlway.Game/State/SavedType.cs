namespace Whirlway.Game.State;

/// <summary>
/// How the values of one type travel to the store and to text. <paramref name="Whole"/> holds every number of the type, a flag's
/// 0 and 1 among them; a text has none. <paramref name="Legal"/>, where given, says which values may be set at all.
/// </summary>
internal sealed record SavedType<T>(
    Func<IPreferenceStore, string, T, T> Read,
    Action<IPreferenceStore, string, T> Write,
    Func<T, string> Format,
    Func<T, LegalRange, T> Clamp,
    LegalRange? Whole,
    Func<T, bool>? Legal = null);
