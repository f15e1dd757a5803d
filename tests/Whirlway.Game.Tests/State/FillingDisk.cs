using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>
/// A store on a disk that can be filled up: a full one refuses every flush, as the saved game's file then does. It may start with
/// what another such disk stored, as a game that was killed finds its file at the next start.
/// </summary>
internal sealed class FillingDisk(Dictionary<string, PreferenceValue>? stored = null) : CachedPreferenceStore(new(stored ?? []))
{
    public bool IsFull { get; set; }

    /// <summary>What reached the disk, by key.</summary>
    public Dictionary<string, PreferenceValue> Stored { get; } = new(stored ?? []);

    /// <summary>Runs at each flush that stores, before it does.</summary>
    public Action? Storing { get; set; }

    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        if (IsFull)
        {
            var notice = new PlayerNotice(SaveNotices.Failed, new PlayerNotice(SaveNotices.DiskFull));
            throw new SaveFailedException(notice, new IOException("No space left on device"));
        }

        Storing?.Invoke();
        foreach (var (key, value) in changes)
        {
            Stored[key] = value;
        }
    }
}
