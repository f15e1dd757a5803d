namespace Whirlway.Game.Hud.Tutorial;

/// <summary>
/// Chooses where the guide's picture stands to a widget so that it lies over no text in sight, and if it can over no other
/// button or picture either, which it might seem to point at or to badge: hanging under the widget, standing above it, or, on a
/// widget larger than itself, inside it. What lies behind the panel that holds the widget is out of sight.
/// </summary>
/// <param name="length">How far the picture reaches from its tip, bobbing included.</param>
/// <param name="halfWidth">How far the picture reaches to either side of its tip.</param>
internal sealed class HandPlacement(float length, float halfWidth)
{
    /// <summary>Under and over the widget, each at its middle and its two ends.</summary>
    private const int EdgePlaces = 6;

    /// <summary>How deep the tip goes into the widget.</summary>
    private const float Poke = 10;

    /// <summary>Overlaps thinner than this touch only the empty edge of a label's box.</summary>
    private const float Graze = 12;

    /// <summary>Generous measures of a letter, as parts of the text's size.</summary>
    private const float LetterWidth = 0.62f, LineHeight = 1.25f;

    /// <summary>Covering any text is worse than covering any amount of other buttons and pictures.</summary>
    private const float TextWeight = 1_000;

    private readonly List<Box> texts = [];
    private readonly List<Box> others = [];

    /// <summary>
    /// The tip and the way the picture hangs, for one of the places to try, nearest first; null past the last. Under and
    /// over the middle of the widget, then under and over its two ends, then, down from its foot, inside it.
    /// </summary>
    public (Vector2 Tip, bool Flipped)? Candidate(Box target, int index)
    {
        if (index < EdgePlaces)
        {
            var ends = Math.Max(0, target.Width / 2 - halfWidth);
            var x = target.Centre.X + (index / 2) switch { 0 => 0, 1 => -ends, _ => ends };
            return index % 2 == 0 ? (new Vector2(x, target.Bottom - Poke), false) : (new Vector2(x, target.Y + Poke), true);
        }

        var tip = target.Bottom - length - (index - EdgePlaces) * length / 2;
        return tip >= target.Y ? (new Vector2(target.Centre.X, tip), false) : null;
    }

    /// <summary>The index of the first place whose picture stays on the screen and covers nothing, else of the one that covers least.</summary>
    public int Best(Widget target, Widget ui, Node guide)
    {
        var box = target.ScreenBounds;
        var panel = PanelOf(target) ?? ui;
        texts.Clear();
        others.Clear();
        Gather(ui, target, guide, panel, panel.ScreenBounds, inPanel: panel == ui, inTarget: false);
        var (best, least) = (0, float.MaxValue);
        for (var index = 0; Candidate(box, index) is { } place; index++)
        {
            var picture = Footprint(place.Tip, place.Flipped);
            if (picture.X < 0 || picture.Right > Screen.Width || picture.Y < 0 || picture.Bottom > ui.Size.Y)
            {
                continue;
            }

            var covered = TextWeight * Covered(texts, picture) + Covered(others, picture);
            if (covered < least)
            {
                (best, least) = (index, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        return best;
    }

    private static Widget? PanelOf(Node node) => node.Parent switch
    {
        null => null,
        Cover cover => cover,
        var parent => PanelOf(parent),
    };

    /// <summary>About where a label's letters lie in its box: a short line takes only part of a wide box.</summary>
    private static Box Inked(Label label, Box box)
    {
        var (style, lines) = (label.Style, RichText.Plain(label.Text).Split('\n'));
        if (style.Wraps)
        {
            return box;
        }

        var scale = box.Width / Math.Max(1, label.Size.X);
        var width = Math.Min(box.Width, lines.Max(line => line.Length) * style.Size * LetterWidth * scale);
        var height = Math.Min(box.Height, lines.Length * style.Size * LineHeight * scale);
        var x = box.X + (box.Width - width) * style.Align switch { Align.Left => 0, Align.Centre => 0.5f, _ => 1 };
        return new Box(x, style.FromTop ? box.Y : box.Y + (box.Height - height) / 2, width, height);
    }

    private static float Covered(List<Box> boxes, Box picture) =>
        boxes.Sum(box => box.Intersect(picture) is { Width: >= Graze, Height: >= Graze } shared ? shared.Width * shared.Height : 0);

    private static bool Within(Box inner, Box outer) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;

    /// <summary>Where the picture lies, bobbing included: below its tip, or above it when flipped.</summary>
    private Box Footprint(Vector2 tip, bool flipped) =>
        new(tip.X - halfWidth, flipped ? tip.Y - length : tip.Y, halfWidth * 2, length);

    /// <summary>Walks down from the root, so a node's own flag says whether it shows; the guide itself and what it aims at are left out.</summary>
    private void Gather(Node node, Widget target, Node guide, Widget panel, Box panelBox, bool inPanel, bool inTarget)
    {
        if (!node.Active || node == guide)
        {
            return;
        }

        // What lies within the aimed widget is its own; only its texts are kept clear.
        inPanel |= node == panel;
        inTarget |= node == target;
        if (node is Label { Text.Length: > 0 } label && label.ScreenBounds is var box && (inPanel || !Within(box, panelBox)))
        {
            texts.Add(Inked(label, box));
        }
        else if (node is Button or Image { Picture: not null } && !inTarget && ((Widget)node).ScreenBounds is var place
            && (inPanel || !Within(place, panelBox)))
        {
            others.Add(place);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Gather(node.Children[i], target, guide, panel, panelBox, inPanel, inTarget);
        }
    }
}
