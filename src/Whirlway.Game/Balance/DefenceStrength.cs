namespace Whirlway.Game.Balance;

/// <summary>The monsters of one defence stage.</summary>
/// <param name="Number">1 to 48.</param>
/// <param name="Attack">The damage of a touch.</param>
public sealed record DefenceStrength(int Number, long Attack, long HitPoints, float MinSpeed, float MaxSpeed);
