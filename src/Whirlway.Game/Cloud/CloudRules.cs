using Whirlway.Game.Cloud.Layout;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>What the cloud's state allows and says: which uploads may go, and what the player is told of this device's play.</summary>
public static class CloudRules
{
    [Terms]
    public static readonly string[] Terms =
    [
        "CopyLaterText", "CopyUnsentText", "CopyUntoldText", "CopyNewerText", "CloudReplacePending", "CloudPlayNotSent", "CloudPlayNotSentAtQuit",
        "CloudLastSessionUnsent", "CloudSessionUnsent", "CloudSessionRefused", "CloudSessionDamaged",
    ];

    /// <summary>
    /// Whether an upload may go now. One the player did not ask for goes only over this installation's own copy; one the player chose
    /// goes over another's too. Nothing goes to a cloud that a newer version keeps, nor while the copy loads.
    /// </summary>
    public static bool MaySend(CloudState now, bool chosen) =>
        now is not (NewerVersion or Loading) && (chosen || now is not OtherCopy);

    /// <summary>Whether the player has chosen to replace the copy, and no upload of it has been stored yet.</summary>
    public static bool ReplacePending(CloudState now) => now is OtherCopy { Answer: CopyAnswer.ReplacePending };

    /// <summary>
    /// What the copy found in the cloud is to the game here. No copy, or an older one of this game, as a backup put back, lacks only
    /// what the game here holds. This installation's own copy is in step, or lacks the uploads sent since. Another's goes on from
    /// the game here where its lineage holds this game's latest upload, or an earlier one of the same save, and nothing was played
    /// here since; otherwise it went on without the last play here, unless its lineage is as long as a lineage goes and names none
    /// of <paramref name="ours"/>, the copies this game is known to have come from: then it may have gone on from one further back
    /// than it names, and whether it holds the last play here is not known. One that names an older one of ours and not the latest
    /// went on from that older one, whatever its length. One without a lineage, as an older version sent, is another
    /// installation's, as before lineages, unless this device sent it: then it may be an older copy of the game here, sent before
    /// the update, as a backup put back holds, and whether it holds the last play here is not known. Nor is it known of one with a
    /// lineage written under this device's id that no record here names: a copy of this data folder elsewhere sends the play it was
    /// copied with, which this one may never have sent.
    /// </summary>
    public static CopyKin KinOf(
        bool empty, bool own, bool older, IReadOnlyList<string>? theirParents, (string? Id, bool PlayedSince, IReadOnlyList<string> SameSave) latest,
        IReadOnlyList<string> ours, bool sameDevice = false) =>
        empty || older ? CopyKin.Older
        : own ? CopyKin.Own
        : theirParents is null ? sameDevice ? CopyKin.Untold : CopyKin.Unlineaged
        : !latest.PlayedSince && latest.Id is { } id && (theirParents.Contains(id) || latest.SameSave.Any(theirParents.Contains)) ? CopyKin.GoesOn
        : sameDevice || (!latest.PlayedSince && latest.Id is not null && theirParents.Count >= CopyLineage.Longest && !theirParents.Any(ours.Contains))
            ? CopyKin.Untold
        : CopyKin.WentOnWithout;

    /// <summary>
    /// Whether a copy that no record here names is this data folder's own: written under this device's id, and played up to the very
    /// moment this folder's save was. A copy of the folder elsewhere shares the id, but not the moment of the play since.
    /// </summary>
    public static bool UnrecordedCopyIsOwn(string? copyDevice, string deviceId, DateTimeOffset? copyPlayedUntil, DateTimeOffset savedUntil) =>
        copyDevice == deviceId && copyPlayedUntil == savedUntil;

    /// <summary>The question's words: a copy found late, or another installation's, with or without a session here lost with it.</summary>
    public static string QuestionTerm(OtherCopy other) =>
        other.Question == CloudQuestion.CopyFound ? "CopyLaterText"
        : other.HereUnsent ? "CopyUnsentText"
        : other.Untold ? "CopyUntoldText"
        : "CopyNewerText";

    /// <summary>
    /// What the player is told, where the cloud is looked at, of play on this device that is not in the cloud; null if all is well.
    /// At the quit, which has no Save to press, another installation's newer copy is only said. A cloud file that was read and
    /// refused, or found damaged, was reached: it is left alone, and the words say so rather than that the cloud is out of reach, or
    /// that a Replace chosen waits for a busy file. <paramref name="leftAlone"/> is the term of the refusal where the node of play is
    /// left alone.
    /// </summary>
    public static string? UnsentPlayTerm(CloudState now, bool atQuit = false, string? leftAlone = null) => now switch
    {
        OtherCopy { Answer: CopyAnswer.ReplacePending } => leftAlone switch
        {
            CloudNotices.Damaged => "CloudSessionDamaged",
            not null => "CloudSessionRefused",
            null => "CloudReplacePending",
        },
        OtherCopy => atQuit ? "CloudPlayNotSentAtQuit" : "CloudPlayNotSent",
        Unsent or Sending { MakingUp: true } => "CloudLastSessionUnsent",
        OutOfReach { Why.Term: CloudNotices.Refused } => "CloudSessionRefused",
        OutOfReach { Why.Term: CloudNotices.Damaged } => "CloudSessionDamaged",
        OutOfReach => "CloudSessionUnsent",
        _ => null,
    };
}

/// <summary>What the copy found in the cloud is to the game here.</summary>
public enum CopyKin
{
    /// <summary>This installation's own copy, the latest it knows stored.</summary>
    Own,

    /// <summary>No copy, or an older one of this game: the game here is sent, and nothing asked.</summary>
    Older,

    /// <summary>Another installation's, which went on from all the play here: offered to be loaded.</summary>
    GoesOn,

    /// <summary>Another installation's, which lacks the last play here: the player is asked, and told what each holds.</summary>
    WentOnWithout,

    /// <summary>Another installation's, without a lineage, as an older version sent it.</summary>
    Unlineaged,

    /// <summary>
    /// One whose lineage, as long as a lineage goes, names no copy of this game's latest, or one sent under this device's id, by this
    /// version or an earlier one: it may or may not hold the last play here.
    /// </summary>
    Untold,
}
