using Whirlway.Game.Board;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's notice line stands: over the road or the sky above it, at the height nearest its usual one where it
/// covers none of the interface's words, buttons and pictures, nor the hero's name and hit points. Where the road leaves no such
/// height, as in the expanded view with the ore grid open, it stands lower, over the board, off the boomerangs' level badges.
/// Where no height is left across the screen, it shows narrower between the corner buttons if that covers less, and where no
/// height is left for either, it shows slimmer, wide or narrow, where its words still read so, and where no height is left for
/// any, it takes the full one where it covers least, words counting far above pictures. With a menu open it
/// keeps above the menu; with a modal open, whose dimming says that all behind it waits, it keeps clear of the modal's sheet
/// alone, so that an answer to a press in the modal is read beside it.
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

    /// <summary>The shapes it tries, in the order it prefers them: across the screen, narrow, then slim across and slim narrow.</summary>
    private static readonly (bool Narrow, bool Compact)[] Shapes = [(false, false), (true, false), (false, true), (true, true)];

    public static (float Middle, bool Narrow, bool Compact, bool Crowded) Of(GameScene scene)
    {
        if (OverModals(scene.Ui) is { } clear)
        {
            return clear;
        }

        var shown = new List<(Box Box, float Weight)> { (scene.Player.Gauge.OnScreen, WordsWeight) };
        Gather(scene.HudLayer, scene.Shell.Tip, shown);
        var top = MainHud.EnemyPanel.Bottom + Gap;
        var road = scene.Camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y + Roadside;
        float bottom;
        if (scene.Panels.IsMenuOpen)
        {
            bottom = Math.Min(road, UIActiveCtrl.MenuTop - Gap);
        }
        else
        {
            bottom = Math.Max(road, scene.Camera.ToInterface(new Vector2(0, scene.Board.Bounds.Bottom - BoardBounds.Hem)).Y - Gap);
            GatherBoard(scene, shown);
        }

        var (best, least) = ((Middle: NoticeLine.UsualMiddle, Narrow: false, Compact: false), float.MaxValue);
        // A slim line is tried only where its words still read in it.
        foreach (var (narrow, compact) in Shapes.Where(shape => !shape.Compact || scene.Notice.Reads(shape.Narrow, shape.Compact)))
        {
            var half = (compact ? NoticeLine.CompactHeight : NoticeLine.Height) / 2;
            var (middle, covers) = Best(narrow ? NoticeLine.NarrowWidth : NoticeLine.WideWidth, 2 * half, top + half, bottom - half, shown);
            // A slim line is taken only where it covers nothing; else the full one that covers least.
            if (compact ? covers == 0 : covers < least)
            {
                (best, least) = ((middle, narrow, compact), covers);
            }

            if (least == 0)
            {
                break;
            }
        }

        return (best.Middle, best.Narrow, best.Compact, least > 0);
    }

    /// <summary>
    /// With a modal open under <paramref name="ui"/>, the height nearest the usual one where the line keeps clear of the modals'
    /// sheets, at full width, over their dimming; none while no modal is open.
    /// </summary>
    public static (float Middle, bool Narrow, bool Compact, bool Crowded)? OverModals(Node ui)
    {
        var sheets = OpenModals(ui).Select(popup => (popup.OpenSheet, WordsWeight)).ToList();
        if (sheets.Count == 0)
        {
            return null;
        }

        var half = NoticeLine.Height / 2 + Gap;
        var (middle, covers) = Best(NoticeLine.WideWidth, NoticeLine.Height, half, ui.Loop.ScreenHeight - half, sheets);
        return (middle, false, false, covers > 0);
    }

    /// <summary>
    /// How many modals are open under <paramref name="ui"/>, on which the line's place depends; asked as the views refresh while
    /// a notice shows, it looks only into what is active.
    /// </summary>
    public static int ModalsOpen(Node ui)
    {
        var open = 0;
        foreach (var child in ui.Children)
        {
            if (child.Active)
            {
                open += (child is Popup ? 1 : 0) + ModalsOpen(child);
            }
        }

        return open;
    }

    /// <summary>What the main scene's line keeps clear of moves with these, as the views refresh after each change.</summary>
    public static int Layout(GameScene scene)
    {
        var words = scene.Player.Gauge.OnScreen;
        return HashCode.Combine(scene.Panels.IsMenuOpen, scene.Ore.IsOpen, scene.Camera.Position, MathF.Round(words.X), MathF.Round(words.Y), ModalsOpen(scene.Ui));
    }

    private static IEnumerable<Popup> OpenModals(Node ui) => ui.Subtree().OfType<Popup>().Where(popup => popup.ActiveInTree);

    /// <summary>The height for a line of that width that covers least, the nearest to the usual one of those, and what it covers.</summary>
    private static (float Middle, float Covers) Best(float width, float height, float highest, float lowest, List<(Box Box, float Weight)> shown)
    {
        var (best, least) = (NoticeLine.UsualMiddle, float.MaxValue);
        for (var middle = highest; middle <= lowest; middle += Step)
        {
            var covered = Covered(Box.Around(new Vector2(Screen.Width / 2, middle), width + 2 * Gap, height + 2 * Gap), shown);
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

    /// <summary>The boomerangs on the board: their level badges are words, their pictures pictures.</summary>
    private static void GatherBoard(GameScene scene, List<(Box Box, float Weight)> shown)
    {
        var (camera, zoom) = (scene.Camera, scene.Camera.Zoom);
        foreach (var piece in scene.World.Subtree().OfType<MergeBoomerangCtrl>().Where(piece => piece.ActiveInTree))
        {
            var picture = MergeBoomerangCtrl.PictureSize * zoom;
            shown.Add((Box.Around(camera.ToInterface(piece.WorldPosition), picture, picture), 1));
            var badge = MergeBoomerangCtrl.BadgeSize * zoom;
            shown.Add((Box.Around(camera.ToInterface(piece.BadgeCentre), badge, badge), WordsWeight));
        }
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
