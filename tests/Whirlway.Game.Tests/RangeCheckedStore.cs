using System.Globalization;
using Whirlway.Game.Board;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Cloud.Layout;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests;

/// <summary>
/// A store in memory that notes, at each save, every stored value outside the range of its field, or a text that its field refuses:
/// what the game's own loader would clamp or refuse, and the cloud's loader refuse with the whole copy. Beside the state's fields it
/// knows the moment played up to and the game's age and points, the account the cloud was settled with, the copies there it knows
/// as its own and their lineage, the saves counted against them, a Replace still to be carried out and the boomerangs' places, and
/// notes any other key.
/// </summary>
public sealed class RangeCheckedStore() : CachedPreferenceStore([])
{
    private const string Node = "users/player";
    private const string BoardPlace = "boomerangPos";
    private const string Settled = "FIRSTCONNECT";
    private const string SettledAccount = "FIRSTCONNECT_ACCOUNT";
    private const string CopyAccount = "CLOUD_COPY_ACCOUNT";
    private const string OwnCopy = "CLOUD_COPY";
    private const string SentCopies = "CLOUD_COPY_SENT";
    private const string SameSave = "CLOUD_COPY_SAME_SAVE";
    private const string UnsentAccount = "CLOUD_COPY_UNSENT";
    private const string Parents = "CLOUD_COPY_PARENTS";
    private const string Saves = "CLOUD_COPY_SAVES";
    private const string HeldSave = "CLOUD_COPY_HELD";
    private const string LastSent = "CLOUD_COPY_LAST_SENT";
    private const string PendingReplace = "CLOUD_REPLACE";
    private const string NoMark = "-";
    private const int MostSent = 16;

    // How far back the record of the game's own copies, and of the uploads of one save, reaches.
    private const int KeptCopies = 1_024;

    private readonly List<string> outside = [];

    /// <summary>Each value stored that its field does not take, with the key it was stored under.</summary>
    public IReadOnlyList<string> Outside => outside;

    /// <summary>Whether the player's copy in the cloud, if one was sent, loads on another device, with the moment it was played up to.</summary>
    public static bool CopyLoads(MemoryCloudDatabase database)
    {
        var node = database.Leaves.Where(leaf => CloudTree.Holds(Node, leaf.Key)).ToList();
        return node.Count == 0
            || (CloudTree.ToJson(Node, node) is { } json && CloudNode.TryLoad(json, new DataManager()) && UploadMoment.Of(json) is not null);
    }

    protected override void Commit(IReadOnlyDictionary<string, PreferenceValue> changes)
    {
        foreach (var (key, value) in changes)
        {
            var refused = SavedFields.Find(key) switch
            {
                { Bounds: { } bounds } => value.Whole is not { } number || bounds.Clamp(number) != number,
                { } text => !text.TrySetText(new DataManager(), value.AsText),
                null => !IsBesideTheState(key, value),
            };
            if (refused)
            {
                outside.Add($"{key} = {value.AsText}");
            }
        }
    }

    // The account, and the mark of the copy the player chose to replace.
    private static bool IsPendingMark(string text) => text.LastIndexOf(' ') is > 0 and var space && text[(space + 1)..] is var mark
        && (mark == NoMark || IsUploadId(mark));

    private static bool IsUploadId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    /// <summary>A moment or a span in ticks, a flag, an account's name, the copies of the cloud this device knows as its own, or a place on the board that no drag would leave.</summary>
    private bool IsBesideTheState(string key, PreferenceValue value) => key switch
    {
        TimeAway.Key => value.AsText.Length == 0 || long.TryParse(value.AsText, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        TimeAway.AgeKey => TimeLedger.AgeOf(value.AsText) is not null,
        TimeAway.PointsKey => TimeLedger.PointsText(TimeLedger.PointsOf(value.AsText)) == value.AsText,
        TimeAway.IdleLeadKey => value.AsText.Length == 0 || TimeLedger.AgeOf(value.AsText) is not null,
        TimeAway.IdlePointsKey => value.AsText.StartsWith('[') && value.AsText.EndsWith(']'),
        TimeAway.PlayedAtKey => long.TryParse(value.AsText, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        TimeAway.ReachedKey or TimeAway.ReleasedLeadKey => value.AsText.Length == 0 || value.AsText.Split(' ') is [var moment, var age]
            && long.TryParse(moment, NumberStyles.None, CultureInfo.InvariantCulture, out _) && TimeLedger.AgeOf(age) is not null,
        Settled => value.Whole is 0 or 1,
        SettledAccount or CopyAccount or UnsentAccount => value.Text is not null,
        PendingReplace => value.AsText.Length == 0 || IsPendingMark(value.AsText),
        OwnCopy => value.AsText == NoMark || IsUploadId(value.AsText),
        SentCopies => value.AsText.Split(' ', StringSplitOptions.RemoveEmptyEntries) is var ids && ids.Length <= MostSent && ids.All(IsUploadId),
        SameSave or Parents => value.AsText.Split(' ', StringSplitOptions.RemoveEmptyEntries) is var ids && ids.Length <= KeptCopies && ids.All(IsUploadId),
        Saves => value.Whole >= 0,
        HeldSave => value.Whole >= -1,
        LastSent => value.AsText.Split(' ') is [var id, var save] && IsUploadId(id) && int.TryParse(save, CultureInfo.InvariantCulture, out var count) && count >= 0,
        _ when key.StartsWith(BoardPlace, StringComparison.Ordinal) =>
            GetVector2(key, new Vector2(float.NaN)) is var place && float.IsFinite(place.X + place.Y) && place.Y <= BoardBounds.Top,
        _ => false,
    };
}
