namespace Whirlway.Game.Shell;

/// <summary>Stands between the player and a quit whose save failed: says why, and offers to try again.</summary>
public sealed class UnsavedQuit : HeldQuit
{
    private PlayerNotice? failure;

    public UnsavedQuit(GameSession game)
        : base(game, (nameof(KeepPlaying), nameof(game.Quit), nameof(game.QuitAnyway)))
    {
        var (text, body) = (game.Text, Words);
        Sheet.Add(new Label(body.CutTop(230, 16), TextStyle.Body.Sized(40), () => failure?.LabelWords(text) ?? string.Empty));
        Sheet.Add(new Label(body, TextStyle.Body.Sized(30).Coloured(Palette.SoftInk), () => text["QuitUnsavedText"]));
    }

    public void Show(PlayerNotice why)
    {
        failure = why;
        ComeUp();
    }
}
