namespace Whirlway.Game.Hud.Tutorial;

/// <summary>
/// Chooses where the guide's picture stands to a widget so that it lies over no text in sight, and if it can over no other
/// button or picture either, which it might seem to point at or to badge: hanging under the widget, standing above it, or, on a
/// widget larger than itself, inside it. Where no place is free for the whole picture, as between the rows of a dense list, it
/// tries the places again at three quarters of the size, then at half. What lies behind the panel that holds the widget is out of sight;
/// in a popup, a place off its sheet counts as badly as one over text, as the hand there seems to point at what the dimming hides.
/// </summary>
/// <param name="length">How far the picture reaches from its tip, bobbing included.</param>
/// <param name="halfWidth">How far the picture reaches to either side of its tip.</param>
internal sealed class HandPlacement(float length, float halfWidth)
{
    /// <summary>Under and over the widget, each at its middle and its two ends.</summary>
    private const int EdgePlaces = 6;

    /// <summary>How deep the tip goes into the widget.</summary>
    private const float Poke = 10;

    /// <summary>
    /// Overlaps thinner than this touch only the empty edge of a label's or a button's box, or the edge of the aimed widget where the
    /// tip goes in; any other picture fills its own box.
    /// </summary>
    private const float Graze = 12;

    /// <summary>Generous measures of a letter, as parts of the text's size.</summary>
    private const float LetterWidth = 0.62f, LineHeight = 1.25f;

    /// <summary>A picture drawn fainter than this, as in an empty socket, stands for nothing there to press or to badge.</summary>
    private const float FaintAlpha = 0.5f;

    /// <summary>Covering any text is worse than covering any amount of other buttons and pictures.</summary>
    private const float TextWeight = 1_000;

    /// <summary>The whole picture first, then smaller, down to half of it.</summary>
    private static readonly float[] Sizes = [1, 0.75f, 0.5f];

    private readonly List<Box> texts = [];
    private readonly List<Box> buttons = [];
    private readonly List<Box> pictures = [];

    /// <summary>
    /// The tip and the way the picture hangs, for one of the places to try, nearest first; null past the last. Under and
    /// over the middle of the widget, then under and over its two ends, then, down from its foot, inside it.
    /// </summary>
    public (Vector2 Tip, bool Flipped)? Candidate(Box target, Place place)
    {
        var (reach, half) = (length * place.Size, halfWidth * place.Size);
        if (place.Index < EdgePlaces)
        {
            var ends = Math.Max(0, target.Width / 2 - half);
            var x = target.Centre.X + (place.Index / 2) switch { 0 => 0, 1 => -ends, _ => ends };
            return place.Index % 2 == 0 ? (new Vector2(x, target.Bottom - Poke), false) : (new Vector2(x, target.Y + Poke), true);
        }

        var tip = target.Bottom - reach - (place.Index - EdgePlaces) * reach / 2;
        return tip >= target.Y ? (new Vector2(target.Centre.X, tip), false) : null;
    }

    /// <summary>The first place whose picture stays on the screen and covers nothing, else the one that covers least.</summary>
    public Place Best(Widget target, Widget ui, Node guide)
    {
        var box = target.ScreenBounds;
        var panel = PanelOf(target) ?? ui;
        texts.Clear();
        buttons.Clear();
        pictures.Clear();
        Gather(ui, target, guide, panel, panel.ScreenBounds, inPanel: panel == ui, inTarget: false, inButton: false);

        // Over a modal's dimming the hand would seem to point at what lies behind it: it keeps to the modal's sheet where it can.
        var sheet = panel is Popup popup ? popup.OpenSheet : (Box?)null;
        var (best, least) = (new Place(0, 1), float.MaxValue);
        foreach (var size in Sizes)
        {
            for (var place = new Place(0, size); Candidate(box, place) is { } spot; place = place with { Index = place.Index + 1 })
            {
                var picture = Footprint(spot.Tip, spot.Flipped, size);
                if (picture.X < 0 || picture.Right > Screen.Width || picture.Y < 0 || picture.Bottom > ui.Size.Y)
                {
                    continue;
                }

                var covered = TextWeight * (Covered(texts, picture, Graze) + Outside(sheet, picture))
                    + Covered(buttons, picture, Graze) + Covered(pictures, picture, 0);
                if (covered == 0)
                {
                    return place;
                }

                if (covered < least)
                {
                    (best, least) = (place, covered);
                }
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

    private static float Covered(List<Box> boxes, Box picture, float graze) =>
        boxes.Sum(box => box.Intersect(picture) is { Width: > 0, Height: > 0 } shared && shared.Width >= graze && shared.Height >= graze
            ? shared.Width * shared.Height
            : 0);

    /// <summary>How much of the picture lies off the sheet, if there is one to keep to.</summary>
    private static float Outside(Box? sheet, Box picture) =>
        sheet is { } on ? picture.Width * picture.Height - (on.Intersect(picture) is { Width: > 0, Height: > 0 } shared ? shared.Width * shared.Height : 0) : 0;

    private static bool Within(Box inner, Box outer) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;

    /// <summary>Where the picture lies at a share of its size, bobbing included: below its tip, or above it when flipped.</summary>
    private Box Footprint(Vector2 tip, bool flipped, float size) =>
        new(tip.X - halfWidth * size, flipped ? tip.Y - length * size : tip.Y, halfWidth * 2 * size, length * size);

    /// <summary>Walks down from the root, so a node's own flag says whether it shows; the guide itself is left out.</summary>
    private void Gather(Node node, Widget target, Node guide, Widget panel, Box panelBox, bool inPanel, bool inTarget, bool inButton)
    {
        if (!node.Active || node == guide)
        {
            return;
        }

        // The aimed widget's own texts and pictures are kept clear too, so that the picture never hides what it points at; its
        // pictures only past the tip's poke. Another button's box stands for the pictures on its face.
        inPanel |= node == panel;
        inTarget |= node == target;
        if (node is Label { Text.Length: > 0 } label && label.ScreenBounds is var box && (inPanel || !Within(box, panelBox)))
        {
            texts.Add(Inked(label, box));
        }
        else if ((node is Button || (node is Image { Picture: not null } image && image.Tint.A >= FaintAlpha && !inButton)) && node != target
            && ((Widget)node).ScreenBounds is var place && (inPanel || !Within(place, panelBox)))
        {
            (node is Button || inTarget ? buttons : pictures).Add(place);
        }

        inButton |= node is Button && node != target;
        for (var i = 0; i < node.Children.Count; i++)
        {
            Gather(node.Children[i], target, guide, panel, panelBox, inPanel, inTarget, inButton);
        }
    }

    /// <summary>One of the places to try, and the share of its whole size at which the picture stands there.</summary>
    public readonly record struct Place(int Index, float Size);
}
