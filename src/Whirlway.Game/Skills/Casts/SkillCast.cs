namespace Whirlway.Game.Skills.Casts;

/// <summary>What one skill does once it is cast. There is one for each skill in a scene, used again for every cast.</summary>
public abstract class SkillCast : Node
{
    private Routine running;

    /// <summary>The last cast is still in the way of another.</summary>
    public virtual bool IsBusy => false;

    public void Begin()
    {
        running.Stop();
        running = this.Start(Run());
    }

    /// <summary>Cuts the cast short.</summary>
    public void Stop()
    {
        running.Stop();
        End();
    }

    protected abstract IEnumerator<Wait> Run();

    /// <summary>Undoes whatever a running cast holds up. It must do no harm when none runs.</summary>
    protected abstract void End();
}
