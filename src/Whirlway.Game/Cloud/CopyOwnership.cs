using System.Text.Json;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Which copies of the account this installation has loaded or sent, by the upload id that each copy carries: an upload the player
/// did not ask for may replace only one of those, and never one that another installation has written since. Kept in this
/// device's store, beside the first connection's settlement, so that a quit's upload that never reached the cloud is known at the
/// next start.
/// </summary>
internal sealed class CopyOwnership(IPreferenceStore store)
{
    // The account, the copy last known to be in the cloud, and the uploads sent since whose end is not known, newest last. A copy
    // without a mark, as older versions sent, stands as the mark below; no upload id is one.
    internal const string AccountKey = "CLOUD_COPY_ACCOUNT";
    private const string StoredKey = "CLOUD_COPY";
    private const string SentKey = "CLOUD_COPY_SENT";

    // The account whose play here the last upload sent failed to send, until another goes: a quit's, perhaps.
    internal const string UnsentKey = "CLOUD_COPY_UNSENT";
    private const string Unmarked = "-";
    private const int MostSent = 16;
    private const string DevicePath = UploadMark.Group + "/device_id";

    /// <summary>The account of which the last upload from here is known to have failed, as the store held it.</summary>
    public string UnsentAccount => store.GetString(UnsentKey, string.Empty);

    /// <summary>An upload of the account failed: play here is not in the cloud, as far as is known until the next one goes.</summary>
    public void NotSent(string account) => store.SetString(UnsentKey, account);

    /// <summary>The uploads, sent since the copy last known to be there, of which none is known to have been stored.</summary>
    public IReadOnlyList<string> Unconfirmed(string account) => Knows(account) ? Sent : [];

    /// <summary>Whether anything is known of the account's copies here: not so for an installation that an older version settled.</summary>
    public bool Knows(string account) => store.GetString(AccountKey, string.Empty) == account;

    /// <summary>
    /// What an upload to the account may replace: a copy that this installation loaded or sent, or one without a mark, which no
    /// game that marks its uploads wrote: no copy at all, or one of a version from before the marks. Null when nothing is known of
    /// the account's copies here, and so nothing may be sent until a look at the cloud has told.
    /// </summary>
    public CloudGuard? Guard(string account) => Knows(account)
        ? new CloudGuard(UploadMark.Second, [null, Mark(store.GetString(StoredKey, Unmarked)), .. Sent])
        : null;

    /// <summary>Whether the copy of this read, of the account, is one that this installation loaded or sent.</summary>
    public bool IsOwn(string account, string? json) => Guard(account) is { } guard && guard.Allows(MarkOf(json));

    /// <summary>
    /// An upload is about to be sent; it may be stored though its answer never comes, as at a quit. It carries all the play here, so
    /// an earlier one that failed no longer tells whether that play reached the cloud: this one's answer does, if it comes.
    /// </summary>
    public void Sending(string account, string id)
    {
        if (UnsentAccount == account)
        {
            store.SetString(UnsentKey, string.Empty);
        }

        if (Knows(account))
        {
            store.SetString(SentKey, string.Join(' ', Sent.Append(id).TakeLast(MostSent)));
        }
    }

    /// <summary>The upload, or the copy that was loaded, is now the account's copy in the cloud.</summary>
    public void Stored(string account, string? id)
    {
        var sent = Knows(account) ? Sent : [];
        store.SetString(AccountKey, account);
        store.SetString(StoredKey, id ?? Unmarked);
        store.SetString(UnsentKey, string.Empty);
        store.SetString(SentKey, string.Join(' ', sent.SkipWhile(earlier => earlier != id).Skip(1)));
    }

    /// <summary>The copy of a read is this installation's own from now on: it was loaded, or the player chose it.</summary>
    public void Adopt(string account, string? json) => Stored(account, MarkOf(json));

    /// <summary>The id of the upload that wrote a node's copy; null for no copy, or one sent before uploads were marked.</summary>
    public static string? MarkOf(string? json) => UserText(json, UploadMark.Second);

    /// <summary>The device that last wrote a node's copy, as it says.</summary>
    public static string? DeviceOf(string? json) => UserText(json, DevicePath);

    private static string? UserText(string? json, string path)
    {
        if (json is null)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return UploadMark.Find(document.RootElement, path) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private string[] Sent => store.GetString(SentKey, string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string? Mark(string stored) => stored == Unmarked ? null : stored;
}
