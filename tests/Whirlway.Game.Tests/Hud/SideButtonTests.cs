/*
 * Checks the layout of the side buttons from their bounds on screen, in a game started from the
 * Maxed preset so that many are active at once. Inactive buttons are left out, and each test first
 * demands a minimum count, since its loops would pass on too few boxes.
 */
using Whirlway.Game.Stage;

namespace Whirlway.Game.Tests.Hud;

public sealed class SideButtonTests
{
    [Fact]
    public void AFullRightSideKeepsOffTheHeaderTheEnemysPanelAndTheFighters()
    {
        var game = TestGame.Start(Playtest.Presets.Maxed);
        game.Wait(0.5);
        var hud = game.Main.Hud;
        var right = hud.Right.Children.OfType<Button>().Where(button => button.Active).Select(button => button.ScreenBounds).ToList();
        var header = hud.Children.OfType<StageHeader>().Single().ScreenBounds;
        var strip = hud.Right.ScreenBounds;

        Assert.True(right.Count >= 9, $"only {right.Count} buttons on the right");
        foreach (var (index, box) in right.Index())
        {
            Assert.True(box.Bottom <= strip.Bottom, $"button {index} reaches down among the fighters");
            // Each pair is compared once, as earlier buttons are skipped. An overlap of zero area
            // passes, so boxes may touch along an edge.
            Assert.All(right.Skip(index + 1).Append(header).Append(hud.Monster.ScreenBounds), other => Assert.Equal(0, box.Intersect(other).Width * box.Intersect(other).Height));
        }

        Assert.Equal(Screen.Width - right.Min(box => box.X), hud.Right.Reach, 1f);
    }

    /// <summary>Neighbours stand as far apart across as down, on both sides, so that each side reads as one group.</summary>
    [Fact]
    public void TheGapsBetweenNeighboursAreOneWidthAcrossAndDown()
    {
        var game = TestGame.Start(Playtest.Presets.Maxed);
        game.Wait(0.5);
        // Going right or down gives a positive gap and going back a negative one, so each pair
        // counts once; a gap of a button's height or more is no neighbour's.
        var gaps = new[] { game.Main.Hud.Left, game.Main.Hud.Right }.SelectMany(side =>
        {
            var boxes = side.Children.OfType<Button>().Where(button => button.Active).Select(button => button.ScreenBounds).ToList();
            // Neighbours only: a place left empty by a hidden button is no gap.
            return boxes.SelectMany(box => boxes.Where(other => other.Y == box.Y).Select(other => other.X - box.Right)
                .Concat(boxes.Where(other => other.X == box.X).Select(other => other.Y - box.Bottom))
                .Where(gap => gap > 0 && gap < box.Height));
        }).ToList();

        Assert.True(gaps.Count > 10, $"only {gaps.Count} gaps");
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 0.5f));
    }
}
