namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Steps through a round of frames, the first one frame time after the entry. A stun skips the frames that fall in it, with whatever
/// they would have changed, and the round goes on where the count has got to.
/// </summary>
public abstract class FrameCycle(int frames, float frameSeconds) : BossScript
{
    private int frame;

    public override void OnEnter() => this.Every(frameSeconds, Step);

    /// <summary>While this holds, a frame passes without showing.</summary>
    protected virtual bool Frozen => Boss.stun;

    protected abstract void Show(int frame);

    private void Step()
    {
        if (!Frozen)
        {
            Show(frame);
        }

        frame = (frame + 1) % frames;
    }
}
