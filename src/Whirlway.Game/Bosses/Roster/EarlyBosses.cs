using Whirlway.Game.Bosses.Scripts;
using Whirlway.Game.Combat;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 1 to 16.</summary>
internal static class EarlyBosses
{
    /// <summary>Where the three that never walk stand: these are broad, and further right they would reach under the side buttons.</summary>
    private const float BroadStanderX = 1.5f;

    /// <summary>The few that take themselves away as soon as they have faded out, a moment before the fight is cleared.</summary>
    private const float GoneWithItsFade = 1;

    private static readonly HitRules Immovable = BossRow.UsualRules with { KnockBack = Reaction.Nothing, Stun = Reaction.TextOnly };

    /// <summary>Nothing moves it; a stun holds it, but it has no walk and no frames to hold.</summary>
    private static readonly HitRules Unpushed = BossRow.UsualRules with { KnockBack = Reaction.Nothing };

    public static IEnumerable<BossRow> Rows =>
    [
        // Scene choice: it comes in at x 4.4 and hops 0.3 above the ground; the texts stand 0.2 above its middle; it rears up as it
        // comes close to the player.
        new(1, 1_500, 75, 0.75f) { FallFreezesFigure = true, Scripts = () => [new Bobbing(height: 0.3f, afterDrop: 0.5f), new ContactWindUp()] },
        WildHorses(),
        QueenSlime(),
        KingSlime(),

        // Scene choice: eight frames of 0.2 s, a shake of 0.1 for 0.5 s at each stomp.
        new(5, 1_000_000, 100_000, 1.35f)
        {
            Gait = Gait.Stand,
            FallFreezesFigure = true,
            GoneAfterFall = GoneWithItsFade,
            Scripts = () => [new Strides()],
        },
        // Scene choice: its strides as boss 5's; the minions come in on the ground at the monsters' spawn point.
        new(6, 3_000_000, 300_000, 0.7f)
        {
            Gait = Gait.Stand,
            HudOnHit = HudOnHit.PortraitAndAttack,
            FallFreezesFigure = true,
            Scripts = () => [new Strides(), new Summoning(MinionKind.Fire, StageLayout.MonsterSpawn.X, first: 0, every: 6)],
        },
        // Scene choice: nothing moves it sideways, so it stands where it comes in, at x 1.5; its bob reaches 0.5 above the ground;
        // its attack clip lasts 0.7 s.
        new(7, 5_000_000, 250_000, 0)
        {
            StartX = BroadStanderX,
            Rules = Unpushed,
            StunFreezesFigure = false,
            Scripts = () => [new Bobbing(height: 0.5f, afterDrop: 0.2f, stopsOtherMoves: true), new GrowingBall()],
        },
        WarHorses(),
        new(9, 80_000_000, 100_000, 0.75f) { FallFreezesFigure = true, Scripts = () => [new ThornVolley("boss-shots/thorn", MainContacts.Thorn)] },
        // Scene choice: nothing moves it, so it stands where it comes in, at x 1.5; the alligators come in on the ground; its attack
        // clip lasts 0.8 s.
        new(10, 400_000_000, 300_000, 0)
        {
            StartX = BroadStanderX,
            Rules = Unpushed,
            StunFreezesFigure = false,
            PlayerKeepsThrowing = true,
            HudOnHit = HudOnHit.Portrait,
            Scripts = () => [new Summoning(MinionKind.Alligator, x: 4.8f, first: 1, every: 3, signals: true)],
        },
        // Scene choice: a slime's six frames of 0.15 s; a stun holds its walk, but its figure goes on hopping.
        Slime(11, 1_500_000_000, 300_000, 0.6f) with
        {
            Rules = BossRow.TextsAt(0.7f),
            StunFreezesFigure = false,
            Scripts = () => [new ContactWindUp(pose: null), new SlimeRhythm(stunFreezes: false)],
        },
        // Scene choice: fifteen frames of 0.25 s; a mound while it travels under the sand, the mole while it stands.
        new(12, 30_000_000, 500_000, 0.75f) { FallFreezesFigure = true, Scripts = () => [new Burrowing()] },

        // Scene choices: it stands broad where it comes in, as nothing ever sets it walking; its stones leave its fists half a
        // second into its throw.
        new(13, 2_500_000_000, 2_000_000, 0)
        {
            StartX = BroadStanderX,
            Rules = BossRow.UsualRules with { KnockBack = Reaction.Nothing },
            StunFreezesFigure = false,
            GoneAfterFall = GoneWithItsFade,
            Scripts = () => [new StoneLobbing()],
        },

        // Scene choices: it stops as it is told to stand and shelters 0.4 s later; it comes out as it is told to, and walks 0.4 s
        // later.
        new(14, 8_000_000_000, 8_000_000, 0.8f)
        {
            StunFreezesFigure = false,
            HudOnHit = HudOnHit.PortraitAndAttack,
            GoneAfterFall = GoneWithItsFade,
            Scripts = () => [new Shelling()],
        },

        // Scene choice: a round of 15 frames of 0.25 s, which keeps it up for a second of every 3.75 s.
        new(15, 10_000_000_000, 3_000_000, 0.85f) { FallFreezesFigure = true, Scripts = () => [new Burrowing()] },

        new(16, 30_000_000_000, 1_000_000, 0.8f)
        {
            FallFreezesFigure = true,
            Scripts = () => [new ThornVolley("boss-shots/iron-thorn", MainContacts.Thorn2)],
        },
    ];

    /// <summary>Scene choice: the white horse comes in one unit behind the brown one; both show their run while they walk.</summary>
    private static BossRow WildHorses()
    {
        var horse = new BossRow(2, 4_000, 200, 0.9f)
        {
            PlayerKeepsThrowing = true,
            HudOnHit = HudOnHit.Portrait,
            FallFreezesFigure = true,
            Scripts = () => [new ContactWindUp(otherwise: "run")],
        };
        var white = SecondHorse(horse, "White Wild Horse") with { Speed = 1.05f };
        return horse with { NameTerm = "Brown Wild Horse", Scripts = () => [.. horse.Scripts(), new Escorted(white, delay: 0.1f)] };
    }

    /// <summary>
    /// Scene choice: two horses, the white one unit behind the brown one; each stands 0.5 s, rears 0.4 s and runs 0.9 s in turn.
    /// </summary>
    private static BossRow WarHorses()
    {
        var horse = new BossRow(8, 10_000_000, 300_000, 2)
        {
            PlayerKeepsThrowing = true,
            HudOnHit = HudOnHit.Portrait,
            Scripts = () => [new Charging()],
        };
        var white = SecondHorse(horse, "White War Horse");
        return horse with { NameTerm = "Brown War Horse", Scripts = () => [.. horse.Scripts(), new Escorted(white, delay: 0)] };
    }

    private static BossRow SecondHorse(BossRow first, string nameTerm) =>
        first with { Look = $"{first.Look}-second", Portrait = $"{first.Portrait}-second", NameTerm = nameTerm };

    /// <summary>
    /// Scene choice: a slime's six frames of 0.15 s; every form keeps its feet on the ground, where the heights of its middle put
    /// it, and its texts stand where the biggest one's do; there is no arena wall for its first fall to take away.
    /// </summary>
    private static BossRow QueenSlime()
    {
        var big = Slime(3, 10_000, 500, 0.6f) with { NameTerm = "Fat Queen Slime" };
        var middle = Before(big, "Pudgy Queen Slime", scale: 0.75f, speed: 0.8f);
        return Before(middle, "Little Queen Slime", scale: 0.5f, speed: 1);

        static BossRow Before(BossRow next, string nameTerm, float scale, float speed) => next with
        {
            NameTerm = nameTerm,
            Scale = scale,
            Speed = speed,
            Scripts = () => [new ContactWindUp(pose: null), new SlimeRhythm(), new Reforming(next)],
        };
    }

    /// <summary>Scene choice: as the queen slime's.</summary>
    private static BossRow KingSlime()
    {
        var big = Slime(4, 30_000, 800, 1.2f);
        var small = SplittingInto(null) with { Scale = 0.5f, Speed = 0.6f };
        var middle = SplittingInto(small) with { Scale = 0.75f, Speed = 0.8f };
        return SplittingInto(middle);

        BossRow SplittingInto(BossRow? halves) =>
            big with { Scripts = () => [new ContactWindUp(pose: null), new SlimeRhythm(), new Splitting(halves)] };
    }

    private static BossRow Slime(int slot, long hitPoints, long damage, float speed) => new(slot, hitPoints, damage, speed)
    {
        Gait = Gait.Hop,
        PlayerKeepsThrowing = true,
        FallFreezesFigure = true,
        HudOnHit = HudOnHit.Portrait,
        Scripts = () => [new ContactWindUp(pose: null), new SlimeRhythm()],
    };
}
