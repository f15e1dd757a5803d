using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// What this device keeps of its accounts in a cloud database (the first connection, the copies, the play unsent, a Replace
/// chosen) names each account with the database's address. Where older versions addressed the database otherwise, their records
/// are taken over under the address of now, so that an update forgets nothing they knew; and so are those of a cloud file that was
/// moved with the data folder.
/// </summary>
internal static class CloudRecordNames
{
    private static readonly string[] AccountKeys = [FbMng.SettledAccountKey, CopyOwnership.AccountKey, CopyOwnership.UnsentKey];

    public static void TakeOver(IPreferenceStore store, ICloudDatabase database)
    {
        if (database.FormerAddress is { } former && former != database.Address)
        {
            Rename(store, former, database.Address);
        }
    }

    /// <summary>
    /// Where this database is the one that the record of the account names otherwise, moved to another place with the data folder,
    /// takes that record over under the address of now, and gives the address it had. It is that one only where the account's copy
    /// in it is one that this installation loaded or sent, as the upload id that the copy carries tells, and nothing lies any longer
    /// where that one was: a copy of the file made elsewhere, its first still in place, is another database, asked about as such.
    /// </summary>
    public static string? TakeOverMoved(IPreferenceStore store, ICloudDatabase database, string node, string json)
    {
        var (settled, named) = (store.GetString(FbMng.SettledAccountKey, string.Empty), node + "@");
        var former = settled.StartsWith(named, StringComparison.Ordinal) ? settled[named.Length..] : null;

        // A copy without a mark, which any installation may replace, tells nothing of whose file this is.
        if (former is null || former == database.Address || CopyOwnership.MarkOf(json) is null
            || !new CopyOwnership(store).IsOwn(settled, json) || database.MayStillBeAt(former))
        {
            return null;
        }

        Rename(store, former, database.Address);
        return former;
    }

    private static void Rename(IPreferenceStore store, string former, string now)
    {
        foreach (var key in AccountKeys)
        {
            if (Renamed(store.GetString(key, string.Empty), former, now) is { } renamed)
            {
                store.SetString(key, renamed);
            }
        }

        // The account, then the mark of the copy chosen to be replaced, which has no space in it.
        var pending = store.GetString(CopyQuestions.PendingKey, string.Empty);
        if (pending.LastIndexOf(' ') is > 0 and var space && Renamed(pending[..space], former, now) is { } account)
        {
            store.SetString(CopyQuestions.PendingKey, account + pending[space..]);
        }
    }

    private static string? Renamed(string account, string former, string now) =>
        account.EndsWith("@" + former, StringComparison.Ordinal) ? account[..^former.Length] + now : null;
}
