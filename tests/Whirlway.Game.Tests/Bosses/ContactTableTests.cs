using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.Player;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>
/// Every boss body, minion, shot, tree and heart of the main stage, put against the player once with the bear blocking and once
/// without: what the block does, what the touch costs and what is left.
/// </summary>
public class ContactTableTests
{
    private const long Lethal = 999_999_999_999_999_999;

    /// <summary>
    /// Slot; what touches (the body, or the trace name of what the fight brings); its row; what a block leaves; what a hit costs and
    /// leaves. "counted" and "healed" are the bear's, "gone" means it went back to its pool, "drain" that something clings and bites.
    /// </summary>
    public static TheoryData<int, string, string, string, long, string> Rows => new()
    {
        { 1, "body", "Boss1", "counted healed", 75, "" },
        { 2, "body", "Boss2", "counted healed", 200, "" },
        { 11, "body", "Boss11", "counted healed drain", 300_000, "drain" },
        { 25, "body", "Boss25", "counted", 100_000_000_000, "" },
        { 28, "body", "Boss28", "", Lethal, "" },
        { 29, "body", "Boss29All", "", Lethal, "" },
        { 36, "body", "Boss36", "counted healed", Lethal, "" },
        { 37, "body", "Boss37", "", 50_000_000_000, "" },
        { 38, "body", "Boss38", "", 30_000_000_000, "" },
        { 45, "body", "Boss45", "counted healed", 8_000_000_000_000, "" },
        { 46, "body", "Boss46", "counted healed", 6_000_000_000_000, "" },
        { 6, "fire-minion", "FireBossMonster", "counted healed", 12_100, "" },
        { 10, "alligator", "BoneDragonMonster", "counted healed", 300_000, "" },
        { 17, "bone-dragon", "BoneDragonMonster", "counted healed", 26_214_400, "" },
        { 44, "Henchman", "Boss44", "counted healed", 1_000_000_000_000, "" },
        { 46, "Henchman", "Boss46", "counted healed", 6_000_000_000_000, "" },
        { 7, "sun-ball", "Boss7WaveBall", "counted healed gone", 250_000, "gone" },
        { 9, "thorn", "Thorn", "gone", 100_000, "gone" },
        { 13, "stone-ball", "Boss13Ball", "counted healed gone", 2_000_000, "gone" },
        { 16, "iron-thorn", "Thorn2", "gone", 1_000_000, "gone" },
        { 19, "fox-fire", "GumihoBall", "gone", 50_000_000, "gone" },
        { 20, "witch-ball", "WitchBall", "counted healed gone", 400_000_000, "gone" },
        { 21, "TreeCtrl", "Tree", "felled", 5_000_000_000, "felled" },
        { 22, "bubble", "Bubble", "gone", 2_000_000_000, "gone" },
        { 24, "soil-ball", "Boss24Ball", "counted healed gone", 5_000_000_000, "drain gone" },
        { 26, "siren-ball", "Boss26Ball", "counted healed gone", 50_000_000_000, "gone" },
        { 26, "Heart", "Boss26Heart", "counted healed gone", 50_000_000_000, "charmed gone" },
        { 27, "worm-drop", "Boss27Down", "", 150_000_000_000, "" },
        { 28, "missile", "Boss28Missile", "counted healed gone", 1_000_000_000_000, "gone" },
        { 29, "bandit-bomb", "Boss29Fire", "counted healed gone", 1_500_000_000_000, "gone" },
        { 31, "scarab-ball", "Boss31Ball", "gone", 50_000_000, "gone" },
        { 34, "venom-bubble", "Boss34Ball", "counted healed drain gone", 1_000_000_000, "drain gone" },
        { 35, "ink-ball", "Boss35Ball", "counted healed gone", 4_000_000_000, "gone" },
        { 35, "TreeCtrl", "Tree", "felled", 4_000_000_000, "felled" },
        { 39, "snowball", "Boss39Ball", "counted healed gone", 100_000_000_000, "gone" },
        { 40, "spider-ball", "Boss40Ball", "counted healed gone", 800_000_000_000, "spider gone" },
        { 41, "spring-bubble", "Boss41Ball", "counted healed gone", 1_200_000_000_000, "gone" },
        { 43, "rain-ball", "Boss43Damage", "gone", 2_500_000_000_000, "gone" },
        { 44, "pharaoh-ball", "Boss44Ball", "counted healed gone", 5_000_000_000_000, "gone" },
        { 46, "spike-ball", "Boss46Ball", "counted healed gone", 12_000_000_000_000, "gone" },
        { 47, "curse-ball", "Boss47Ball", "counted healed gone", 15_000_000_000_000, "gone" },
        { 48, "eclipse-ball", "Boss48Ball", "counted healed gone", 30_000_000_000_000, "gone" },
        { 48, "eclipse-strike", "Boss48TwoBall", "", 30_000_000_000_000, "stunned" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachTouchDoesWhatItsRowSays(int slot, string source, string row, string blocked, long damage, string landed)
    {
        Assert.Equal((row, blocked, $"-{damage} {landed}".Trim()), (RowOf(slot, source), Touch(slot, source, blocks: true), Touch(slot, source, blocks: false)));
    }

    /// <summary>The name of the row that the thing touches by.</summary>
    private static string RowOf(int slot, string source)
    {
        var (_, node) = Provoke(slot, source);
        return ((IHostile)node).Touch!.Value.Contact.Name;
    }

    /// <summary>What the touch did: "counted", "healed", what it cost ("-N"), and what it left.</summary>
    private static string Touch(int slot, string source, bool blocks)
    {
        var (hp, count, spiders, charms) = (0L, 0L, 0, 0);
        var (game, node) = Provoke(slot, source, game =>
        {
            game.Data.bearCheck = blocks;
            // The bear's rolls come out lowest, so that it always blocks, heals and throws back; all else as before.
            game.Dice.Fix = (lowest, highest) => (lowest, highest) == (0, 100) ? 0 : highest;
            game.Main.Player.hp = blocks ? 1 : long.MaxValue / 2;
            (hp, count, spiders) = (game.Main.Player.hp, game.Data.bearDefenceCount, game.Main.Player.spiderCount);
        });
        var (data, player) = (game.Data, game.Main.Player);
        if (node is Heart heart)
        {
            heart.Arm(heart.hp, heart.Damage, () => charms++);
        }

        // What falls on the player touches him as it comes; anything else is put out of reach for a tick and then over him.
        if ((player.hp, data.bearDefenceCount) == (hp, count))
        {
            node.KillTweens();
            node.Position = new Vector2(3, node.Position.Y);
            game.Wait(0.02);
            node.Position = player.Position + (node is BossShot or Heart ? Vector2.Zero : new Vector2(0, -Fighter.ChestHeight));
            game.Wait(0.04);
        }

        var left = new List<string>();
        left.AddRange(data.bearDefenceCount > count ? ["counted"] : []);
        left.AddRange(player.hp > hp ? ["healed"] : player.hp < hp ? [$"-{hp - player.hp}"] : []);
        left.AddRange(game.Main.Subtree().Any(other => other is Drain && other.ActiveInTree) ? ["drain"] : []);
        left.AddRange(charms > 0 ? ["charmed"] : []);
        left.AddRange(player.spiderCount > spiders ? ["spider"] : []);
        left.AddRange(player.isStun ? ["stunned"] : []);
        left.AddRange(node is TreeCtrl && AllTrees(game).All(tree => tree.isDie) ? ["felled"] : []);
        left.AddRange(node is not TreeCtrl && !node.Active ? ["gone"] : []);
        return string.Join(' ', left);
    }

    private static bool Fell(BossCtrl boss)
    {
        boss.Fell();
        return boss.isDie;
    }

    private static IEnumerable<TreeCtrl> AllTrees(TestGame game) => game.Main.Subtree().OfType<TreeCtrl>();

    /// <summary>A fight of the slot with the thing that is to touch the player on the field.</summary>
    /// <param name="ready">Readies the player and the bear once the fight has come to the point where the thing appears.</param>
    private static (TestGame Game, Node Node) Provoke(int slot, string source, Action<TestGame>? ready = null)
    {
        var game = Arena.Unarmed(data => Array.Fill(data.bearEvolution.Items, true));
        var boss = game.Meet(slot);

        // The eclipse falls only from the second body, which wakes when the fog body is emptied.
        if (source == "eclipse-strike")
        {
            game.WaitUntil(() => boss.isDie || Fell(boss));
        }

        ready?.Invoke(game);
        if (source == "body")
        {
            return (game, boss);
        }

        Node? found = null;
        game.WaitUntil(
            () =>
            {
                // The worm dives only once its gauge is full.
                if (slot == 27 && boss.Collider!.Enabled)
                {
                    boss.Strike();
                }

                // The kraken's trees land on the player before its ink ball comes: only what is looked for may touch him.
                if (source != nameof(TreeCtrl))
                {
                    foreach (var tree in AllTrees(game))
                    {
                        tree.Active = false;
                    }
                }

                found = game.Main.Subtree().FirstOrDefault(node => node.ActiveInTree && node is IHostile { Touch: not null } && TraceText.NameOf(node) == source);
                return found is not null;
            },
            seconds: 60);
        return (game, found!);
    }
}
