using System.Runtime.CompilerServices;
using Whirlway.Game.Board;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>
/// Where the main scene's notice line stands: over the road or the sky above it, at the height nearest its usual one where it
/// covers none of the interface's words, buttons and pictures, nor the hero's name and hit points. Where the road leaves no such
/// height, as in the expanded view with the ore grid open, it stands lower, over the board, off the boomerangs' level badges.
/// Where no height is left across the screen, it shows narrower between the corner buttons if that covers less, and where no
/// height is left for either, it shows slimmer, wide or narrow, where its words still read so: where it covers nothing, or no
/// words where the full line would cover some. Where no shape finds a height that covers no words and the ore grid is open, the
/// grid, which the player reads at leisure, gives way to a new notice for its few seconds; else the line takes the full height
/// where it covers least, any words under it counting above any amount of pictures; a line that shows, placed again there as the
/// player opened the grid, say, steps aside, as it has been read. With a menu open it keeps above the menu; with a modal open,
/// whose dimming says that all behind it waits, it keeps clear of the modal's sheet alone, so that an answer to a press in the
/// modal is read beside it.
/// </summary>
public static class NoticePlace
{
    /// <summary>The heights tried are this far apart.</summary>
    private const float Step = 4;

    /// <summary>How far it keeps from the enemy's panel above it and from all it must not cover.</summary>
    private const float Gap = 8;

    /// <summary>Below the ground line the strip of the hero's attack and the skills still belongs to the road.</summary>
    private const float Roadside = 120;

    /// <summary>Under the line or too near it, words weigh this much more than buttons and pictures.</summary>
    private const float WordsWeight = 1_000;

    /// <summary>Covering the tip's pill, a hint that comes again, is better than covering the edge of a button or a picture.</summary>
    private const float TipWeight = 0.01f;

    /// <summary>The shapes it tries, in the order it prefers them: across the screen, narrow, then slim across and slim narrow.</summary>
    private static readonly (bool Narrow, bool Compact)[] Shapes = [(false, false), (true, false), (false, true), (true, true)];

    /// <param name="anew">Whether a new notice is placed, rather than one that shows placed again as what it keeps clear of moves.</param>
    /// <remarks>
    /// The placing is compiled at its best with the rest of the game's code as the program starts: left to be compiled as the
    /// first notice showed, and its loops compiled again while they ran, it took some milliseconds of that frame.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NoticeSpot Of(GameScene scene, bool anew)
    {
        if (OverModals(scene.Ui) is { } clear)
        {
            return clear;
        }

        var shown = new List<(Box Box, Kind Kind)> { (scene.Player.Gauge.OnScreen, Kind.Words) };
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

        var grid = new List<(Box Box, Kind Kind)>();
        GatherGrid(scene, grid);

        var (best, least) = Choose(scene.Notice, [.. shown, .. grid], top, bottom);

        // The grid does not give way to a notice that was showing as the player opened it.
        if (least.Words > 0 && grid.Count > 0 && (anew || scene.Notice.Displaces))
        {
            var (clearOfGrid, covers) = Choose(scene.Notice, shown, top, bottom);
            if (covers.Words == 0)
            {
                return new(clearOfGrid.Middle, clearOfGrid.Narrow, clearOfGrid.Compact, Displaces: true);
            }
        }

        // A line already read, which the player's own move (opening the grid, say) left no place off words, steps aside.
        return new(best.Middle, best.Narrow, best.Compact, StepsAside: least.Words > 0 && !anew);
    }

    /// <summary>
    /// With a modal open under <paramref name="ui"/>, the height nearest the usual one where the line keeps clear of the modals'
    /// sheets, at full width, over their dimming; none while no modal is open.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NoticeSpot? OverModals(Node ui)
    {
        var sheets = new List<(Box Box, Kind Kind)>();
        foreach (var popup in ui.ActiveBelow<Popup>())
        {
            sheets.Add((popup.OpenSheet, Kind.Words));
        }

        if (sheets.Count == 0)
        {
            return null;
        }

        var half = NoticeLine.Height / 2 + Gap;
        var (middle, _) = Best(NoticeLine.WideWidth, NoticeLine.Height, half, ui.Loop.ScreenHeight - half, sheets);
        return new(middle);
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

    /// <summary>
    /// What the main scene's line keeps clear of moves or shows with these, as the views refresh after each change: the corner
    /// buttons, for one, hide under an open menu only as the views next refresh, and a tip called over the line, which finds no
    /// room on the road off it, stays, as the line finds its place again off the tip's words.
    /// </summary>
    public static int Layout(GameScene scene)
    {
        var words = scene.Player.Gauge.OnScreen;
        var tip = scene.Shell.Tip;
        return HashCode.Combine(
            HashCode.Combine(scene.Panels.IsMenuOpen, scene.Ore.IsOpen, scene.Camera.Position, MathF.Round(words.X), MathF.Round(words.Y), ModalsOpen(scene.Ui)),
            ButtonsShowing(scene.Hud.Left) + ButtonsShowing(scene.Hud.Right), scene.Tutorial.Showing, tip.Showing, MathF.Round(tip.Y));
    }

    private static int ButtonsShowing(SideButtons side) => side.ActiveInTree ? side.Children.Count(button => button is Button && button.Active) : 0;

    /// <summary>
    /// The shape and height that cover least of <paramref name="shown"/> between <paramref name="top"/> and
    /// <paramref name="bottom"/>, in the order of the shapes, and what they cover.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ((float Middle, bool Narrow, bool Compact) Place, Cover Covers) Choose(NoticeLine notice, List<(Box Box, Kind Kind)> shown, float top, float bottom)
    {
        var (best, least) = ((Middle: NoticeLine.UsualMiddle, Narrow: false, Compact: false), Cover.All);
        // A slim line is tried only where its words still read in it.
        foreach (var (narrow, compact) in Shapes)
        {
            if (compact && !notice.Reads(narrow, compact))
            {
                continue;
            }

            var half = (compact ? NoticeLine.CompactHeight : NoticeLine.Height) / 2;
            var (middle, covers) = Best(narrow ? NoticeLine.NarrowWidth : NoticeLine.WideWidth, 2 * half, top + half, bottom - half, shown);
            // A slim line, less in sight, is taken where it covers nothing, or no words where the full one would cover some.
            if (compact ? covers.Words == 0 && (covers.Rest == 0 || least.Words > 0) : covers.CompareTo(least) < 0)
            {
                (best, least) = ((middle, narrow, compact), covers);
            }

            if (least == Cover.None)
            {
                break;
            }
        }

        return (best, least);
    }

    /// <summary>The height for a line of that width that covers least, the nearest to the usual one of those, and what it covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float Middle, Cover Covers) Best(float width, float height, float highest, float lowest, List<(Box Box, Kind Kind)> shown)
    {
        var middles = new List<float>();
        for (var middle = highest; middle <= lowest; middle += Step)
        {
            middles.Add(middle);
        }

        // Each box is weighed only at the heights whose line comes near it: most of the interface lies far above or below any one.
        var (words, weighed) = (new float[middles.Count], new float[middles.Count]);
        var reach = height / 2 + Gap;
        foreach (var (box, kind) in shown)
        {
            var first = Math.Max(0, (int)MathF.Floor((box.Y - reach - highest) / Step) - 1);
            var last = Math.Min(middles.Count - 1, (int)MathF.Ceiling((box.Bottom + reach - highest) / Step) + 1);
            for (var index = first; index <= last; index++)
            {
                var line = Box.Around(new Vector2(Screen.Width / 2, middles[index]), width, height);
                var over = line.Inset(-Gap).Intersect(box);
                weighed[index] += over.Width * over.Height * kind switch { Kind.Words => WordsWeight, Kind.Tip => TipWeight, _ => 1 };
                if (kind == Kind.Words)
                {
                    var under = line.Intersect(box);
                    words[index] += under.Width * under.Height;
                }
            }
        }

        var (best, least) = (NoticeLine.UsualMiddle, Cover.All);
        for (var index = 0; index < middles.Count; index++)
        {
            var covered = new Cover(words[index], weighed[index]);
            var order = covered.CompareTo(least);
            if (order < 0 || (order == 0 && Math.Abs(middles[index] - NoticeLine.UsualMiddle) < Math.Abs(best - NoticeLine.UsualMiddle)))
            {
                (best, least) = (middles[index], covered);
            }
        }

        return (best, least);
    }

    /// <summary>The boomerangs on the board: their level badges are words, their pictures pictures.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void GatherBoard(GameScene scene, List<(Box Box, Kind Kind)> shown)
    {
        var (camera, zoom) = (scene.Camera, scene.Camera.Zoom);
        foreach (var piece in scene.World.ActiveBelow<MergeBoomerangCtrl>())
        {
            var picture = MergeBoomerangCtrl.PictureSize * zoom;
            shown.Add((Box.Around(camera.ToInterface(piece.WorldPosition), picture, picture), Kind.Picture));
            var badge = MergeBoomerangCtrl.BadgeSize * zoom;
            shown.Add((Box.Around(camera.ToInterface(piece.BadgeCentre), badge, badge), Kind.Words));
        }
    }

    /// <summary>The open ore grid's counts and icons, counted as in sight even while it gives way to the notice being placed again.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void GatherGrid(GameScene scene, List<(Box Box, Kind Kind)> grid)
    {
        if (scene.Ore.OpenCells is not { } cells)
        {
            return;
        }

        foreach (var child in cells.Children)
        {
            if (child is Label { Text.Length: > 0 } or Image { Picture: not null })
            {
                grid.Add((((Widget)child).ScreenBounds, child is Label ? Kind.Words : Kind.Picture));
            }
        }
    }

    /// <summary>
    /// The boxes of the words, buttons and pictures in sight under <paramref name="node"/>, however faint, but the ore grid's,
    /// gathered apart. The tip's pill and icon, a hint that comes again, count for little, but its words count as words: a tip
    /// shows whenever it is called, and a notice that finds no place off words has the open ore grid give way rather than cover it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gather(Node node, Node tip, List<(Box Box, Kind Kind)> shown, Kind words = Kind.Words)
    {
        foreach (var child in node.Children)
        {
            // A banner or tip that has faded out is not in sight; the ribbon of a cleared stage makes way for the notice itself.
            if (!child.ActiveInTree || child.Alpha == 0 || child is StageClearBanner or OreGrid)
            {
                continue;
            }

            if (child is Label { Text.Length: > 0 } label)
            {
                shown.Add((label.ScreenBounds, Kind.Words));
            }
            else if (child is Button or Image { Picture: not null })
            {
                shown.Add((((Widget)child).ScreenBounds, words == Kind.Tip ? Kind.Tip : Kind.Picture));
            }

            Gather(child, tip, shown, child == tip ? Kind.Tip : words);
        }
    }

    /// <summary>What the line may stand over, the worst first.</summary>
    private enum Kind
    {
        Words,
        Picture,
        Tip,
    }

    /// <summary>
    /// How much of the words the line itself covers, which counts above all the rest, and then the weighed sum of all it covers or
    /// stands too near, words counting far above buttons and pictures, and the tip for little.
    /// </summary>
    private readonly record struct Cover(float Words, float Rest) : IComparable<Cover>
    {
        public static readonly Cover None = new(0, 0);

        public static readonly Cover All = new(float.MaxValue, float.MaxValue);

        public int CompareTo(Cover other) => Words != other.Words ? Words.CompareTo(other.Words) : Rest.CompareTo(other.Rest);
    }
}
