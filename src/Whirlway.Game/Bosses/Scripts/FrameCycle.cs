namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Steps through a round of frames. A stun skips the frames that fall in it, with whatever they would have changed.</summary>
public abstract class FrameCycle(int frames, float frameSeconds) : BossScript
{
    private int frame;

    public override void OnEnter() => this.Every(frameSeconds, Step);

    protected abstract void Show(int frame);

    private void Step()
    {
        if (!Boss.stun)
        {
            Show(frame);
        }

        frame = (frame + 1) % frames;
    }
}
