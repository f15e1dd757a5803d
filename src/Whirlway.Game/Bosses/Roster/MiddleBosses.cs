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
        new(17, 150_000_000_000, 0, 0)
        {
            Touch = null,
            Rules = BossRow.UsualRules with { KnockBack = Reaction.Nothing },
            Scripts = () => [new Summoning(MinionKind.BoneDragon, BossRow.StanderX, first: 1, every: 1, beckons: true)],
        },
        new(18, 60_000_000_000, 50_000_000, 1.2f)
        {
            Scripts = () => [new ContactWindUp(pose: null), new Lives(5), new UploadsFirstClear()],
        },
        NineTailedFox(),
        new(20, 2_500_000_000_000, 400_000_000, 0) { Rules = Rooted, StunFreezesFigure = false, Scripts = () => [new WitchBolts()] },
        TreePeople(),
        new(22, 100_000_000_000_000, 2_000_000_000, 0)
        {
            Touch = null,
            Rules = Rooted with { Stun = Reaction.TextOnly, Ninja = NinjaFactor.BeforeBonuses },
            Scripts = () => [new Bubbling()],
        },
        new(23, 500_000_000_000_000, 5_000_000_000, 1)
        {
            Rules = BossRow.UsualRules with { Flashes = false, Stun = Reaction.TextOnly },
            Scripts = () => [new ContactWindUp(), new SecondWind(speedAfter: 2), new ContactHeal(ContactHeal.Usual)],
        },
        new(24, 1_600_000_000_000_000, 5_000_000_000, 0)
        {
            Touch = null,
            Rules = BossRow.TextsAt(0.5f) with { KnockBack = Reaction.Nothing, Poison = Reaction.Miss, Flashes = false },
            StunFreezesFigure = false,
            Scripts = () => [new GuardedThrow()],
        },
    ];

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

    private static BossRow TreePeople() => new(21, 2_000_000_000_000, 5_000_000_000, 0)
    {
        Touch = null,
        Rules = Rooted,
        StunFreezesFigure = false,
        Scripts = () =>
        {
            var grove = new Grove("boss-shots/tree", 60_000_000_000);
            return [grove, new TreeRaising(grove, first: 1.2f, every: 4.2f)];
        },
    };
}
