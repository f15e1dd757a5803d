using Whirlway.Game.Bosses.Scripts;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 17 to 32.</summary>
internal static class MiddleBosses
{
    /// <summary>Nothing knocks it back; a stun stops its attacks.</summary>
    private static readonly HitRules Rooted = BossRow.UsualRules with { KnockBack = Reaction.Nothing, Flashes = false };

    public static IEnumerable<BossRow> Rows =>
    [
        // Scene choices: it stands where it comes in, as nothing ever sets it walking; it beckons 0.4 s before each call, and its
        // dragons come in on the ground under it.
        new(17, 150_000_000_000, 0, 0)
        {
            Rules = BossRow.UsualRules with { KnockBack = Reaction.Nothing },
            FallFreezesFigure = true,
            HudOnHit = HudOnHit.Portrait,
            Scripts = () => [new Summoning(MinionKind.BoneDragon, BossRow.StanderX, first: 1, every: 1, beckons: true)],
        },

        // Scene choices: a look for each life, and it rears as it reaches the player.
        new(18, 60_000_000_000, 50_000_000, 1.2f)
        {
            FallFreezesFigure = true,
            Scripts = () => [new ContactWindUp(pose: null), new Lives(5), new UploadsFirstClear()],
        },
        NineTailedFox(),

        // Scene choices: she stands where she comes in, as nothing ever sets her walking; her ball leaves her hand 0.3 s into her
        // throw.
        new(20, 2_500_000_000_000, 400_000_000, 0) { Rules = Rooted, StunFreezesFigure = false, Scripts = () => [new WitchBolts()] },
        TreePeople(),
        // Scene choice: its blowing clip loops from the start, a pass every 1.6 s, and blows its bubble 1 s into each pass; a stun
        // holds neither the clip nor the bubbles.
        new(22, 100_000_000_000_000, 2_000_000_000, 0)
        {
            Rules = Rooted with { Ninja = NinjaFactor.BeforeBonuses },
            StunFreezesFigure = false,
            Scripts = () => [new Bubbling()],
        },
        // Scene choice: she rears over her last steps before a touch; she kneels for 1.6 s between her lives and rises in her
        // second look with a burst.
        new(23, 500_000_000_000_000, 5_000_000_000, 1)
        {
            Rules = BossRow.UsualRules with { Flashes = false, Stun = Reaction.TextOnly },
            Scripts = () => [new ContactWindUp(), new SecondWind(speedAfter: 2), new ContactHeal(ContactHeal.Usual)],
        },
        // Scene choice: its throw lasts 1.8 s, lets its spinning ball go 0.6 s in and closes its guard 1.6 s in; the soil that a
        // ball leaves on the player is a drawing of its own.
        new(24, 1_600_000_000_000_000, 5_000_000_000, 0)
        {
            Rules = BossRow.TextsAt(0.5f) with { KnockBack = Reaction.Nothing, Poison = Reaction.Miss, Flashes = false },
            MissHeight = EffectMissHeight,
            StunFreezesFigure = false,
            Scripts = () => [new GuardedThrow()],
        },
        RollerCoaster(),
        // Scene choice: the kiss sends its heart 0.3 s in; the throw lets its ball go 0.4 s in, ends her attack 1.5 s in and is
        // back to idle 1.6 s in, long before the check that would send her there; the charm tints the road pink.
        new(26, 10_000_000_000_000_000, 50_000_000_000, 0)
        {
            Rules = Shown(0.5f) with { Poison = Reaction.Miss },
            MissHeight = EffectMissHeight,
            Scripts = () => [new SirenSong()],
        },
        // Scene choice: it lies in the sand until the player stops; its sway loops every 5.2 s, puts its body within reach as each
        // pass begins and shuts it 2.4 s in; it stands out of the sand while it can be hurt; its dive rears, then 0.5 s in shoots
        // it up out of reach; what goes up and what comes down share the falling part's picture, and the sand under the player
        // puffs as the falling part goes into it, without a mark.
        new(27, 30_000_000_000_000_000, 150_000_000_000, 0)
        {
            Rules = Shown(0.5f) with { Poison = Reaction.Miss },
            MissHeight = EffectMissHeight,
            Scripts = () => [new SandWorm()],
        },
        // Scene choice: the missile leaves 0.5 s into each attack, and it charges from a launch within 3 of the player on. Its
        // attack clip is all the warning its crushing touch gets.
        new(28, 60_000_000_000_000_000, 1_000_000_000_000, 0.25f)
        {
            StartX = SlowWalkerX,
            StunFreezesFigure = false,
            Rules = Rooted with { TextHeight = BossRow.CentreHeight + 0.6f, Poison = Reaction.Nothing },
            Scripts = () => [new MissileBattery(), new ContactHeal(ContactHeal.Usual)],
        },
        BarrelBandits(),
        // Scene choice: it walks 1.6 s, crouches 0.45 s and leaps for 1.1 s, up and down through its four heights.
        new(30, 200_000_000_000, 30_000_000, 1)
        {
            StunFreezesFigure = false,
            StunHoldsWalk = false,
            PushBack = 1,
            Scripts = () => [new Leaping()],
        },
        // Scene choice: it stops as it rears, rolls its burst 0.6 s into the attack and walks on at the walk trigger; the balls
        // meet its wall 0.3 s out of its mouth.
        new(31, 500_000_000_000, 50_000_000, 0.3f)
        {
            StartX = SlowWalkerX,
            Rules = BossRow.UsualRules with { KnockBack = Reaction.Nothing },
            StunFreezesFigure = false,
            StunHoldsWalk = false,
            Scripts = () => [new ScarabRoll()],
        },
        // Scene choice: it leaves its harmless bubble of wind as each whirl begins.
        new(32, 1_200_000_000_000, 150_000_000, 0.3f)
        {
            Rules = BossRow.TextsAt(0.6f) with { Poison = Reaction.Nothing, Flashes = false },
            MissHeight = EffectMissHeight,
            StunFreezesFigure = false,
            Scripts = () => [new Whirling()],
        },
    ];

    /// <summary>Where the bosses whose numbers stand high show the "miss" of an effect that fails on them, or of a charm.</summary>
    private const float EffectMissHeight = 0.2f;

    /// <summary>The slowest walkers come in already in sight, or the player would wait for them.</summary>
    private const float SlowWalkerX = 2.8f;

    /// <summary>It takes no knock-back, and a stun only shows its text.</summary>
    private static HitRules Shown(float textHeight) => BossRow.TextsAt(textHeight) with
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.TextOnly,
        Flashes = false,
    };

    /// <summary>An engine, two cars and the tail, which alone decides the fight. Scene choice: the cars come in 1.85 apart.</summary>
    private static BossRow RollerCoaster()
    {
        const int Cars = 2;
        var engine = new BossRow(25, 1_600_000_000_000_000, 100_000_000_000, 1.3f)
        {
            Rules = BossRow.UsualRules with { KnockBack = Reaction.Miss, Stun = Reaction.Miss, Poison = Reaction.Miss },
            PushBack = 0,
            Size = new Vector2(1.7f, 1.6f),
        };
        return engine with { Scripts = Couple };

        // Each fight has a train of its own.
        BossScript[] Couple()
        {
            var train = new Train(engine.Speed);
            var car = engine with { Look = $"{engine.Look}-car", Scripts = () => [new Coupled(train, [])] };
            var tail = engine with { Look = $"{engine.Look}-tail", Scripts = () => [new Coupled(train, [], isTail: true)] };
            return [new Coupled(train, [.. Enumerable.Repeat(car, Cars), tail])];
        }
    }

    /// <summary>Three bandits in a crowd; all three must fall.</summary>
    /// <remarks>
    /// Scene choice: they walk 0.75 apart; a bandit ducks 0.15 s into its hide, pops up at 0.8 s and throws at 0.95 s of its 1.3 s,
    /// the bomb leaving the middle of its body; a flinch lasts 1 s; the crowd swaps who is in front every 1.5 s.
    /// </remarks>
    private static BossRow BarrelBandits()
    {
        var bandit = new BossRow(29, 100_000_000_000_000_000, 1_500_000_000_000, 0.25f)
        {
            StartX = SlowWalkerX - 0.6f,
            Rules = BossRow.TextsAt(0.6f) with { Poison = Reaction.Nothing, Flashes = false },
            PushBack = 0,
            Size = new Vector2(0.9f, 1.6f),
            StunFreezesFigure = false,
        };
        return bandit with { Scripts = Gather };

        // Each fight has a crowd of its own.
        BossScript[] Gather()
        {
            var crowd = new Crowd();
            var other = bandit with { Scripts = () => [new BarrelBandit(crowd, []), new ContactHeal(ContactHeal.Usual)] };
            return [new BarrelBandit(crowd, [(other, 0.75f), (other, 1.5f)]), new ContactHeal(ContactHeal.Usual)];
        }
    }

    /// <summary>
    /// Scene choices: it stands where it comes in, as nothing ever sets it walking; it flicks its tails 0.3 s before each pass's
    /// fires and holds the pose until the pass ends; each life shows one tail fewer.
    /// </summary>
    private static BossRow NineTailedFox() => new(19, 80_000_000_000, 50_000_000, 0)
    {
        Rules = Rooted,
        StunFreezesFigure = false,
        Scripts = () =>
        {
            var lives = new Lives(9, redrawsBar: false);
            return [lives, new FoxFire(lives)];
        },
    };

    /// <summary>
    /// Scene choice: its throw lasts 1 s and lets a tree go 0.5 s in, from 1.1 ahead of it, in a lob of 2 s onto where the player
    /// stands; a tree grows in 0.4 s and stands where it lands.
    /// </summary>
    private static BossRow TreePeople() => new(21, 2_000_000_000_000, 5_000_000_000, 0)
    {
        Rules = Rooted,
        StunFreezesFigure = false,
        Scripts = () =>
        {
            var grove = new Grove("boss-shots/tree", 60_000_000_000);
            return [grove, new TreeRaising(grove)];
        },
    };
}
