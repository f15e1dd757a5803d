namespace Whirlway.Game.Shell;

/// <summary>
/// Stands between the player and a quit that did not end the game, over any scene, and offers to keep playing, which Escape does
/// too. It comes up again at each try, so that a try that failed once more is seen to have been made, and in front of whatever is
/// shown over the scene, such as a video, which goes on behind it.
/// </summary>
public abstract class HeldQuit : Popup
{
    private readonly Action keepPlaying;

    protected HeldQuit(GameSession game)
        : base(900, 800, () => game.Text["QuitTitle"])
    {
        Active = false;
        keepPlaying = KeepPlaying;
    }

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
