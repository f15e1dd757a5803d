using Whirlway.Desktop.Rendering;
using Whirlway.Game.Hud;
using Whirlway.Game.Hud.Tutorial;

namespace Whirlway.Playtest;

/// <summary>
/// What is drawn over a modal that is not part of a modal: the dimming says that everything behind it waits, so nothing of the
/// play or of the screen behind may stand in front of it, not a pointing hand, not a floating number; only a hand that points at a
/// button of the modal itself. The notice line alone may stand beside the modal's sheet, as it tells what a press in the modal did.
/// </summary>
public static class OverModal
{
    /// <summary>A line for each thing of the frame as it would be drawn now that stands over the last modal's dimming.</summary>
    public static IEnumerable<string> Of(IReadOnlyList<DrawItem> items)
    {
        var dimming = -1;
        for (var i = 0; i < items.Count; i++)
        {
            if (InFront.Dims(items[i]))
            {
                dimming = i;
            }
        }

        if (dimming < 0)
        {
            yield break;
        }

        var front = items[dimming].Source;
        var modal = CoveredTexts.Name(front);
        var sheet = ((Popup)front).OpenSheet;
        foreach (var item in items.Skip(dimming + 1)
            .Where(item => item.Tint.A >= CoveredTexts.Faded && !InModal(item.Source) && !Fades(item) && !PointsInto(item.Source, front)
                && !BesideSheet(item.Source, sheet))
            .DistinctBy(item => item.Source))
        {
            var what = item.Kind switch
            {
                DrawKind.Glyphs => "a floating text",
                DrawKind.Label => $"the text \"{RichText.Plain(item.Content).ReplaceLineEndings("\\n")}\"",
                DrawKind.Solid => "a sheet",
                _ => item.Content,
            };
            yield return $"{what} of {CoveredTexts.Name(item.Source)} is drawn over the modal {modal}";
        }
    }

    /// <summary>A sheet over the whole screen is the scene's fade, which goes over everything as the scene changes.</summary>
    private static bool Fades(in DrawItem item) => item.Kind == DrawKind.Solid && item.Box.Width >= Screen.Width && item.Box.Height >= Screen.Height;

    /// <summary>
    /// A pointing hand that shows the player a button of the modal itself, such as its way out, belongs with it, as does a reward
    /// that flies from one of its buttons, such as a prize it has paid.
    /// </summary>
    private static bool PointsInto(Node node, Node modal)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is GuideArrow hand)
            {
                return hand.PointsInto(modal);
            }

            if (at is ChangeTextCtrl.FromModal)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The notice line may stand over the dimming beside the modal's sheet, where a player reads the answer to a press in the
    /// modal; over the sheet it is a fault.
    /// </summary>
    private static bool BesideSheet(Node node, Box sheet)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is NoticeLine notice)
            {
                return !notice.Shown.Touches(sheet);
            }
        }

        return false;
    }

    private static bool InModal(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is Popup)
            {
                return true;
            }
        }

        return false;
    }
}
