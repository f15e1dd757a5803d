using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>A heart that reaches the player charms its boss's hits away for a while.</summary>
public sealed record Charms : TouchEffect<Heart>
{
    protected override void Apply(Fighter player, Heart enemy) => enemy.Charm();
}
