namespace Whirlway.Game.State;

/// <summary>A store with no file behind it, for games that need not outlast the process.</summary>
public sealed class MemoryPreferenceStore() : CachedPreferenceStore([])
{
    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        // The cache is all there is.
    }
}
