namespace Whirlway.Game.Bosses;

/// <param name="Divisor">Each bite takes the player's full hit points divided by this.</param>
public sealed record DrainKind(string Picture, int Divisor);
