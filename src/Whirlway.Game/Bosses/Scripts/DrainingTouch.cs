namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Its touch leaves a drain on the player, even when the bear blocks the blow.</summary>
public sealed class DrainingTouch(DrainKind drain) : BossScript
{
    public override void AfterTouch(bool landed) => Arsenal.Drain(drain);
}
