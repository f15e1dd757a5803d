using Whirlway.Game.Board;
using Whirlway.Game.Board.Views;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;
using Whirlway.Game.Modes.Dragon;
using Whirlway.Game.Progression.Ores;
using Whirlway.Game.Stage;

namespace Whirlway.Playtest;

/// <summary>
/// What is drawn over texts on purpose, declared once by kind, wherever it stands: a modal's dimming and all that the modal shows,
/// the coins, gems and ore that fly to their counters, the pointing hands, the sparks, puffs and slashes of a fight, the sheet of
/// a lock overlay, which says that what lies under it is out of reach (not its icon or its words, which must not hide the name of
/// what is locked), and a banner while it fades; and, unless play itself is looked at, a fight's floating numbers and the notice
/// line.
/// </summary>
public static class InFront
{
    /// <summary>The pointing hand, wherever it is shown.</summary>
    private const string Pointer = "icons/pointer";

    /// <summary>
    /// Whether <paramref name="over"/> is a part of a boomerang on the board (its badge) drawn over the figure a merge paid, or
    /// over another boomerang's badge: the figure rises for a moment under the badges, which are read, as a fight's floating
    /// numbers pass under its labels; and boomerangs lie where they landed, over one another where they must, the one last
    /// handled on top.
    /// </summary>
    public static bool OverBoardFigure(in DrawItem text, in DrawItem over) =>
        (Within<DropText>(text.Source) || Within<MergeBoomerangCtrl>(text.Source)) && Within<MergeBoomerangCtrl>(over.Source);

    private static bool Within<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is T)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the item is a modal's dimming: whatever comes after it stands in front of everything before it.</summary>
    public static bool Dims(in DrawItem item) => item is { Kind: DrawKind.Solid, Source: Popup };

    /// <summary>
    /// Whether the item is of a kind that may lie over any text. Looked at <paramref name="inPlay"/>, a floating number is not:
    /// what moves in play passes under the panels and the labels, so one drawn over them hides what the player must read; nor is
    /// the notice line while it stands, which keeps to a place where it covers none of them.
    /// </summary>
    public static bool Holds(in DrawItem item, bool inPlay = false)
    {
        if ((!inPlay && item.Kind == DrawKind.Glyphs) || item.Content == Pointer || item.Source is LockCover)
        {
            return true;
        }

        for (Node? node = item.Source; node is not null; node = node.Parent)
        {
            if (node is ChangeTextCtrl or ChangeTextCtrl.FromModal or OreFlyIn or GuideArrow
                || (node is Effects && item.Kind != DrawKind.Glyphs)
                || (node is NoticeLine && !inPlay)
                || (node is StageClearBanner or DamageBanner && node.Alpha < 1))
            {
                return true;
            }
        }

        return false;
    }
}
