namespace Whirlway.Game.Shell;

/// <summary>
/// Stands between the player and a quit that did not end the game, over any scene, and offers to keep playing, which Escape does
/// too, to try again, or to quit all the same. It comes up again at each try, so that a try that failed once more is seen to have
/// been made, and in front of whatever is shown over the scene, such as a video, which goes on behind it.
/// </summary>
public abstract class HeldQuit : Popup
{
    protected const float CaptionSize = 40;

    private const float ChoiceHeight = 110, QuitAnywayHeight = 100, Gap = 24, ColumnGap = 40;

    private readonly Action keepPlaying;

    protected HeldQuit(GameSession game, (string KeepPlaying, string TryAgain, string QuitAnyway) names)
        : base(900, 800, () => game.Text["QuitTitle"])
    {
        Active = false;
        keepPlaying = KeepPlaying;
        var text = game.Text;
        var body = Body;
        var choices = body.CutBottom(ChoiceHeight, Gap);
        TryAgainPlace = choices.Column(1, 2, ColumnGap);
        KeepPlayingButton = Sheet.Add(new Button(names.KeepPlaying, choices.Column(0, 2, ColumnGap), Skin.Violet, KeepPlaying))
            .WithCaption(() => text["KeepPlayingButton"], CaptionSize);
        TryAgainButton = Sheet.Add(new Button(names.TryAgain, TryAgainPlace, Skin.Green, game.Quit))
            .WithCaption(() => text["TryAgainButton"], CaptionSize);
        Sheet.Add(new Button(names.QuitAnyway, body.CutBottom(QuitAnywayHeight, Gap), Skin.Red, game.QuitAnyway))
            .WithCaption(() => text["QuitAnywayButton"], CaptionSize);
        Words = body;
    }

    /// <summary>Where the words stand, above the choices.</summary>
    protected Box Words { get; }

    /// <summary>Beside keeping on; another choice may stand there in place of trying again.</summary>
    protected Box TryAgainPlace { get; }

    protected Button KeepPlayingButton { get; }

    protected Button TryAgainButton { get; }

    public void KeepPlaying()
    {
        Active = false;
        if (Loop.Input.EscapeTaker == keepPlaying)
        {
            Loop.Input.EscapeTaker = null;
        }
    }

    protected void ComeUp()
    {
        BringToFront();
        Restart();
        Loop.Input.EscapeTaker = keepPlaying;
    }
}
