using System.Globalization;
using System.Text.Json;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Which copies of the account this installation has loaded or sent, by the upload id that each copy carries, and the lineage of
/// the game here: the copy it last loaded or knows stored, that one's parents, and whether it has been played since. An upload the
/// player did not ask for may replace only one of those, and never one that another installation has written since. Kept in this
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

    // The parents of the copy last known to be there, newest first; the saves made here, counted; the save that the copy last known
    // to be there holds; the last upload sent with the save it holds.
    private const string ParentsKey = "CLOUD_COPY_PARENTS";
    private const string SavesKey = "CLOUD_COPY_SAVES";
    private const string HeldKey = "CLOUD_COPY_HELD";
    private const string LastSentKey = "CLOUD_COPY_LAST_SENT";
    private const int NoSave = -1;

    // The earlier uploads that held the very save the last one sent holds, newest first, as uploads sent with nothing played
    // between them do (a quit at the title): a copy that went on from any of them holds all the play that one does. Kept as far
    // back as the game's own copies are, since a run of quits at the title can be as long as the player likes.
    private const string SameSaveKey = "CLOUD_COPY_SAME_SAVE";

    // How far back the record here knows the game's own copies: a copy names only its latest parents, but a backup of the cloud
    // file from weeks of play ago, sent every few minutes, is still an older copy of this game.
    private const int KeptParents = 1024;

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

    /// <summary>
    /// What an upload of the whole game may replace: as <see cref="Guard"/>, and an older copy of this game too, which all it holds
    /// has gone on into the game here, as a backup of the cloud file put back holds. Not for a few keys, which would mix the two.
    /// </summary>
    public CloudGuard? WholeGuard(string account) => Guard(account) is { } guard
        ? guard with { Accepted = [.. guard.Accepted, .. Parents, .. EarlierOfLastSent(account)] }
        : null;

    /// <summary>The copy last known to be there (its mark, or null for none or one without a mark) and its parents, newest first.</summary>
    public IReadOnlyList<string> Lineage(string account) =>
        Knows(account) && Mark(store.GetString(StoredKey, Unmarked)) is { } head ? [head, .. Parents] : Knows(account) ? Parents : [];

    /// <summary>
    /// The parents that an upload sent now names: the uploads sent since the copy last known to be there, any of which may have
    /// landed, then that copy and its own, newest first.
    /// </summary>
    public IReadOnlyList<string> UploadParents(string account) => [.. Unconfirmed(account).Reverse(), .. Lineage(account)];

    /// <summary>
    /// Whether the copy of this mark is an older one of the game here: one that its copy last known to be there went on from, or an
    /// earlier upload of the save that the game here last sent and has gone on from since.
    /// </summary>
    public bool IsOlder(string account, string? mark) =>
        mark is not null && Knows(account) && (Parents.Contains(mark) || EarlierOfLastSent(account).Contains(mark));

    /// <summary>
    /// The latest upload of the game here that may be in the cloud (the last sent, else the copy last known to be there), and
    /// whether the game here has been saved since it: a copy that went on from it holds all the play here only where not. Where
    /// it was the last sent, the earlier uploads that held the same save: a copy that went on from one of those holds it too.
    /// </summary>
    public (string? Id, bool PlayedSince, IReadOnlyList<string> SameSave) Latest(string account)
    {
        var saves = store.GetInt(SavesKey, 0);
        var lastSent = store.GetString(LastSentKey, string.Empty);
        var (id, playedSince) = Unconfirmed(account) is [.., var last]
            ? (last, lastSent != $"{last} {saves}")
            : (Mark(store.GetString(StoredKey, Unmarked)), !Knows(account) || store.GetInt(HeldKey, NoSave) != saves);
        return (id, playedSince, !playedSince && lastSent == $"{id} {saves}" ? SameSave : []);
    }

    /// <summary>A save is being made: the game here may hold play that no copy does.</summary>
    public void Saving() => store.SetInt(SavesKey, store.GetInt(SavesKey, 0) + 1);

    /// <summary>Whether the copy of this read, of the account, is one that this installation loaded or sent.</summary>
    public bool IsOwn(string account, string? json) => Guard(account) is { } guard && guard.Allows(MarkOf(json));

    /// <summary>
    /// An upload is about to be sent; it may be stored though its answer never comes, as at a quit. It carries all the play here, so
    /// an earlier one that failed no longer tells whether that play reached the cloud: this one's answer does, if it comes.
    /// </summary>
    public SentRecord Sending(string account, string id)
    {
        var before = new SentRecord(store.GetString(LastSentKey, string.Empty), UnsentAccount, store.GetString(SameSaveKey, string.Empty));
        // The earlier uploads of this very save: the last one sent and those of its own save, and the copy last known to be there
        // where nothing was saved here since, as after a load.
        var saves = store.GetInt(SavesKey, 0);
        var same = before.LastSent.Split(' ') is [var earlier, var held] && held == saves.ToString(CultureInfo.InvariantCulture) && earlier != id
            ? [earlier, .. SameSave]
            : new List<string>();
        if (Knows(account) && store.GetInt(HeldKey, NoSave) == saves && Mark(store.GetString(StoredKey, Unmarked)) is { } head && !same.Contains(head))
        {
            same.Add(head);
        }

        store.SetString(SameSaveKey, string.Join(' ', same.Where(copy => copy != id).Take(KeptParents)));
        if (UnsentAccount == account)
        {
            store.SetString(UnsentKey, string.Empty);
        }

        if (Knows(account))
        {
            store.SetString(SentKey, string.Join(' ', Sent.Append(id).TakeLast(MostSent)));
        }

        store.SetString(LastSentKey, $"{id} {saves}");
        return before;
    }

    /// <summary>
    /// The upload was refused before anything of it was written, as another's copy stood there: the cloud holds none of it, and the
    /// record here stands as it did before it went.
    /// </summary>
    public void Withdraw(string id, SentRecord before)
    {
        store.SetString(SentKey, string.Join(' ', Sent.Where(sent => sent != id)));
        store.SetString(LastSentKey, before.LastSent);
        store.SetString(UnsentKey, before.Unsent);
        store.SetString(SameSaveKey, before.SameSave);
    }

    /// <summary>
    /// The upload is now the account's copy in the cloud: the game here goes on from it, and from all that its upload named. It holds
    /// the save it was sent with, where it was the last sent; otherwise a later one carries more.
    /// </summary>
    public void Stored(string account, string id)
    {
        var (sent, lineage) = Knows(account) ? (Sent, Lineage(account)) : ([], []);
        var before = sent.TakeWhile(earlier => earlier != id).Reverse().ToList();
        var held = store.GetString(LastSentKey, string.Empty) is var last && last.StartsWith(id + " ", StringComparison.Ordinal)
            && int.TryParse(last[(id.Length + 1)..], CultureInfo.InvariantCulture, out var saves) ? saves : NoSave;
        Record(account, id, before.Count < sent.Length ? [.. before, .. lineage.Where(copy => copy != id)] : lineage, held);
        store.SetString(SentKey, string.Join(' ', sent.SkipWhile(earlier => earlier != id).Skip(1)));
    }

    /// <summary>
    /// The copy of a read is this installation's own from now on, with its lineage: it was loaded, and the save that follows the load
    /// holds it; or it is found to be as the save here is.
    /// </summary>
    public void Adopt(string account, string? json, bool loaded)
    {
        var saves = store.GetInt(SavesKey, 0);
        var mark = MarkOf(json);
        var parents = CopyLineage.Of(json) ?? [];

        // The copies here from the one the copy went on from back are its parents too, further than the copy names them.
        var known = Lineage(account);
        var shared = known.TakeWhile(copy => copy != mark && !parents.Contains(copy)).Count();
        Record(account, mark, [.. parents, .. known.Skip(shared).Where(copy => !parents.Contains(copy))], loaded ? saves + 1 : saves);
        store.SetString(SentKey, string.Empty);
    }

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

    private void Record(string account, string? head, IEnumerable<string> parents, int held)
    {
        store.SetString(AccountKey, account);
        store.SetString(StoredKey, head ?? Unmarked);
        store.SetString(ParentsKey, string.Join(' ', parents.Where(parent => parent != head).Take(KeptParents)));
        store.SetInt(HeldKey, held);
        store.SetString(UnsentKey, string.Empty);
    }

    // The earlier uploads that held the save the last upload sent holds, where the game here goes on from that upload, as no load
    // has been made since, and that the record no longer names as its own copy. They are this game's older copies even where the
    // record of parents was begun afresh, as a first connection to a cloud file moved while its node was empty begins it.
    private string[] EarlierOfLastSent(string account) =>
        Knows(account) && store.GetString(LastSentKey, string.Empty).Split(' ') is [var id, _] && Latest(account).Id == id
            ? [.. SameSave.Except([store.GetString(StoredKey, Unmarked), .. Sent])]
            : [];

    private string[] Parents => store.GetString(ParentsKey, string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private string[] Sent => store.GetString(SentKey, string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private string[] SameSave => store.GetString(SameSaveKey, string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string? Mark(string stored) => stored == Unmarked ? null : stored;
}
