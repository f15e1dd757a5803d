/*
 * Runs an animator with a looping Idle clip and a triggered Attack clip that returns to it, and
 * reads the order of their events from the shared Log.
 */
namespace Whirlway.Engine.Tests.Animation;

public class AnimatorTests : Stage
{
    private readonly Animator animator;

    public AnimatorTests() => animator = World.Add(new Animator(
        new Clip("Idle", 1) { Loops = true }.At(0.5f, () => Log.Add("blink")),
        new Clip("Attack", 0.4f) { Trigger = "isAttack", Next = "Idle" }.At(0.4f, () => Log.Add("end")).At(0.2f, () => Log.Add("strike"))));

    [Fact]
    public void ATriggerSwitchesAtOnceFiresItsEventsInOrderAndIsNotLeftStale()
    {
        animator.SetTrigger("isAttack");
        animator.SetTrigger("isAttack");
        Assert.Equal("Attack", animator.State);
        // Attack takes 0.4 s, then two seconds of Idle blink at 0.9 and 1.9 s; a second trigger
        // left waiting would add another strike.
        Run(2.4);
        Assert.Equal(["strike", "end", "blink", "blink"], Log);
    }

    [Fact]
    public void SpeedScalesTheEventsAndZeroHoldsThem()
    {
        animator.Speed = 0;
        Run(5);
        Assert.Empty(Log);
        animator.Speed = 2;
        Run(5);
        Assert.Equal(10, Log.Count);
    }
}
