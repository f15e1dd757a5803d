namespace Whirlway.Game.Air.Scripts;

/// <summary>One straight climb or dive of a diving boss's body, which runs on to its end whatever becomes of the battle.</summary>
/// <param name="EndsAt">Game seconds of the loop.</param>
public readonly record struct DiveLeg(float FromY, float ToY, float Seconds, double EndsAt)
{
    /// <summary>How far along the leg the body stands at that moment.</summary>
    public float YAt(double now) => ToY + (FromY - ToY) * (float)Math.Clamp((EndsAt - now) / Seconds, 0, 1);
}
