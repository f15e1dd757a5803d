using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>The captions in sight whose letters reach past the button that holds them.</summary>
public static class WideCaptions
{
    /// <summary>Letters may reach this far, in interface units, into the button's rim.</summary>
    private const float Slack = 2;

    /// <summary>A line for each such caption of the frame as it would be drawn now, naming the button.</summary>
    public static IEnumerable<string> Of(IReadOnlyList<DrawItem> items, Typesetter typesetter)
    {
        var faces = new Dictionary<Button, Box>();
        // A button's skin is the first thing drawn of it.
        foreach (var item in items)
        {
            if (item.Kind is DrawKind.Stretched or DrawKind.Fitted or DrawKind.Solid && ButtonOf(item.Source) is { } button && !faces.ContainsKey(button))
            {
                faces[button] = Bounds(item.Box, item.Matrix);
            }
        }

        foreach (var item in items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded && RichText.Plain(item.Content).Trim().Length > 0).DistinctBy(item => item.Source))
        {
            if (ButtonOf(item.Source) is not { } holder || !faces.TryGetValue(holder, out var face) || OnADot(item.Source))
            {
                continue;
            }

            var letters = Bounds(typesetter.Letters(item.Content, item.Style!, item.Box.Size).Shift(item.Box.X, item.Box.Y), item.Matrix);
            if (letters.X < face.X - Slack || letters.Right > face.Right + Slack)
            {
                yield return $"\"{RichText.Plain(item.Content).ReplaceLineEndings("\\n")}\" ({letters.Width:0} wide) is wider than its button {holder.Name} ({face.Width:0} wide)";
            }
        }
    }

    /// <summary>A dot's count stands on the button's corner, reaching past it on purpose.</summary>
    private static bool OnADot(Node node)
    {
        for (Node? at = node; at is not null and not Button; at = at.Parent)
        {
            if (at is RedDot)
            {
                return true;
            }
        }

        return false;
    }

    private static Button? ButtonOf(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is Button button)
            {
                return button;
            }
        }

        return null;
    }

    private static Box Bounds(Box box, Matrix3x2 matrix)
    {
        var (a, b) = (Vector2.Transform(new Vector2(box.X, box.Y), matrix), Vector2.Transform(new Vector2(box.Right, box.Bottom), matrix));
        var (least, most) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new Box(least.X, least.Y, most.X - least.X, most.Y - least.Y);
    }
}
