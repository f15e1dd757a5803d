namespace Whirlway.Game.Shell.Ads;

/// <summary>Trades a watched video for a reward, in any scene. Nothing that was earned is lost when the scene or the game ends.</summary>
public sealed class RewardedVideo : Node
{
    public const int Seconds = 5;

    private const float PayDelay = 1;

    private readonly GameSession game;
    private readonly Queue<(Action Grant, Routine Waiting)> owed = new();
    private (Intermission View, Action Reward, Action? Skipped)? showing;
    private Action? closeByEscape;

    public RewardedVideo(GameSession game)
    {
        this.game = game;

        // A reward that is owed for a video watched goes into the same save as what the video used up.
        game.Saves.Saving += PayOwed;
    }

    public bool IsShowing => showing is not null;

    /// <summary>
    /// Runs <paramref name="reward"/> when the video has been watched to its end, or within the call for an owner of the no-ads offer;
    /// <paramref name="skipped"/> if it is closed early. False, with neither run, if there is no video: the player is told why.
    /// </summary>
    public bool Show(Action reward, Action? skipped = null)
    {
        if (game.Data.noAds)
        {
            reward();
            return true;
        }

        if (!game.Cloud.InternetCheck(showDialog: true))
        {
            return false;
        }

        if (IsShowing)
        {
            game.Scene?.Notice.NoticeMessageCoroutine(game.Text["NoAdsNotice"]);
            return false;
        }

        showing = (Loop.Overlay.Add(new Intermission(game, End)), reward, skipped);
        Loop.Input.EscapeTaker = closeByEscape = () => End(watched: false);
        return true;
    }

    /// <summary>Pays a second from now, once the video is out of sight. Without a video there is nothing to wait for.</summary>
    public void PayLater(Action grant)
    {
        if (game.Data.noAds)
        {
            grant();
        }
        else
        {
            owed.Enqueue((grant, this.After(PayDelay, () => owed.Dequeue().Grant())));
        }
    }

    /// <summary>The scene is ending. A video that the game itself cuts short counts as watched.</summary>
    internal void SettleUp()
    {
        End(watched: !game.HasQuit);
        PayOwed();
    }

    private void PayOwed()
    {
        while (owed.TryDequeue(out var debt))
        {
            debt.Waiting.Stop();
            debt.Grant();
        }
    }

    private void End(bool watched)
    {
        if (showing is var (view, reward, skipped))
        {
            showing = null;

            // Something shown over the video since, such as the word that a quit could not save, keeps Escape for itself.
            if (Loop.Input.EscapeTaker == closeByEscape)
            {
                Loop.Input.EscapeTaker = null;
            }

            view.Destroy();
            (watched ? reward : skipped)?.Invoke();
        }
    }
}
