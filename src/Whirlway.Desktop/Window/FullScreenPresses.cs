namespace Whirlway.Desktop.Window;

/// <summary>
/// The presses of the full-screen key not yet carried out. Switching takes the window library a moment, in which it reads the
/// window's events and so hears presses made meanwhile: those are taken by the next switch, rather than lost with the ones the
/// switch carries out.
/// </summary>
public sealed class FullScreenPresses
{
    private int waiting;

    public void Press() => waiting++;

    /// <summary>
    /// The state the presses since the last take ask for, from <paramref name="now"/>: an odd number of them the other one. None
    /// where no key was pressed. They are taken before the switch is made, so that none made during it is lost.
    /// </summary>
    public bool? Take(bool now)
    {
        if (waiting == 0)
        {
            return null;
        }

        var odd = waiting % 2 == 1;
        waiting = 0;
        return now ^ odd;
    }
}
