using Whirlway.Game.State;
using static Whirlway.Game.Cloud.CloudState;

namespace Whirlway.Game.Cloud;

/// <summary>
/// The question about a copy that this installation may not replace unasked: asked at once, put aside with Back until the player
/// presses Save or the quit asks again, and a Replace chosen kept on this device until an upload of it is stored, so that the next
/// start carries it out over that same copy, and asks again over any later one.
/// </summary>
internal sealed class CopyQuestions(FbMng cloud, IPreferenceStore store, Action<bool> replace)
{
    // The account and the mark of the copy that the player chose to replace, or nothing.
    internal const string PendingKey = "CLOUD_REPLACE";
    private const string Unmarked = "-";

    // The mark of the copy that the first connection found, which the player is offered.
    private string? offered;

    private CloudStatus Status => cloud.Status;

    /// <summary>The first connection found a copy, which the start offers in its own way.</summary>
    public void Offered(string? theirMark) => offered = theirMark;

    /// <summary>The copy the first connection found is asked about in play, as it was found only once the cloud came back.</summary>
    public void FoundLate(bool byHand) => Status.OtherFound(CloudQuestion.CopyFound, offered, hereUnsent: false, byHand);

    /// <summary>Another installation's copy, or one found late, is in the cloud; <paramref name="theirMark"/> says which, if known.</summary>
    public void Found(CloudQuestion question, string? theirMark, bool hereUnsent, bool byHand, bool untold = false)
    {
        var chosenEarlier = cloud.State is not OtherCopy && theirMark is not null && store.GetString(PendingKey, string.Empty) == Pending(theirMark);
        Status.OtherFound(question, theirMark, hereUnsent, byHand && !chosenEarlier, untold);
        if (chosenEarlier)
        {
            Status.ReplaceChosen();
            replace(false);
        }
    }

    /// <summary>Puts a question that was put aside before the player again, when the player asked for it.</summary>
    public void AskAgain(bool byHand = true)
    {
        if (byHand && cloud.State is OtherCopy other)
        {
            Status.OtherFound(other.Question, other.TheirMark, other.HereUnsent, byHand: true, other.Untold);
        }
    }

    public void PutAside() => Status.PutAside();

    /// <summary>The player chose to replace the copy with the game on this device.</summary>
    public void Replace()
    {
        if (cloud.State is not (NewerVersion or Loading))
        {
            Status.ReplaceChosen(offered);
            cloud.Settle();
            replace(cloud.Loop.Scene.Name != Scenes.Account);
        }
    }

    /// <summary>
    /// Keeps the Replace chosen on this device while it is pending, and forgets it once it is not, or once the copy is found to be
    /// this installation's, as when the Replace was stored but its answer never came.
    /// </summary>
    public void Changed(CloudState before, CloudState now)
    {
        if (now is OtherCopy { Answer: CopyAnswer.ReplacePending } pending)
        {
            store.SetString(PendingKey, Pending(pending.TheirMark));
        }
        else if (before is OtherCopy { Answer: CopyAnswer.ReplacePending } || (now is InStep && store.GetString(PendingKey, string.Empty).Length > 0))
        {
            store.SetString(PendingKey, string.Empty);
        }
    }

    private string Pending(string? theirMark) => $"{cloud.Account} {theirMark ?? Unmarked}";
}
