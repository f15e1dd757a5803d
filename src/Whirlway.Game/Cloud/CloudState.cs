namespace Whirlway.Game.Cloud;

/// <summary>
/// What is known of the account's copy and of this device's play in it, one value at a time. <see cref="CloudStatus"/> alone sets
/// it; every upload, the copy question, the cloud panel and the notices read it.
/// </summary>
public abstract record CloudState
{
    private CloudState()
    {
    }

    /// <summary>The copy has not been looked at since the start, or since a newer version gave the cloud back.</summary>
    public sealed record Unknown() : CloudState;

    /// <summary>The copy is this installation's, and the last upload reached it.</summary>
    public sealed record InStep() : CloudState;

    /// <summary>An upload of this run is on its way; one that <paramref name="MakingUp"/> carries a session that had not reached the cloud.</summary>
    public sealed record Sending(bool MakingUp) : CloudState;

    /// <summary>The copy is this installation's, but the last session here had not reached it when the game closed.</summary>
    public sealed record Unsent() : CloudState;

    /// <summary>
    /// The copy is another installation's, or was found only once the cloud came back: nothing is sent that the player has not
    /// chosen. <paramref name="TheirMark"/> is the mark of the copy the player is asked about, where a read has told it;
    /// <paramref name="HereUnsent"/> says that the last session here never reached the cloud either; <paramref name="Untold"/>, that
    /// the copy went on from one further back than its lineage reaches, so that whether it holds the last play here is not known.
    /// </summary>
    public sealed record OtherCopy(CloudQuestion Question, CopyAnswer Answer, string? TheirMark, bool HereUnsent, bool Untold = false) : CloudState;

    /// <summary>The cloud could not take this device's play, for the reason the notice gives; it is tried again.</summary>
    public sealed record OutOfReach(PlayerNotice Why) : CloudState;

    /// <summary>A newer version keeps the cloud: this game neither writes nor loads it.</summary>
    public sealed record NewerVersion() : CloudState;

    /// <summary>The copy is being loaded, and nothing is sent meanwhile; a load that fails leaves the state as it was before.</summary>
    public sealed record Loading(CloudState Before) : CloudState;
}

/// <summary>What the player has made of the question about another installation's copy.</summary>
public enum CopyAnswer
{
    /// <summary>The question is before the player.</summary>
    Asked,

    /// <summary>The player pressed Back: this device's play is not sent until the player chooses.</summary>
    PutAside,

    /// <summary>The player chose to replace the copy, and the upload that does it has not yet been stored.</summary>
    ReplacePending,
}
