using Whirlway.Game.Cloud.Database;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>
/// The one place where the cloud's state changes: each method is one thing that happened, and gives the state that follows from
/// the state before. A newer version and a load under way hold the state until they end.
/// </summary>
public sealed class CloudStatus(CloudState? start = null)
{
    public CloudState Now { get; private set; } = start ?? new Unknown();

    /// <summary>The state has changed: the one before, and the one now.</summary>
    public event Action<CloudState, CloudState>? Changed;

    private bool Held => Now is NewerVersion or Loading;

    /// <summary>The cloud's version has been read: a newer one keeps the cloud, or no longer does.</summary>
    public void VersionRead(bool newer) => Set(newer ? new NewerVersion() : Now is NewerVersion ? new Unknown() : Now);

    public void LoadBegun() => Set(Held ? Now : new Loading(Now));

    /// <summary>A loaded copy is this installation's own; one that did not load leaves the state as it was.</summary>
    public void LoadEnded(bool loaded) => Set(Now is Loading { Before: var before } ? loaded ? new InStep() : before : Now);

    /// <summary>A look at the cloud found this installation's own copy; the last session here may not be in it.</summary>
    public void OwnCopy(bool lastSessionUnsent) => Set(
        Held || Now is Sending ? Now
        : lastSessionUnsent ? new Unsent()
        : new InStep());

    /// <summary>
    /// A look at the cloud, or a refused upload, found another installation's copy, or a copy found late. The player is asked at
    /// once, unless the player put the question aside and has not pressed Save since, or has chosen to replace this very copy. A
    /// copy written after the player chose to replace one asks again.
    /// </summary>
    public void OtherFound(CloudQuestion question, string? theirMark, bool hereUnsent, bool byHand, bool untold = false)
    {
        var lastUnsent = hereUnsent || Now is OtherCopy { HereUnsent: true };
        untold &= !lastUnsent;
        Set(Now switch
        {
            _ when Held => Now,
            OtherCopy { Answer: CopyAnswer.ReplacePending } pending when pending.TheirMark == theirMark && theirMark is not null => pending,
            OtherCopy { Answer: CopyAnswer.PutAside } aside when !byHand => aside with { TheirMark = theirMark, HereUnsent = lastUnsent, Untold = untold },
            _ => new OtherCopy(question, CopyAnswer.Asked, theirMark, lastUnsent, untold),
        });
    }

    /// <summary>The player pressed Back on the question.</summary>
    public void PutAside() => Set(Now is OtherCopy { Answer: CopyAnswer.Asked } asked ? asked with { Answer = CopyAnswer.PutAside } : Now);

    /// <summary>The player chose to replace the copy with this device's game; it stays chosen until an upload of it is stored.</summary>
    public void ReplaceChosen(string? theirMark = null) => Set(
        Held ? Now
        : Now is OtherCopy other ? other with { Answer = CopyAnswer.ReplacePending }
        : new OtherCopy(CloudQuestion.CopyFound, CopyAnswer.ReplacePending, theirMark, HereUnsent: false));

    /// <summary>An upload of this run has gone; one that the player chose goes in the state that asked for it.</summary>
    public void UploadBegun() => Set(Now switch
    {
        Unsent => new Sending(MakingUp: true),
        InStep or Unknown or OutOfReach => new Sending(MakingUp: false),
        _ => Now,
    });

    /// <summary>
    /// An upload has been answered. A stored one is the copy now, whatever stood before it; a refused one leaves the question to
    /// the look at the copy that follows it; one that failed leaves a Replace chosen, a question and an unsent session as they were.
    /// </summary>
    public void UploadEnded(CloudOutcome outcome, PlayerNotice why) => Set(outcome switch
    {
        _ when Now is Loading => Now,
        CloudOutcome.NewerVersion => new NewerVersion(),
        _ when Now is NewerVersion => Now,
        CloudOutcome.Done => new InStep(),
        CloudOutcome.Overtaken => Now,
        _ => Unreached(why),
    });

    /// <summary>The cloud could not be read or reached.</summary>
    public void Unreachable(PlayerNotice why) => Set(Held ? Now : Unreached(why));

    // A session that was being made up for stays unsent.
    private CloudState Unreached(PlayerNotice why) => Now switch
    {
        Sending { MakingUp: true } => new Unsent(),
        InStep or Unknown or Sending or OutOfReach => new OutOfReach(why),
        _ => Now,
    };

    private void Set(CloudState next)
    {
        var before = Now;
        if (!Equals(before, next))
        {
            Now = next;
            Changed?.Invoke(before, next);
        }
    }
}
