namespace Whirlway.Game.Bosses.Scripts;

/// <summary>
/// Calls a minion onto the field after a first wait (at once at 0) and then at a steady beat, stunned or not. One that beckons winds
/// up before each call, so that the call itself still lands on the beat; one that signals raises its attack with each call.
/// </summary>
/// <param name="beckons">It winds up before each call; a boss whose figure another script moves does not.</param>
/// <param name="signals">It sets its attack trigger in the moment of each call, and its attack plays on after it.</param>
public sealed class Summoning(MinionKind minion, float x, float first, float every, bool beckons = false, bool signals = false) : BossScript
{
    private const string Trigger = "isAttack";
    private const float WindUpSeconds = 0.4f;

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter()
    {
        if (beckons)
        {
            var animator = Animate(WindUp(Trigger, WindUpSeconds, 2 * WindUpSeconds, Summon));
            Repeat(first - WindUpSeconds, every, () => animator.SetTrigger(Trigger));
        }
        else if (signals)
        {
            var animator = Animate(WindUp(Trigger, WindUpSeconds, 2 * WindUpSeconds, strike: null));
            Repeat(first, every, () =>
            {
                animator.SetTrigger(Trigger);
                Summon();
            });
        }
        else
        {
            Repeat(first, every, Summon);
        }
    }

    private void Summon() => Arsenal.Summon(minion, x);
}
