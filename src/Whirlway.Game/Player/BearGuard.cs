using Whirlway.Game.Balance;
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

    /// <summary>In percent, without the aurora; null at a skill level outside its table.</summary>
    public static long? BlockChance(DataManager data, StatManager stats) =>
        stats.bearDefencePercent.TryAt(data.bearDefencePercentLevel, out var percent)
            ? ChancePerEvolution * Companion.Bear.Evolution(data) + percent
            : null;

    public static long AuroraBonus(DataManager data) => data.buyAurora[BlockAurora] ? data.auroraLevel[BlockAurora - 1] + 5 : 0;

    /// <summary>In percent, on the main stage; null at a skill level outside its table.</summary>
    public static long? KnockBackChance(DataManager data, StatManager stats) => KnockBackChance(data, stats, BearRules.MainStage);

    /// <summary>Rolls for the block, and plays it out if it succeeds.</summary>
    public BearRoll Blocks(Touch touch, Node? enemy)
    {
        if (BlockChance(Data, scene.Stats) is not { } own)
        {
            // The bear sits out, as a companion does at a level outside its table, and the touch lands as if it had no bear.
            fighter.Trace?.Note(fighter, $"bear's block level {Data.bearDefencePercentLevel} is outside its table: the bear sits out");
            return BearRoll.Missed;
        }

        var chance = own + Rules.BlockBonus(Data) - (touch.Contact.ShortBearLadder && Data.bearEvolution[5] ? ChancePerEvolution : 0);
        if (chance < scene.Dice.Roll(0, 100) || !Data.bearCheck)
        {
            fighter.Trace?.Note(fighter, $"bear misses at {chance}%");
            return BearRoll.Missed;
        }

        var counts = touch.Block != BearBlock.Plain;
        fighter.Trace?.Note(fighter, $"bear blocks at {chance}%, {touch.Block}{(counts ? $", block {Data.bearDefenceCount + 1} counted" : string.Empty)}");
        if (Rules.Heals && touch.Block == BearBlock.KnockBack && Data.bearEvolution[3] && scene.Dice.Roll(0, 100) <= 9)
        {
            fighter.Heal(HealPercent);
        }

        if (counts)
        {
            Counts.Add(ref Data.bearDefenceCount);
        }

        scene.Effects.MissCreate(fighter.TextPoint);
        scene.Effects.objCreate(fighter.WorldPosition, Particle.BearParticle);
        if (fighter.Party.WithCompanions)
        {
            // Where the bear does not travel with him, it blocks unseen: the spark shows at the player alone.
            scene.Effects.objCreate(fighter.Party.Bear.WorldPosition + new Vector2(0, 0.3f), Particle.BearParticle);
        }
        if (touch.Block == BearBlock.KnockBack && KnockBackLimit is { } limit)
        {
            // A knock-back level outside its table drops the throw back, not the block that has been shown.
            if (KnockBackChance(Data, scene.Stats, Rules) is not { } throwBack)
            {
                fighter.Trace?.Note(fighter, $"bear's knock-back level {Data.bearKnockBackPercentLevel} is outside its table");
            }
            else if (throwBack >= scene.Dice.Roll(0, 100))
            {
                // Started on the enemy, so that a delayed one ends if the enemy goes back to its pool meanwhile.
                enemy?.Start(KnockBackCoroutine(enemy, limit));
            }
        }

        return BearRoll.Blocked;
    }

    private static long? KnockBackChance(DataManager data, StatManager stats, BearRules rules) =>
        stats.bearKnockBackPercent.TryAt(data.bearKnockBackPercentLevel, out var percent)
            ? (ChancePerEvolution * Math.Min(Companion.Bear.Evolution(data), rules.ChanceEvolutions)) + percent + rules.KnockBackBonus(data)
            : null;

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
