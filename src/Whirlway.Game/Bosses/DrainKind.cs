using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>Something that a touch leaves clinging to the player, which bites him.</summary>
/// <param name="Divisor">Each bite takes the player's full hit points divided by this.</param>
/// <param name="Lift">How far above the player's middle it clings.</param>
public sealed record DrainKind(string Picture, int Divisor, float Lift = 0) : TouchEffect
{
    public override void Apply(Fighter player, Node enemy) => ((GameScene)player.Scene).Bosses.Arsenal.Drain(this);
}
