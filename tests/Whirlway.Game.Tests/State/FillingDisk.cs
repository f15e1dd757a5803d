using Whirlway.Game.State;

namespace Whirlway.Game.Tests.State;

/// <summary>A store on a disk that can be filled up: a full one refuses every flush, as the saved game's file then does.</summary>
internal sealed class FillingDisk() : CachedPreferenceStore([])
{
    public bool IsFull { get; set; }

    /// <summary>What reached the disk, by key.</summary>
    public Dictionary<string, PreferenceValue> Stored { get; } = [];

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
