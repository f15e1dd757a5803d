namespace Whirlway.Game.Stage;

/// <summary>What a monster of the main stage comes in with.</summary>
public readonly record struct MonsterStrength(Int128 FullHp, Int128 Hp, float MinSpeed, float MaxSpeed)
{
    /// <summary>Up to this stage the road is quick: monsters enter wounded, pay more, and stages go by two at a time.</summary>
    public const long EarlyStages = 50_000;

    public const long MiddleStages = 100_000;

    /// <summary>The share of its full hit points that a monster enters with.</summary>
    public static float OpeningShare(long stage) => stage <= EarlyStages ? 0.5f : stage <= MiddleStages ? 0.75f : 1;

    public static long Attack(long stage) => stage.Times(stage);

    public static MonsterStrength OfStage(long stage, bool big)
    {
        var band = AreaBands.Of(stage);
        var full = (Int128)Attack(stage) * (big ? band.BigHitPointFactor * band.Number : band.HitPointFactor);
        var opening = stage <= EarlyStages ? full / 2 : stage <= MiddleStages ? (long)((long)full * OpeningShare(stage)) : full;
        return new MonsterStrength(full, opening, band.MinSpeed, band.MaxSpeed);
    }

    public static MonsterStrength OfDefence(DefenceStrength defence, bool big)
    {
        var full = (Int128)defence.HitPoints * (big ? defence.Number : 1);
        return new MonsterStrength(full, full, defence.MinSpeed, defence.MaxSpeed);
    }
}
