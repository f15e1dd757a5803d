namespace Whirlway.Game.Combat;

/// <summary>What a weapon is worth at the moment it touches, before the player's bonuses.</summary>
/// <param name="AbilityChance">In thousandths.</param>
public readonly record struct Hit(WeaponTag Weapon, long Damage, int Ability, int AbilityChance, Attacker Attacker = Attacker.Hero)
{
    public const int MonkeyPercentPerEvolution = 10;
    public const int DragongjuPercentPerEvolution = 30;

    private const int FireAbility = 1;
    private const int NinjaAbility = 61;
    private const int FirstKnockBack = 1;
    private const int FirstStun = 11;
    private const int Certain = 1_000;

    /// <summary>
    /// The worth of a weapon, or null when a level that it is looked up by lies outside its table: the game state does not
    /// hold what the hit needs, and the touch comes to nothing. Where the ninja's stars are <paramref name="splitNinja"/>, the
    /// first carries the first knock-back and the second the first stun; otherwise both carry a knock-back with a stun.
    /// </summary>
    public static Hit? Of(WeaponTag weapon, DataManager data, StatManager stats, bool splitNinja = false)
    {
        var damage = stats.boomerangDamage;
        if (weapon.HasLevel)
        {
            var level = weapon.Level;
            return damage.Has(level) && data.currentAbility.Has(level) && data.currentAbilityPercent.Has(level)
                ? new Hit(weapon, damage[level], data.currentAbility[level], data.currentAbilityPercent[level])
                : null;
        }

        // The skills and the companions strike after the best boomerang reached.
        if (!damage.Has(data.boomerangBestLevel))
        {
            return null;
        }

        var best = damage[(int)data.boomerangBestLevel];
        return weapon.Kind switch
        {
            WeaponKind.FireBoomerang => new Hit(weapon, best, FireAbility, Certain),
            WeaponKind.Ninja => new Hit(weapon, best, splitNinja ? FirstKnockBack : NinjaAbility, Certain),
            WeaponKind.Ninja2 => new Hit(weapon, best, splitNinja ? FirstStun : NinjaAbility, Certain),
            WeaponKind.MonkeySpanner or WeaponKind.MonkeySpannerShadow => stats.monkeyPiercingPercent.Has(data.monkeyPiercingPercentLevel)
                ? OfCompanion(weapon, best, MonkeyPercent(data, stats), Attacker.Monkey)
                : null,
            WeaponKind.DragongjuFireBall or WeaponKind.DragongjuFireBallShadow => stats.dragongjuDamagePercent.Has(data.dragongjuDamagePercentLevel)
                ? OfCompanion(weapon, best, DragongjuPercent(data, stats), Attacker.Dragongju)
                : null,
            _ => null,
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
