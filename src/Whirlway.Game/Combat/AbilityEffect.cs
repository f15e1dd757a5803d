namespace Whirlway.Game.Combat;

/// <summary>What an ability code does. The codes come in seven groups of ten, each a step weaker than the one before.</summary>
/// <param name="KnockBack">In world units.</param>
/// <param name="Heal">In percent of the player's full hit points.</param>
/// <param name="Poison">In thousandths of the target's full hit points.</param>
/// <param name="PlusDamage">In percent of the hit.</param>
/// <param name="LateStun">Seconds of a stun that begins <see cref="LateStunDelay"/> after the hit.</param>
public readonly record struct AbilityEffect(float KnockBack = 0, float Stun = 0, float Heal = 0, int Poison = 0, float PlusDamage = 0, float LateStun = 0)
{
    public const float LateStunDelay = 0.2f;
    public const int LastCode = 70;

    public static AbilityEffect Of(int code)
    {
        var step = (code - 1) % 10;
        var lateStun = (100 - 5 * step) / 100f;
        return code switch
        {
            < 1 or > LastCode => default,
            <= 10 => new AbilityEffect(KnockBack: (80 - 4 * step) / 100f),
            <= 20 => new AbilityEffect(Stun: (20 - step) / 10f),
            <= 30 => new AbilityEffect(Heal: (50 - 3 * step) / 10f),
            <= 40 => new AbilityEffect(Poison: 50 - 3 * step),
            <= 50 => new AbilityEffect(PlusDamage: 200 - 12 * step),
            <= 60 => new AbilityEffect(PlusDamage: 120 - 8 * step, LateStun: lateStun),
            _ => new AbilityEffect(KnockBack: (40 - 2 * step) / 100f, LateStun: lateStun),
        };
    }
}
