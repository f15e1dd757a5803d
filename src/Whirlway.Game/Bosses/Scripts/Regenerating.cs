namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Grows back a fixed amount of hit points at a steady beat, past its full hit points if nobody stops it.</summary>
public sealed class Regenerating(long amount, float every) : BossScript
{
    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter() => this.Every(every, HealTick);

    /// <summary>The sum saturates rather than wrapping round, and a body that has fallen below nothing grows back from there.</summary>
    private void HealTick()
    {
        Boss.hp = Boss.hp > Int128.MaxValue - amount ? Int128.MaxValue : Boss.hp + amount;
        Boss.ShowBar();
    }
}
