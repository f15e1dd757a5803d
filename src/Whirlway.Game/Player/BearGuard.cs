using Whirlway.Game.Combat.Feedback;

namespace Whirlway.Game.Player;

/// <summary>The bear companion's block.</summary>
public sealed class BearGuard(PlayScene scene, Fighter fighter)
{
    public const int ChancePerEvolution = 5;
    public const int BlockAurora = 4;

    private const float HealPercent = 5;
    private const float KnockBackStep = 1.3f;
    private const float KnockBackSeconds = 0.2f;

    /// <summary>The bear throws nothing further right than this; null where it throws nothing back at all.</summary>
    public float? KnockBackLimit { get; set; }

    public BearRules Rules { get; set; } = BearRules.MainStage;

    private DataManager Data => scene.Data;

    /// <summary>In percent, without the aurora.</summary>
    public static long BlockChance(DataManager data, StatManager stats) =>
        ChancePerEvolution * Companion.Bear.Evolution(data) + stats.bearDefencePercent[data.bearDefencePercentLevel];

    public static long AuroraBonus(DataManager data) => data.buyAurora[BlockAurora] ? data.auroraLevel[BlockAurora - 1] + 5 : 0;

    /// <summary>In percent, on the main stage.</summary>
    public static long KnockBackChance(DataManager data, StatManager stats) => KnockBackChance(data, stats, BearRules.MainStage);

    /// <summary>Rolls for the block, and plays it out if it succeeds.</summary>
    public bool Blocks(Touch touch, Node? enemy)
    {
        var chance = BlockChance(Data, scene.Stats) + Rules.BlockBonus(Data)
            - (touch.Contact.ShortBearLadder && Data.bearEvolution[5] ? ChancePerEvolution : 0);
        if (chance < scene.Dice.Roll(0, 100) || !Data.bearCheck)
        {
            fighter.Trace?.Note(fighter, $"bear misses at {chance}%");
            return false;
        }

        var counts = touch.Block != BearBlock.Plain;
        fighter.Trace?.Note(fighter, $"bear blocks at {chance}%, {touch.Block}{(counts ? $", block {Data.bearDefenceCount + 1} counted" : string.Empty)}");
        if (Rules.Heals && touch.Block == BearBlock.KnockBack && Data.bearEvolution[3] && scene.Dice.Roll(0, 100) <= 9)
        {
            fighter.Heal(HealPercent);
        }

        if (counts)
        {
            Data.bearDefenceCount++;
        }

        scene.Effects.MissCreate(fighter.TextPoint);
        scene.Effects.objCreate(fighter.WorldPosition, Particle.BearParticle);
        scene.Effects.objCreate(fighter.Party.Bear.WorldPosition + new Vector2(0, 0.3f), Particle.BearParticle);
        if (touch.Block == BearBlock.KnockBack && KnockBackLimit is { } limit
            && KnockBackChance(Data, scene.Stats, Rules) >= scene.Dice.Roll(0, 100))
        {
            // Started on the enemy, so that a delayed one ends if the enemy goes back to its pool meanwhile.
            enemy?.Start(KnockBackCoroutine(enemy, limit));
        }

        return true;
    }

    private static long KnockBackChance(DataManager data, StatManager stats, BearRules rules) =>
        ChancePerEvolution * Math.Min(Companion.Bear.Evolution(data), rules.ChanceEvolutions)
        + stats.bearKnockBackPercent[data.bearKnockBackPercentLevel] + rules.KnockBackBonus(data);

    private IEnumerator<Wait> KnockBackCoroutine(Node enemy, float limit)
    {
        if (Rules.KnockBackDelay > 0)
        {
            yield return Rules.KnockBackDelay;
        }

        var distance = KnockBackStep * (1 + Math.Min(Companion.Bear.Evolution(Data), Rules.DistanceEvolutions));
        var to = Math.Min(enemy.X + distance, limit);
        enemy.Trace?.Note(enemy, $"knocked back by the bear, {TraceText.Figure(distance)} to x {TraceText.Figure(to)}");
        enemy.KillTweens(Tweened.Motion);
        enemy.MoveXTo(to, KnockBackSeconds);
    }
}
