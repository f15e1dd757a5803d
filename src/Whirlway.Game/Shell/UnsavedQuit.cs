namespace Whirlway.Game.Shell;

/// <summary>Stands between the player and a quit whose save failed: says why, and offers to try again.</summary>
public sealed class UnsavedQuit : HeldQuit
{
    private PlayerNotice? failure;

    public UnsavedQuit(GameSession game)
        : base(game)
    {
        var (text, body) = (game.Text, Body);
        var buttons = body.CutBottom(110, 24);
        Sheet.Add(new Button(nameof(KeepPlaying), buttons.Column(0, 2, 40), Skin.Violet, KeepPlaying))
            .WithCaption(() => text["KeepPlayingButton"], 40);
        Sheet.Add(new Button(nameof(game.Quit), buttons.Column(1, 2, 40), Skin.Green, game.Quit))
            .WithCaption(() => text["TryAgainButton"], 40);
        Sheet.Add(new Button(nameof(game.QuitAnyway), body.CutBottom(100, 24), Skin.Red, game.QuitAnyway))
            .WithCaption(() => text["QuitAnywayButton"], 40);
        Sheet.Add(new Label(body.CutTop(230, 16), TextStyle.Body.Sized(40), () => failure?.LabelWords(text) ?? string.Empty));
        Sheet.Add(new Label(body, TextStyle.Body.Sized(30).Coloured(Palette.SoftInk), () => text["QuitUnsavedText"]));
    }

    public void Show(PlayerNotice why)
    {
        failure = why;
        ComeUp();
    }
}
