using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// What this device keeps of its accounts in a cloud database (the first connection, the copies, the play unsent, a Replace
/// chosen) names each account with the database's address. Where older versions addressed the database otherwise, their records
/// are taken over under the address of now, so that an update forgets nothing they knew.
/// </summary>
internal static class CloudRecordNames
{
    private static readonly string[] AccountKeys = [FbMng.SettledAccountKey, CopyOwnership.AccountKey, CopyOwnership.UnsentKey];

    public static void TakeOver(IPreferenceStore store, ICloudDatabase database)
    {
        if (database.FormerAddress is not { } former || former == database.Address)
        {
            return;
        }

        foreach (var key in AccountKeys)
        {
            if (Renamed(store.GetString(key, string.Empty), former, database.Address) is { } renamed)
            {
                store.SetString(key, renamed);
            }
        }

        // The account, then the mark of the copy chosen to be replaced, which has no space in it.
        var pending = store.GetString(CopyQuestions.PendingKey, string.Empty);
        if (pending.LastIndexOf(' ') is > 0 and var space && Renamed(pending[..space], former, database.Address) is { } account)
        {
            store.SetString(CopyQuestions.PendingKey, account + pending[space..]);
        }
    }

    private static string? Renamed(string account, string former, string now) =>
        account.EndsWith("@" + former, StringComparison.Ordinal) ? account[..^former.Length] + now : null;
}
