using Whirlway.Game.Bosses.Scripts;
using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 33 to 48.</summary>
internal static class LateBosses
{
    /// <summary>The last bosses hold more hit points than a long does.</summary>
    private const long Quintillion = 1_000_000_000_000_000_000;

    /// <summary>No knock-back and no stun reach it, and its numbers stand high over it.</summary>
    private static readonly HitRules Unshaken = BossRow.TextsAt(0.6f) with
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Flashes = false,
    };

    /// <summary>Nothing of an ability moves, stuns or poisons it.</summary>
    private static readonly HitRules Untouched = BossRow.TextsAt(1.22f) with
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Poison = Reaction.Nothing,
        Flashes = false,
    };

    /// <summary>Eight hits of weapons break it.</summary>
    private static readonly ShotKind Snowball = new("boss-shots/snowball", 0.25f, MainContacts.Boss39Ball)
    {
        Speed = 3,
        Spin = 6,
        Tag = Tag.BossBall,
        HitsToBreak = 8,
    };

    private static readonly ShotKind SpringBubble = new("boss-shots/spring-bubble", 0.25f, MainContacts.Boss41Ball) { Speed = 5 };

    public static IEnumerable<BossRow> Rows =>
    [
        // Scene choice: it shows its dash picture while it dashes, and a wisp flies from it to the player as each strike lands.
        new(33, 2_000_000_000_000, 400_000_000, 1) { PushBack = 0, Rules = Unshaken, Scripts = () => [new WispDash()] },
        // Scene choice: its shell rears on each beat and the venom bubble leaves it 0.5 s later; it stands where it comes in.
        new(34, 30_000_000_000_000, 1_000_000_000, 0) { PushBack = 0, Rules = Unshaken, Scripts = () => [new VenomSpit()] },
        Kraken(),
        // Scene choices: it walks in from x 4.4 and quickens from the start, as its speed-up routine runs from its coming in; its
        // stride is 0.9 s at full pace; it rears as it reaches the player.
        new(36, 400_000_000_000_000, MainContacts.Lethal, 0.3f)
        {
            Rules = Untouched with { Poison = Reaction.Works },
            Scripts = () => [new ContactWindUp(), new Rushing(), new ContactHeal(ContactHeal.Usual)],
        },
        // Scene choices: it walks in from x 4.4, showing its look under the sand from the start and above it while it stands.
        new(37, 2_000_000_000_000_000, 50_000_000_000, 0.75f)
        {
            Rules = Untouched with { KnockBack = Reaction.Works },
            Scripts = () => [new Surfacing()],
        },
        FivePhantoms(),
        // Scene choices: it stands at x 1.8 where it comes in, as nothing sets it walking; each ball leaves 0.3 s into its throw
        // clip of 0.5 s, and rolls as it flies.
        new(39, 20_000_000_000_000_000, 100_000_000_000, 0)
        {
            Rules = Untouched,
            PushBack = 0,
            ComesRoundAgain = true,
            Scripts = () => [new GrowingVolleys(Snowball, new Vector2(-0.2f, 0.38f), spread: 0.1f, before: 1.5f, after: 1.5f)],
        },
        // Scene choices: it stands at x 1.8 where it comes in, as nothing sets it walking; each ball leaves 0.4 s into its spit clip
        // of 0.8 s; a spider sits on the player's head while any clings, and its clock and hit count show as gauges.
        new(40, 45_000_000_000_000_000, 800_000_000_000, 0)
        {
            Rules = Untouched,
            PushBack = 0,
            ComesRoundAgain = true,
            Scripts = () => [new SpiderNest()],
        },
        // Scene choices: it stands at x 1.8 where it comes in, as nothing sets it walking; its volleys of bubbles run from its
        // coming in, each bubble leaving 0.3 s into its throw clip of 0.5 s, 0.27 below its middle, and flying left at 5 a second.
        new(41, 120_000_000_000_000_000, 1_200_000_000_000, 0)
        {
            Rules = Untouched,
            PushBack = 0,
            ComesRoundAgain = true,
            Scripts = () =>
            [
                new Regenerating(amount: 5_000_000_000_000_000, every: 1),
                new GrowingVolleys(SpringBubble, new Vector2(-0.37f, 0.73f), spread: 0, before: 1, after: 1),
            ],
        },
        // Scene choices: it stands at x 1.8 where it comes in, as nothing sets it walking; the talk shows in a bubble over each
        // figure, which grows in at its first step and swells at the others, and a skull marks each figure taken; it throws
        // nothing, as nothing starts its volleys.
        new(42, 1_500_000_000_000_000_000, MainContacts.Lethal, 0)
        {
            Rules = Untouched,
            PushBack = 0,
            Scripts = () => [new TalkingDown(MainContacts.Lethal)],
        },
        // Scene choice: its attack clip loops every 2.5 s, a burst at 0.5 s and a rain from 1 s; the rain falls from above the
        // player and fades in there; only the middle of its body can be hit, so that a log lands in front of it and only a knock-back
        // sends one into it.
        new(43, 2_500_000_000_000_000_000, 2_500_000_000_000, 0)
        {
            Rules = BossRow.TextsAt(0.92f) with { KnockBack = Reaction.Nothing, Poison = Reaction.Nothing, Flashes = false },
            PushBack = 0,
            Size = new Vector2(0.5f, 2),
            Scripts = () => [new TimberRain()],
        },
        // Scene choice: the attack clip fires the ball 0.4 s after its trigger, from its outstretched hand, in an orange flash; the
        // ball flies left at 5 a second; the mummies come out on the ground under the tomb's door.
        new(44, 5_000_000_000_000_000_000, 5_000_000_000_000, 0)
        {
            Rules = Untouched with { Flashes = true },
            PushBack = 0,
            ComesRoundAgain = true,
            Scripts = () => [new TombCalling()],
        },
        // Scene choice: it falls in 0.5 s and gets up in 0.7 s; it leans into its touch.
        new(45, 8_000_000_000_000_000_000, 8_000_000_000_000, 1.2f)
        {
            Tag = Tag.None,
            FineBar = true,
            Rules = BossRow.TextsAt(1.01f) with
            {
                KnockBackLimit = StageLayout.RightLimit,
                Stun = Reaction.Nothing,
                Poison = Reaction.Nothing,
            },
            Scripts = () => [new ContactWindUp(pose: null, poses: false), new Toppling()],
        },
        // Scene choice: the spike man stands at the captain's side as a part of his figure, and throws as the deckhand comes aboard,
        // 0.5 s after the captain waves; the deckhands, in a red and a blue look, come aboard where the road's monsters come in.
        new(46, 12 * (Int128)Quintillion, 12_000_000_000_000, 0)
        {
            Tag = Tag.None,
            FineBar = true,
            Rules = Untouched with { TextHeight = BossRow.CentreHeight + 1.21f, TextX = -1.5f, Flashes = true },
            Scripts = () => [new Regenerating(amount: 20_000_000_000_000_000, every: 0.1f), new CaptainsCrew()],
        },
        // Scene choice: the attack clip casts its ball 0.4 s after its trigger, in both shapes; she rises in 1 s and shows her
        // curse for 1 s; the ghost glides.
        new(47, 15 * (Int128)Quintillion, 15_000_000_000_000, 0)
        {
            FineBar = true,
            ComesRoundAgain = true,
            Rules = Untouched with
            {
                Flashes = true,
                KnockBack = Reaction.Works,
                KnockBackLimit = StageLayout.RightLimit,
                PlusDamageText = new Vector2(-1.5f, BossRow.CentreHeight + 1.21f),
            },
            Scripts = () => [new Hexing(), new ContactHeal()],
        },
        LordOfTheMist(),
    ];

    /// <summary>
    /// The fog body and the second body share one fog; the second's fall wins. Scene choice: the fog body rolls its ball 0.4 s after
    /// its trigger, stays where it stood when it hands over, and throws on; the second body stands just behind it, dormant, rises
    /// in 0.5 s and strikes where the player stands.
    /// </summary>
    private static BossRow LordOfTheMist()
    {
        var fog = new BossRow(48, 30 * (Int128)Quintillion, 30_000_000_000_000, 0)
        {
            Tag = Tag.None,
            FineBar = true,
            ComesRoundAgain = true,
            MissHeight = 1.21f,
            Rules = Untouched with
            {
                Flashes = true,
                TextHeight = BossRow.CentreHeight + 1.61f,
                PlusDamageText = new Vector2(-1.5f, BossRow.CentreHeight + 1.61f),
            },
        };
        var second = fog with { Look = $"{fog.Look}-second", MissHeight = null };
        return fog with { Scripts = Gather };

        // Each fight has a fog of its own.
        BossScript[] Gather()
        {
            var mist = new Mist();
            return [new Fogbound(mist, second with { Scripts = () => [new ContactHeal(), new Awakened(mist)] }), new ContactHeal()];
        }
    }

    /// <summary>
    /// Scene choice: the first ghost comes in at x 4.4, on the ground line, and each rises from there into its bob. Each has a
    /// portrait of its own, which a hit puts on the HUD under their one name.
    /// </summary>
    private static BossRow FivePhantoms()
    {
        const int Ghosts = 5;
        var ghost = new BossRow(38, 6_000_000_000_000_000, 30_000_000_000, 1)
        {
            Rules = Untouched,
            PushBack = 0,
            ComesRoundAgain = true,
            FadeInSeconds = 0.1f,
            HudOnHit = HudOnHit.Portrait,
        };
        var others = Enumerable.Range(2, Ghosts - 1)
            .Select(number => ghost with
            {
                Look = $"{ghost.Look}-{number}",
                Portrait = $"{ghost.Portrait}-{number}",
                Scripts = () => [new Haunting(number, [])],
            })
            .ToArray();
        return ghost with { Scripts = () => [new Haunting(1, others)] };
    }

    /// <remarks>
    /// Scene choice: its guard lobs the first of its trees that is down onto the player 0.5 s in, from 1.1 in front of it, and its
    /// attack throws the ink ball 0.5 s in; a tree stands where it lands.
    /// </remarks>
    private static BossRow Kraken() => new(35, 300_000_000_000_000, 4_000_000_000, 0)
    {
        Tag = Tag.None,
        Rules = BossRow.TextsAt(0.82f) with { KnockBack = Reaction.Nothing, Flashes = false },
        StunFreezesFigure = false,
        Scripts = () =>
        {
            var grove = new Grove("boss-shots/kraken-tree", 30_000_000_000_000);
            return [grove, new InkAndGrove(grove)];
        },
    };
}
