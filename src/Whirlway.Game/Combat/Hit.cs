namespace Whirlway.Game.Combat;

/// <summary>What a weapon is worth at the moment it touches, before the player's bonuses.</summary>
/// <param name="AbilityChance">In thousandths.</param>
public readonly record struct Hit(WeaponTag Weapon, long Damage, int Ability, int AbilityChance, Attacker Attacker = Attacker.Hero)
{
    public const int MonkeyPercentPerEvolution = 10;
    public const int DragongjuPercentPerEvolution = 30;

    private const int FireAbility = 1;
    private const int NinjaAbility = 61;
    private const int Certain = 1_000;

    public static Hit Of(WeaponTag weapon, DataManager data, StatManager stats)
    {
        var best = stats.boomerangDamage[(int)data.boomerangBestLevel];
        return weapon.Kind switch
        {
            WeaponKind.FireBoomerang => new Hit(weapon, best, FireAbility, Certain),
            WeaponKind.Ninja or WeaponKind.Ninja2 => new Hit(weapon, best, NinjaAbility, Certain),
            WeaponKind.MonkeySpanner or WeaponKind.MonkeySpannerShadow => OfCompanion(weapon, best, MonkeyPercent(data, stats), Attacker.Monkey),
            WeaponKind.DragongjuFireBall or WeaponKind.DragongjuFireBallShadow =>
                OfCompanion(weapon, best, DragongjuPercent(data, stats), Attacker.Dragongju),
            _ => new Hit(weapon, stats.boomerangDamage[weapon.Level], data.currentAbility[weapon.Level], data.currentAbilityPercent[weapon.Level]),
        };
    }

    /// <summary>The spanner's damage, in percent of the best boomerang's.</summary>
    public static long MonkeyPercent(DataManager data, StatManager stats) =>
        stats.monkeyPiercingPercent[data.monkeyPiercingPercentLevel] + MonkeyPercentPerEvolution * Companion.Monkey.Evolution(data)
        + data.MonkeyAuroraOn();

    /// <summary>The fireball's damage, in percent of the best boomerang's.</summary>
    public static long DragongjuPercent(DataManager data, StatManager stats) =>
        stats.dragongjuDamagePercent[data.dragongjuDamagePercentLevel] + DragongjuPercentPerEvolution * Companion.Dragongju.Evolution(data);

    private static Hit OfCompanion(WeaponTag weapon, long best, long percent, Attacker attacker)
    {
        var damage = (long)(best * 0.01f * percent);
        var isShadow = weapon.Kind is WeaponKind.MonkeySpannerShadow or WeaponKind.DragongjuFireBallShadow;
        return new Hit(weapon, isShadow ? damage / 100 * 10 : damage, 0, 0, attacker);
    }
}
