using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>What the cloud's state allows and says: which uploads may go, and what the player is told of this device's play.</summary>
public static class CloudRules
{
    [Terms]
    public static readonly string[] Terms =
        ["CopyLaterText", "CopyUnsentText", "CopyNewerText", "CloudReplacePending", "CloudPlayNotSent", "CloudPlayNotSentAtQuit", "CloudLastSessionUnsent", "CloudSessionUnsent"];

    /// <summary>
    /// Whether an upload may go now. One the player did not ask for goes only over this installation's own copy; one the player chose
    /// goes over another's too. Nothing goes to a cloud that a newer version keeps, nor while the copy loads.
    /// </summary>
    public static bool MaySend(CloudState now, bool chosen) =>
        now is not (NewerVersion or Loading) && (chosen || now is not OtherCopy);

    /// <summary>Whether the player has chosen to replace the copy, and no upload of it has been stored yet.</summary>
    public static bool ReplacePending(CloudState now) => now is OtherCopy { Answer: CopyAnswer.ReplacePending };

    /// <summary>
    /// Whether the last session here had not reached the cloud, as the copy found there tells. Over this installation's own copy:
    /// an upload sent before this run is still not known to be stored (one of this run's may be on its way yet), and it is sent
    /// again, which does no harm where it landed after all. Over another installation's copy: only where the upload of that
    /// session is <paramref name="knownFailed"/>, not where its answer never came, as a session named lost that another device
    /// has loaded would lead the player to throw that device's play away.
    /// </summary>
    public static bool LastSessionUnsent(bool ownCopy, bool knownFailed, IEnumerable<string> unconfirmed, IReadOnlySet<string> sentThisRun) =>
        ownCopy ? unconfirmed.Any(id => !sentThisRun.Contains(id)) : knownFailed;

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
        : "CopyNewerText";

    /// <summary>
    /// What the player is told, where the cloud is looked at, of play on this device that is not in the cloud; null if all is well.
    /// At the quit, which has no Save to press, another installation's newer copy is only said.
    /// </summary>
    public static string? UnsentPlayTerm(CloudState now, bool atQuit = false) => now switch
    {
        OtherCopy { Answer: CopyAnswer.ReplacePending } => "CloudReplacePending",
        OtherCopy => atQuit ? "CloudPlayNotSentAtQuit" : "CloudPlayNotSent",
        Unsent or Sending { MakingUp: true } => "CloudLastSessionUnsent",
        OutOfReach => "CloudSessionUnsent",
        _ => null,
    };
}
