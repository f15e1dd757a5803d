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
        : base(game)
    {
        var (text, body) = (game.Text, Body);
        var buttons = body.CutBottom(110, 24);
        Sheet.Add(new Button("UnsentKeepPlaying", buttons.Column(0, 2, 40), Skin.Violet, KeepPlaying))
            .WithCaption(() => text["KeepPlayingButton"], 40)
            .ShowWhen(() => why is not null);
        Sheet.Add(new Button("UnsentTryAgain", buttons.Column(1, 2, 40), Skin.Green, game.Quit))
            .WithCaption(() => text["TryAgainButton"], 40)
            .ShowWhen(() => why is not null && why.Term != CloudNotices.QuitNotSent);
        Sheet.Add(new Button(nameof(game.Cloud.AskAgain), buttons.Column(1, 2, 40), Skin.Green, () =>
            {
                KeepPlaying();
                game.Cloud.AskAgain();
            }))
            .WithCaption(() => text["ChooseCopyButton"], 40)
            .ShowWhen(() => why?.Term == CloudNotices.QuitNotSent);
        Sheet.Add(new Button("UnsentQuitAnyway", body.CutBottom(100, 24), Skin.Red, game.QuitAnyway))
            .WithCaption(() => text["QuitAnywayButton"], 40);
        Sheet.Add(new Label(body, TextStyle.Body.Sized(36), () => why?.LabelWords(text) ?? text["QuitCloudSending"]));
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
