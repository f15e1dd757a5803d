using Whirlway.Engine.Drawing;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Playtest;

namespace Whirlway.Game.Tests.Combat;

/// <summary>What moves in a fight lies under every label: the interface's and the world's (the hero's name, a boss's gauge).</summary>
public class DrawOrderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThrownBoomerangsSparksAndFloatingNumbersArePaintedBeforeEveryLabel(bool bossFight)
    {
        var game = TestGame.Start(Presets.Middle);
        game.Wait(3);
        if (bossFight)
        {
            game.Main.Bosses.Boss(20);
            game.Wait(3.5);
        }

        // A number over the hero's own label, as a hit on him or a heal puts it there.
        game.Main.Effects.UICreate(TextKind.Critical, game.Main.Player.WorldPosition + new Vector2(0, 1), "critical\n123,456");
        game.Wait(0.1);
        var items = new Painter().Paint(game.Game.Loop).ToArray();
        var play = Enumerable.Range(0, items.Length).Where(i => IsPlay(items[i].Source)).ToList();
        var labels = Enumerable.Range(0, items.Length).Where(i => items[i] is { Kind: DrawKind.Label, InBackdrop: false } && !IsBoard(items[i].Source)).ToList();
        Assert.Contains(play, i => items[i].Source is Projectile);
        Assert.Contains(play, i => items[i].Source is FloatingText);
        Assert.Contains(labels, i => Holds<WorldPanel>(items[i].Source));
        var late = play.Where(i => i > labels.Min()).Select(i => $"{items[i].Content} of {items[i].Source.GetType().Name}").ToList();
        Assert.True(late.Count == 0, $"painted after {items[labels.Min()].Content}: {string.Join(", ", late.Take(5))}");
    }

    /// <summary>A shot, a floating number, or a spark of the fight (the board's own sparks lie over the board).</summary>
    private static bool IsPlay(Node node) =>
        Holds<Projectile>(node) || Holds<FloatingText>(node) || node is ParticleNode { Parent.Order: DrawOrder.Particles };

    /// <summary>The board is a panel of its own, whose figures lie over its boomerangs and sparks.</summary>
    private static bool IsBoard(Node node) => Holds<Whirlway.Game.Board.MergeBoard>(node);

    private static bool Holds<T>(Node? node) => node is not null && (node is T || Holds<T>(node.Parent));
}
