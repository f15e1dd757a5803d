namespace Whirlway.Game.Balance;

/// <summary>The chances, in percent, of a power shot, of a double shot, and that a double shot becomes a triple.</summary>
public readonly record struct ShotChances(int Power, int Double, int Triple);
