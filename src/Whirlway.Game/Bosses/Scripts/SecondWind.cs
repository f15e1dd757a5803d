namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// The first time it is emptied it falls to its knees with full hit points, then rises in its second look and walks faster. It
/// leaves its pose to its other scripts but while it kneels. Nothing of this ends with its fall: it walks on as it fades, and if it
/// falls on its knees it still rises, and walks.
/// </summary>
public sealed class SecondWind(float speedAfter) : BossScript
{
    private const string Fall = "isDie";
    private const float FallenSeconds = 1.6f;
    private const float ShowSeconds = 0.1f;
    private const string Fallen = "fallen";

    private Animator animator = null!;
    private bool hasFallen;
    private bool kneels;

    public override AfterFall AfterFall => AfterFall.RunsOn | AfterFall.Walks;

    public override void OnEnter()
    {
        var kneel = Hold(Fall, FallenSeconds, Fallen, next: IdleState).At(FallenSeconds, SpeedUp);
        animator = Add(new Animator(new Clip(IdleState, 1) { Trigger = IdleState }, kneel));
    }

    public override bool OnEmptied()
    {
        if (hasFallen)
        {
            return false;
        }

        hasFallen = true;
        Boss.Figure.Tint = Rgba.White;
        Boss.hp = Boss.fullHp;
        Boss.speed = 0;
        Boss.FadeTo(1, ShowSeconds);
        Boss.ShowBar();

        // It kneels still, and nothing else poses it.
        Boss.Figure.stun = kneels = true;
        animator.SetTrigger(Fall);
        return true;
    }

    /// <summary>A fall on its knees keeps it kneeling still until it rises.</summary>
    public override void OnFall() => Boss.Figure.stun |= kneels;

    private void SpeedUp()
    {
        Boss.Figure.stun = kneels = false;
        Boss.Look = $"{Boss.Row.Look}-second";
        Boss.Pose(null);
        Boss.speed = speedAfter;

        // The burst greets a second life; a fallen body rises without it.
        if (!Boss.isDie)
        {
            Scene.Effects.objCreateRotateMulty(Boss.Middle);
        }
    }
}
