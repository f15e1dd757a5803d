using Whirlway.Game.State;

namespace Whirlway.Game.Balance;

/// <summary>
/// The level tables, and the combat stats derived from the game state. Hits only read the stored values: whoever changes an
/// input runs the matching update.
/// </summary>
public sealed class StatManager(DataManager data) : StatTables
{
    /// <summary>The attack bonus, in percent, of each piece or gold-piece upgrade level.</summary>
    public const long PieceDamagePerLevel = 180;

    /// <summary>The highest level of either attack upgrade bought with pieces.</summary>
    public const int PieceDamageMaxLevel = 5_000;

    private const float BaseCriticalPercent = 5f;
    private const long BaseCriticalDamage = 20;

    private readonly long[] thrownDamage = [.. LimitBreak.BaseDamage];
    private readonly ShotChances[] chances = new ShotChances[DataManager.BoomerangLevels];

    /// <summary>The bonus, in percent, that every hit of every mode adds to its damage.</summary>
    public long currentDamagePercent { get; private set; }

    public long currentHealthPercent { get; private set; }

    public long currentGoldPercent { get; private set; }

    /// <summary>The chance of a critical hit, in percent.</summary>
    public float currentCriticalPercent { get; private set; }

    /// <summary>What a critical hit adds, in percent of its damage.</summary>
    public long currentCriticalDamage { get; private set; }

    /// <summary>The damage of a thrown boomerang of each level, limit break included.</summary>
    public IReadOnlyList<long> boomerangDamage => thrownDamage;

    /// <summary>The power, double and triple shot chances of each boomerang level.</summary>
    public IReadOnlyList<ShotChances> shotChances => chances;

    // The owned costumes that have an attack bonus entry. Water pets count as cars.
    public int capCount => Owned(CostumeKind.Cap);

    public int shoesCount => Owned(CostumeKind.Shoes);

    public int clothesCount => Owned(CostumeKind.Clothes);

    public int faceCount => Owned(CostumeKind.Face);

    public int petCount => Owned(CostumeKind.Pet);

    public int carCount => Owned(CostumeKind.Car) + Owned(CostumeKind.WaterPet);

    public int backgroundCount => Owned(CostumeKind.Background);

    /// <summary>Brings everything that combat reads up to date, whether or not a panel was ever opened.</summary>
    public void UpdateAll()
    {
        CurrentDamagePersentUpdate();
        CurrentHealthPersentUpdate();
        CurrentGoldPersentUpdate();
        CurrentCriticalPercentUpdate();
        CurrentCriticalDamagePercentUpdate();
        BoomerangDamageUpdate();
        ShotChancesUpdate();
        AbilityPresets.CurrentAbilityUpdate(data);
    }

    public void CurrentDamagePersentUpdate() => currentDamagePercent =
        CostumeBonusTable.Total(data)
        + ArtifactBonuses.TotalAttack(data)
        + HighArtifactTable.Total(data)
        + StageStones.Total(data)
        + Awakening.Total(data)
        + EnhancementBonuses.AuroraAttack(data)
        + EnhancementBonuses.WaterPetAttack(data)
        + PieceDamagePerLevel * data.pieceDamageLevel
        + PieceDamagePerLevel * data.goldPieceDamageLevel
        + damageRuby[data.damageRubyLevel]
        + dragonDamage[data.dragonDamageLevel]
        + specialDamage[data.specialDamageLevel];

    public void CurrentHealthPersentUpdate() => currentHealthPercent =
        ArtifactBonuses.Health(data)
        + healthRuby[data.healthRubyLevel]
        + dragonHealth[data.dragonHealthLevel]
        + specialHealth[data.specialHealthLevel];

    public void CurrentGoldPersentUpdate() => currentGoldPercent =
        EnhancementBonuses.Gold(data)
        + ArtifactBonuses.Gold(data)
        + goldRuby[data.goldRubyLevel]
        + dragonGold[data.dragonGoldLevel]
        + specialGold[data.specialGoldLevel];

    // Single precision: the order of these terms decides the last digit.
    public void CurrentCriticalPercentUpdate() => currentCriticalPercent =
        criticalPercent[data.criticalPercentLevel]
        + BaseCriticalPercent
        + ArtifactBonuses.CriticalChance(data)
        + criticalPercentRuby[data.criticalPercentRubyLevel]
        + EnhancementBonuses.CriticalChance(data)
        + specialCriticalPercent[data.specialCriticalPercentLevel];

    public void CurrentCriticalDamagePercentUpdate() => currentCriticalDamage =
        BaseCriticalDamage
        + EnhancementBonuses.CriticalDamage(data)
        + ArtifactBonuses.CriticalDamage(data)
        + criticalDamage[data.criticalDamageLevel]
        + criticalDamageRuby[data.criticalDamageRubyLevel]
        + specialCriticalDamage[data.specialCriticalDamageLevel];

    /// <summary>Follows a change of the limit-break levels.</summary>
    public void BoomerangDamageUpdate()
    {
        for (var kind = 0; kind < thrownDamage.Length; kind++)
        {
            thrownDamage[kind] = LimitBreak.ThrownDamage(kind, data.boomerangLimitBreak[kind]);
        }
    }

    /// <summary>Follows a change of the awakening levels.</summary>
    public void ShotChancesUpdate()
    {
        for (var kind = 0; kind < chances.Length; kind++)
        {
            chances[kind] = Awakening.Chances(data.boomerangAwaken[kind]);
        }
    }

    private int Owned(CostumeKind kind) => CostumeBonusTable.OwnedCount(data, kind);
}
