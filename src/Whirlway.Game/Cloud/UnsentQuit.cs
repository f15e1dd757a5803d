using Whirlway.Game.Shell;

namespace Whirlway.Game.Cloud;

/// <summary>
/// Stands between the player and a quit whose play did not reach the cloud, over any scene: while the quit's upload is on its way,
/// and then says why it did not arrive, and offers to try again, to keep playing, or to quit all the same. Where another
/// installation's copy is newer it offers the question about it again.
/// </summary>
public sealed class UnsentQuit : HeldQuit
{
    private PlayerNotice? why;

    public UnsentQuit(GameSession game)
        : base(game, ("UnsentKeepPlaying", "UnsentTryAgain", "UnsentQuitAnyway"))
    {
        var text = game.Text;
        KeepPlayingButton.ShowWhen(() => why is not null);
        TryAgainButton.ShowWhen(() => why is not null && why.Term != CloudNotices.QuitNotSent);
        Sheet.Add(new Button(nameof(game.Cloud.AskAgain), TryAgainPlace, Skin.Green, () =>
            {
                KeepPlaying();
                game.Cloud.AskAgain();
            }))
            .WithCaption(() => text["ChooseCopyButton"], CaptionSize)
            .ShowWhen(() => why?.Term == CloudNotices.QuitNotSent);
        Sheet.Add(new Label(Words, TextStyle.Body.Sized(36), () => why?.LabelWords(text) ?? text["QuitCloudSending"]));
    }

    /// <summary>The quit's upload is on its way.</summary>
    public void Sending() => Show(null);

    /// <summary>The quit's upload did not bring this device's play to the cloud, for the reason given.</summary>
    public void Show(PlayerNotice? notice)
    {
        why = notice;
        ComeUp();
    }
}
