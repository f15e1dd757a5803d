namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Rears up over the last steps before its touch, so that the player sees the blow coming.</summary>
/// <param name="pose">Shown while it rears.</param>
/// <param name="otherwise">Shown the rest of the time.</param>
/// <param name="poses">False for a boss whose other script poses it: it only leans.</param>
public sealed class ContactWindUp(string? pose = "attack", string? otherwise = null, bool poses = true) : BossScript, ITicking
{
    private const float RearsWithin = 0.6f;
    private const float Lean = -10;

    public void Tick()
    {
        var gap = Boss.X - Boss.Row.Size.X / 2 * Boss.Scale.X - Scene.Player.X;
        var closeness = Math.Clamp((RearsWithin - gap) / (RearsWithin / 2), 0, 1);
        if (Boss.Figure.stun)
        {
            return;
        }

        if (poses)
        {
            Boss.Pose(closeness > 0 ? pose : otherwise);
        }

        Boss.Figure.Lean = Lean * closeness;
    }
}
