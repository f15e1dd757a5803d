namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Creeps in a slime's rhythm of six frames: it moves from its coming in, halts as the fifth frame shows and leaps on as the first or
/// the fourth does. A frame that a freeze skips changes nothing, so it keeps to whatever it was doing until the next of those frames.
/// A form left halted by the fight before stands from its coming in until its first frame.
/// </summary>
/// <param name="stunFreezes">A stun freezes the rhythm with the figure; otherwise it beats on, though the stun holds the body.</param>
public sealed class SlimeRhythm(bool stunFreezes = true) : FrameCycle(Frames, FrameSeconds)
{
    /// <summary>With the figure's hop taking four of them, a leap of 0.6 s and a halt of 0.3 s.</summary>
    private const int Frames = 6;
    private const float FrameSeconds = 0.15f;
    private const int Halt = 4;

    public override bool Walks => !KeptStop;

    public override void OnEnter()
    {
        base.OnEnter();
        Boss.Figure.Paced = true;
        Boss.Figure.Settle();
    }

    protected override bool Frozen => stunFreezes && Boss.stun;

    protected override void Show(int frame)
    {
        if (frame is 0 or 3)
        {
            if (frame == 0 || KeptStop)
            {
                Boss.Figure.Leap();
            }

            Halts(false);
        }
        else if (frame == Halt)
        {
            Boss.Figure.Settle();
            Halts(true);
        }
    }

    private void Halts(bool halts)
    {
        if (KeptStop != halts)
        {
            KeptStop = halts;
            Trace?.Note(Boss, halts ? "halts" : "moves on");
        }
    }
}
