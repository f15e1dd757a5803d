/*
 * Checks the state machine behind the cloud's status as a table of transitions: a starting state,
 * one happening and the state that must follow. For each row the test builds a CloudStatus in the
 * starting state, listens to Changed, lets Apply turn the happening into a call, and compares the
 * result through Same. Rows whose two states are equal matter as much as the others, since they
 * show that a happening is ignored and raises no event. No state is shared between rows.
 */
using Whirlway.Game.Cloud;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.State;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Tests.Cloud;

/// <summary>Each thing that happens to the cloud, from each state it can meet, and the state that follows.</summary>
public sealed class CloudStatusTests
{
    /// <summary>
    /// Handed to each upload's end, even a stored one, but in the table it surfaces only where the
    /// state becomes OutOfReach.
    /// </summary>
    private static readonly PlayerNotice Busy = new(CloudNotices.OutOfReach);

    /// <summary>
    /// Names a call together with its arguments, so several members lead to the same method of
    /// CloudStatus; Apply holds the mapping.
    /// </summary>
    public enum Happening
    {
        NewerVersionRead,
        UpToDateRead,
        LoadBegun,
        Loaded,
        LoadFailed,
        OwnCopyFound,
        /// <summary>
        /// The cloud holds this device's own copy, but without the last session's play: Unknown
        /// then becomes Unsent instead of InStep.
        /// </summary>
        OwnCopyWithoutLastSession,
        TheirCopyFound,
        LaterCopyFound,
        /// <summary>
        /// Differs from TheirCopyFound only in byHand, which is what turns a question put aside
        /// back into one asked.
        /// </summary>
        TheirCopyFoundBySave,
        PutAside,
        ReplaceChosen,
        UploadBegun,
        UploadStored,
        UploadFailed,
        /// <summary>
        /// Changes nothing by itself in the table: Sending and a pending replace both stay, and the
        /// question comes from the copy found afterwards.
        /// </summary>
        UploadOvertaken,
        UploadFoundNewerVersion,
        Unreachable,
    }

    /// <summary>
    /// Some states carry what is needed to go back. Loading wraps the state it began from, so a
    /// failed load of Asked() returns to Asked(). Sending's flag tells whether it makes up for an
    /// unsent session: from Unsent an upload gives Sending(true), whose failure leads back to
    /// Unsent, while Sending(false) fails into OutOfReach.
    /// </summary>
    public static TheoryData<string, CloudState, Happening, CloudState> Table => new()
    {
        // A newer version and a load hold the state until they end.
        { "newer version", new InStep(), Happening.NewerVersionRead, new NewerVersion() },
        { "version back", new NewerVersion(), Happening.UpToDateRead, new Unknown() },
        { "version held", new NewerVersion(), Happening.UploadStored, new NewerVersion() },
        { "load of a question", Asked(), Happening.LoadBegun, new Loading(Asked()) },
        { "loaded", new Loading(Asked()), Happening.Loaded, new InStep() },
        { "load failed", new Loading(Asked()), Happening.LoadFailed, Asked() },
        { "nothing while loading", new Loading(new InStep()), Happening.TheirCopyFound, new Loading(new InStep()) },

        // The copy is looked at.
        { "own copy", new Unknown(), Happening.OwnCopyFound, new InStep() },
        { "last session unsent", new Unknown(), Happening.OwnCopyWithoutLastSession, new Unsent() },
        { "own copy while sending", new Sending(false), Happening.OwnCopyWithoutLastSession, new Sending(false) },
        { "theirs", new InStep(), Happening.TheirCopyFound, Asked() },
        { "theirs, last session lost", new Unsent(), Happening.TheirCopyFound, Asked() },
        { "later copy", new Unknown(), Happening.LaterCopyFound, new OtherCopy(CloudQuestion.CopyFound, CopyAnswer.Asked, "theirs", false) },

        // The question, and what the player makes of it.
        { "back", Asked(), Happening.PutAside, Aside() },
        { "back stays back", Aside(), Happening.TheirCopyFound, Aside() },
        { "save asks again", Aside(), Happening.TheirCopyFoundBySave, Asked() },
        { "replace", Asked(), Happening.ReplaceChosen, Pending() },
        { "replace goes on over the same copy", Pending(), Happening.TheirCopyFound, Pending() },
        { "a copy after the choice asks again", Pending("later"), Happening.TheirCopyFound, Asked() },
        { "replace kept while busy", Pending(), Happening.UploadFailed, Pending() },
        { "replace stored", Pending(), Happening.UploadStored, new InStep() },
        { "replace refused leaves it to the look", Pending(), Happening.UploadOvertaken, Pending() },
        { "upload refused asks via the look", new Sending(false), Happening.UploadOvertaken, new Sending(false) },
        { "overtaken after a stored replace asks", new InStep(), Happening.TheirCopyFound, Asked() },

        // Uploads.
        { "sending", new InStep(), Happening.UploadBegun, new Sending(false) },
        { "making up", new Unsent(), Happening.UploadBegun, new Sending(true) },
        { "nothing sends over a question", Aside(), Happening.UploadBegun, Aside() },
        { "stored", new Sending(true), Happening.UploadStored, new InStep() },
        { "failed", new Sending(false), Happening.UploadFailed, new OutOfReach(Busy) },
        { "making up failed", new Sending(true), Happening.UploadFailed, new Unsent() },
        { "back in reach", new OutOfReach(Busy), Happening.UploadStored, new InStep() },
        { "newer version written", new Sending(false), Happening.UploadFoundNewerVersion, new NewerVersion() },
        { "out of reach", new InStep(), Happening.Unreachable, new OutOfReach(Busy) },
        { "a question out of reach", Asked(), Happening.Unreachable, Asked() },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachHappeningLeadsToItsState(string name, CloudState from, Happening happening, CloudState expected)
    {
        var status = new CloudStatus(from);
        var changes = new List<(CloudState, CloudState)>();
        // Subscribed before the happening is applied, or its event would be missed.
        status.Changed += (before, now) => changes.Add((before, now));
        Apply(status, happening);

        Assert.True(Same(expected, status.Now), $"{name}: {status.Now}");
        // A row that stays put, such as Aside() with TheirCopyFound, must raise no event; a row
        // that moves must raise exactly one, with no state in between.
        Assert.Equal(Same(from, expected) ? 0 : 1, changes.Count);
    }

    /// <summary>
    /// Its mark and its last flag must match what Apply passes to OtherFound, or the rows that
    /// expect this state would fail.
    /// </summary>
    private static OtherCopy Asked() => new(CloudQuestion.NewerCopy, CopyAnswer.Asked, "theirs", false);

    private static OtherCopy Aside() => Asked() with { Answer = CopyAnswer.PutAside };

    /// <summary>
    /// The mark is that of the copy the player agreed to replace. Finding "theirs" again leaves
    /// Pending() as it is, but Pending("later") no longer matches the copy found, so the question
    /// is asked anew.
    /// </summary>
    private static OtherCopy Pending(string mark = "theirs") => Asked() with { Answer = CopyAnswer.ReplacePending, TheirMark = mark };

    // A notice's words are held in an array, which records compare by reference.
    private static bool Same(CloudState one, CloudState other) =>
        one is OutOfReach first && other is OutOfReach second ? first.Why.Term == second.Why.Term : Equals(one, other);

    private static void Apply(CloudStatus status, Happening happening)
    {
        // A new member of Happening needs a case here too, as the switch has no default to catch
        // it.
        switch (happening)
        {
            case Happening.NewerVersionRead or Happening.UpToDateRead:
                status.VersionRead(newer: happening == Happening.NewerVersionRead);
                break;
            case Happening.LoadBegun:
                status.LoadBegun();
                break;
            case Happening.Loaded or Happening.LoadFailed:
                status.LoadEnded(loaded: happening == Happening.Loaded);
                break;
            case Happening.OwnCopyFound or Happening.OwnCopyWithoutLastSession:
                status.OwnCopy(lastSessionUnsent: happening == Happening.OwnCopyWithoutLastSession);
                break;
            case Happening.TheirCopyFound or Happening.TheirCopyFoundBySave:
                status.OtherFound(CloudQuestion.NewerCopy, "theirs", hereUnsent: false, byHand: happening == Happening.TheirCopyFoundBySave);
                break;
            case Happening.LaterCopyFound:
                // The same call as above but with the other question, which the resulting
                // OtherCopy has to carry.
                status.OtherFound(CloudQuestion.CopyFound, "theirs", hereUnsent: false, byHand: false);
                break;
            case Happening.PutAside:
                status.PutAside();
                break;
            case Happening.ReplaceChosen:
                status.ReplaceChosen();
                break;
            case Happening.UploadBegun:
                status.UploadBegun();
                break;
            case Happening.UploadStored:
                // The four upload endings share this method and differ only in the outcome, so a
                // wrong outcome here would test another row's rule.
                status.UploadEnded(CloudOutcome.Done, Busy);
                break;
            case Happening.UploadFailed:
                status.UploadEnded(CloudOutcome.Failed, Busy);
                break;
            case Happening.UploadOvertaken:
                status.UploadEnded(CloudOutcome.Overtaken, Busy);
                break;
            case Happening.UploadFoundNewerVersion:
                status.UploadEnded(CloudOutcome.NewerVersion, Busy);
                break;
            case Happening.Unreachable:
                // Comes without an upload: InStep goes to OutOfReach, while a question already
                // asked is kept.
                status.Unreachable(Busy);
                break;
        }
    }
}
