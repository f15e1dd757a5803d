using Whirlway.Game.Bosses.Scripts;
using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Roster;

/// <summary>The bosses of slots 33 to 48.</summary>
internal static class LateBosses
{
    /// <summary>No knock-back and no stun reach it, and its numbers stand high over it.</summary>
    private static readonly HitRules Unshaken = BossRow.TextsAt(0.6f) with
    {
        KnockBack = Reaction.Nothing,
        Stun = Reaction.Nothing,
        Flashes = false,
    };

    public static IEnumerable<BossRow> Rows =>
    [
        new(33, 2_000_000_000_000, 400_000_000, 1) { Touch = null, PushBack = 0, Rules = Unshaken, Scripts = () => [new WispDash()] },
        new(34, 30_000_000_000_000, 1_000_000_000, 0) { Touch = null, PushBack = 0, Rules = Unshaken, Scripts = () => [new VenomSpit()] },
        Kraken(),
    ];

    private static BossRow Kraken() => new(35, 300_000_000_000_000, 4_000_000_000, 0)
    {
        Touch = null,
        Tag = Tag.None,
        Rules = BossRow.TextsAt(0.82f) with { KnockBack = Reaction.Nothing, Stun = Reaction.TextOnly, Flashes = false },
        StunFreezesFigure = false,
        Scripts = () =>
        {
            var grove = new Grove("boss-shots/kraken-tree", 30_000_000_000_000);
            return [grove, new InkAndGrove(grove)];
        },
    };
}
