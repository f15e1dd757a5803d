using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>Moves the player's state between memory and the preference store.</summary>
public sealed class SaveGame(DataManager data, IPreferenceStore store, TimeProvider clock)
{
    /// <summary>The running time between two periodic saves.</summary>
    public const int SaveSeconds = 100;

    private static readonly string[] AlwaysOwned = ["buyCap1", "buyClothes1", "buyShoes1", "buyFace1"];

    /// <summary>A save was not stored; carries what to tell the player. The next save tries again.</summary>
    public event Action<PlayerNotice>? Failed;

    /// <summary>
    /// A save is about to be made. What was spent and is yet to be paid for must be paid now, so that the save holds both or neither.
    /// </summary>
    public event Action? Saving;

    /// <summary>A save was stored, but the player should hear how, such as after the file was written afresh.</summary>
    public event Action<PlayerNotice>? Noticed;

    public TimeAway TimeAway { get; } = new(data, store, clock);

    /// <summary>Why the last save was not stored; null once one has been.</summary>
    public PlayerNotice? LastFailure { get; private set; }

    /// <summary>Reads the state and measures the time since it was saved, which <see cref="TimeAway.OfflineTime"/> then settles.</summary>
    public void Load()
    {
        foreach (var row in SavedFields.All)
        {
            row.Read(store, data);
        }

        SavedFields.Repair(data);
        CarryOverDragonRecord();
        TimeAway.Resume();
    }

    /// <summary>Stores the state, together with anything else written to the store since the last save; false if that failed.</summary>
    public bool Save()
    {
        Saving?.Invoke();
        TimeAway.RefillDueCrafts();
        data.Unsettled.AsBefore(data, () =>
        {
            foreach (var row in SavedFields.All)
            {
                row.Write(store, data);
            }
        });

        foreach (var key in AlwaysOwned)
        {
            store.SetBool(key, true);
        }

        TimeAway.Stamp();
        try
        {
            store.Flush();
            LastFailure = null;
            if (store.TakeNotice() is { } notice)
            {
                Noticed?.Invoke(notice);
            }

            return true;
        }
        catch (IOException error)
        {
            LastFailure = error is SaveFailedException failed ? failed.Notice : new PlayerNotice(SaveNotices.Failed, error.Message);
            Failed?.Invoke(LastFailure);
            return false;
        }
    }

    private void CarryOverDragonRecord()
    {
        var record = data.dragonBestDamageString;
        if (!DragonRecordText.IsLegal(record) || DragonRecordText.Value(record) < data.dragonBestDamageNew)
        {
            data.dragonBestDamageString = data.dragonBestDamageNew.ToString(CultureInfo.InvariantCulture);
            store.SetString(nameof(data.dragonBestDamageString), data.dragonBestDamageString);
        }
    }
}
