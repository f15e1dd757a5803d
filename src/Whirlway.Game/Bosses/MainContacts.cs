using System.Collections.Frozen;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Player;

namespace Whirlway.Game.Bosses;

/// <summary>
/// The main stage's contact table: what the touch of each monster, boss body, minion, shot, tree, heart and hazard does to the
/// player. Whatever hurts him on the main stage names its row here.
/// </summary>
public static class MainContacts
{
    /// <summary>What a touch of the bosses that crush costs: more than any player holds.</summary>
    public const long Lethal = 999_999_999_999_999_999;

    public static readonly DrainKind GoldenSlimeDrain = new("boss-shots/soil-drain", Divisor: 100);
    public static readonly DrainKind SoilDrain = new("boss-shots/soil-drain", Divisor: 20);
    public static readonly DrainKind VenomDrain = new("boss-shots/venom-drain", Divisor: 33, Lift: 0.1f);

    // Monsters: their damage is their own, from the stage or from their kind.
    public static readonly Contact Monster = new("Monster", BearBlock.KnockBack);
    public static readonly Contact FireBossMonster = new("FireBossMonster", BearBlock.KnockBack);
    public static readonly Contact BoneDragonMonster = new("BoneDragonMonster", BearBlock.KnockBack);
    public static readonly Contact PoisonBossMonster = new("PoisonBossMonster", BearBlock.KnockBack);

    // Bodies and the minions that touch with their boss's damage.
    public static readonly Contact Boss2 = new("Boss2", BearBlock.KnockBack) { ShortBearLadder = true };
    public static readonly Contact Boss11 = new("Boss11", BearBlock.KnockBack) { Then = [GoldenSlimeDrain] };
    public static readonly Contact Boss25 = new("Boss25", BearBlock.Counted);
    public static readonly Contact Boss28 = new("Boss28", BearBlock.Plain) { Damage = DamageRule.Always(Lethal) };
    public static readonly Contact Boss29All = new("Boss29All", BearBlock.Plain) { Damage = DamageRule.Always(Lethal) };
    public static readonly Contact Boss37 = new("Boss37", BearBlock.Plain);
    public static readonly Contact Boss38 = new("Boss38", BearBlock.Plain);

    /// <summary>Boss 44's mummies, which touch with the share of its damage that its tier gives.</summary>
    public static readonly Contact Boss44 = new("Boss44", BearBlock.KnockBack);

    /// <summary>Boss 46's body and its deckhands.</summary>
    public static readonly Contact Boss46 = new("Boss46", BearBlock.KnockBack) { Damage = DamageRule.Share(2) };

    // Shots and hazards, with their boss's damage.
    public static readonly Contact Boss7WaveBall = Returned("Boss7WaveBall");
    public static readonly Contact Boss13Ball = Returned("Boss13Ball");
    public static readonly Contact Boss24Ball = Returned("Boss24Ball") with { OnHit = [SoilDrain] };
    public static readonly Contact Boss26Ball = Returned("Boss26Ball");
    public static readonly Contact Boss26Heart = Returned("Boss26Heart") with { OnHit = [new Charms()] };
    public static readonly Contact Boss27Down = new("Boss27Down", BearBlock.Plain);
    public static readonly Contact Boss28Missile = Returned("Boss28Missile");
    public static readonly Contact Boss29Fire = Returned("Boss29Fire");

    public static readonly Contact Boss34Ball = Returned("Boss34Ball") with
    {
        Then = [VenomDrain, new SparksAtEnemy(Particle.VenomSplash, Rotated: false, AtPlayersHeight: true)],
    };

    public static readonly Contact Boss35Ball = Returned("Boss35Ball");
    public static readonly Contact Boss39Ball = Returned("Boss39Ball");
    public static readonly Contact Boss40Ball = Returned("Boss40Ball") with { OnHit = [new Clings()] };
    public static readonly Contact Boss41Ball = Returned("Boss41Ball");
    public static readonly Contact Boss44Ball = Returned("Boss44Ball");
    public static readonly Contact Boss46Ball = Returned("Boss46Ball");
    public static readonly Contact Boss47Ball = Returned("Boss47Ball");
    public static readonly Contact Boss48Ball = Returned("Boss48Ball");
    public static readonly Contact WitchBall = Returned("WitchBall") with { Then = [new SparksAtEnemy(Particle.WitchParticle, Rotated: true)] };

    /// <summary>The eclipse stays where it fell until its boss takes it back.</summary>
    public static readonly Contact Boss48TwoBall = new("Boss48TwoBall", BearBlock.Plain) { OnHit = [new Stuns(2)] };

    public static readonly Contact Thorn = Thorns("Thorn");
    public static readonly Contact Thorn2 = Thorns("Thorn2");
    public static readonly Contact GumihoBall = Thorns("GumihoBall");
    public static readonly Contact Bubble = new("Bubble", BearBlock.Plain) { Returned = true };
    public static readonly Contact Boss31Ball = new("Boss31Ball", BearBlock.Plain) { Returned = true };
    public static readonly Contact Tree = new("Tree", BearBlock.Plain) { BeforeRoll = [new GroveFalls()] };

    /// <summary>Boss 33's strike as it dashes past.</summary>
    public static readonly Contact WispAttack = new("WispAttack", BearBlock.Plain);

    /// <summary>Boss 43's rain.</summary>
    public static readonly Contact Boss43Damage = new("Boss43Damage", BearBlock.Plain) { ShortBearLadder = true, Returned = true };

    /// <summary>The bodies whose touch each throws back, each by its own name; the others are named above, or touch nobody.</summary>
    private static readonly int[] KnockingBodies = [1, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15, 16, 17, 18, 19, 20, 23, 30, 31, 32, 36, 45, 47];

    private static readonly FrozenDictionary<int, Contact> Bodies = KnockingBodies
        .Select(slot => (slot, row: new Contact($"Boss{slot}", BearBlock.KnockBack)))
        .Concat([(2, Boss2), (11, Boss11), (25, Boss25), (28, Boss28), (29, Boss29All), (37, Boss37), (38, Boss38), (46, Boss46)])
        .ToFrozenDictionary(entry => entry.Item1, entry => entry.Item2);

    /// <summary>The row of a boss's body; null for a body whose touch does nothing.</summary>
    public static Contact? Body(int slot) => Bodies.GetValueOrDefault(slot);

    private static Contact Returned(string name) => new(name, BearBlock.KnockBack) { Returned = true };

    private static Contact Thorns(string name) => new(name, BearBlock.Plain) { KillsTweens = true, Returned = true };
}
