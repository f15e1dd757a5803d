using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's notice line stands while no menu is open: over the road or the sky above it, at the height nearest its
/// usual one where it covers none of the interface's words, buttons and pictures, nor the hero's name and hit points. Where the
/// road stands so high that no such height is left across the screen, it shows narrower between the corner buttons if that
/// covers less, and where no height is left for either, it takes the one where it covers least, words counting far above pictures.
/// </summary>
public static class NoticePlace
{
    /// <summary>The heights tried are this far apart.</summary>
    private const float Step = 4;

    /// <summary>How far it keeps from the enemy's panel above it and from all it must not cover.</summary>
    private const float Gap = 8;

    /// <summary>Below the ground line the strip of the hero's attack and the skills still belongs to the road.</summary>
    private const float Roadside = 120;

    /// <summary>Covering any words is worse than covering any amount of buttons and pictures.</summary>
    private const float WordsWeight = 1_000;

    /// <summary>Covering the tip, a hint that comes again, is better than covering the edge of a button or a picture.</summary>
    private const float TipWeight = 0.01f;

    public static (float Middle, bool Narrow) Of(GameScene scene)
    {
        if (scene.Panels.IsMenuOpen)
        {
            return (NoticeLine.UsualMiddle, false);
        }

        var shown = new List<(Box Box, float Weight)> { (scene.Player.Gauge.OnScreen, WordsWeight) };
        Gather(scene.HudLayer, scene.Shell.Tip, shown);
        var highest = MainHud.EnemyPanel.Bottom + Gap + NoticeLine.Height / 2;
        var lowest = scene.Camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y + Roadside - NoticeLine.Height / 2;
        var (wide, wideCovers) = Best(NoticeLine.WideWidth, highest, lowest, shown);
        var (narrow, narrowCovers) = wideCovers > 0 ? Best(NoticeLine.NarrowWidth, highest, lowest, shown) : (wide, float.MaxValue);
        return narrowCovers < wideCovers ? (narrow, true) : (wide, false);
    }

    /// <summary>The height for a line of that width that covers least, the nearest to the usual one of those, and what it covers.</summary>
    private static (float Middle, float Covers) Best(float width, float highest, float lowest, List<(Box Box, float Weight)> shown)
    {
        var (best, least) = (NoticeLine.UsualMiddle, float.MaxValue);
        for (var middle = highest; middle <= lowest; middle += Step)
        {
            var covered = Covered(Box.Around(new Vector2(Screen.Width / 2, middle), width + 2 * Gap, NoticeLine.Height + 2 * Gap), shown);
            if (covered < least || (covered == least && Math.Abs(middle - NoticeLine.UsualMiddle) < Math.Abs(best - NoticeLine.UsualMiddle)))
            {
                (best, least) = (middle, covered);
            }
        }

        return (best, least);
    }

    private static float Covered(Box notice, List<(Box Box, float Weight)> shown)
    {
        var area = 0f;
        foreach (var (box, weight) in shown)
        {
            var over = notice.Intersect(box);
            area += over.Width * over.Height * weight;
        }

        return area;
    }

    /// <summary>
    /// The boxes of the words, buttons and pictures in sight under <paramref name="node"/>, however faint. The words of the tip, a
    /// hint that comes again, count for little: where nothing else leaves room, the notice stands over it.
    /// </summary>
    private static void Gather(Node node, Node tip, List<(Box Box, float Weight)> shown, float wordsWeight = WordsWeight)
    {
        foreach (var child in node.Children)
        {
            // A banner or tip that has faded out is not in sight; the ribbon of a cleared stage makes way for the notice itself.
            if (!child.ActiveInTree || child.Alpha == 0 || child is StageClearBanner)
            {
                continue;
            }

            if (child is Label { Text.Length: > 0 } words)
            {
                shown.Add((words.ScreenBounds, wordsWeight));
            }
            else if (child is Button or Image { Picture: not null })
            {
                shown.Add((((Widget)child).ScreenBounds, Math.Min(1, wordsWeight)));
            }

            Gather(child, tip, shown, child == tip ? TipWeight : wordsWeight);
        }
    }
}
