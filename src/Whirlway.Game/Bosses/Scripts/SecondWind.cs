namespace Whirlway.Game.Bosses.Scripts;

/// <summary>The first time it is emptied it falls to its knees with full hit points, then rises in its second look and walks faster.</summary>
public sealed class SecondWind(float speedAfter) : BossScript
{
    private const string Fall = "isDie";
    private const float FallenSeconds = 1.6f;
    private const string Fallen = "fallen";

    private Animator animator = null!;
    private bool hasFallen;

    public override void OnEnter() => animator = Animate(Hold(Fall, FallenSeconds, Fallen).At(FallenSeconds, SpeedUp));

    public override bool OnEmptied()
    {
        if (hasFallen)
        {
            return false;
        }

        hasFallen = true;
        Boss.hp = Boss.fullHp;
        Boss.speed = 0;
        Boss.Figure.Tint = Rgba.White;
        Boss.ShowBar();
        animator.SetTrigger(Fall);
        return true;
    }

    private void SpeedUp()
    {
        Boss.Look = $"{Boss.Row.Look}-second";
        Boss.Pose(null);
        Boss.speed = speedAfter;
        Scene.Effects.objCreateRotateMulty(new Node { Position = Boss.Centre });
    }
}
