using Whirlway.Desktop.Rendering;

namespace Whirlway.Playtest;

/// <summary>The rows of tabs in sight whose captions are not all of one size.</summary>
public static class TabRows
{
    /// <summary>Sizes closer than this read as one.</summary>
    private const float Spread = 0.5f;

    /// <summary>A line for each such row of the frame as it would be drawn now, naming its tabs' sizes.</summary>
    public static IEnumerable<string> Uneven(IEnumerable<DrawItem> items, Typesetter typesetter)
    {
        var captions = items.Where(item => item.Kind == DrawKind.Label && item.Tint.A >= CoveredTexts.Faded && RichText.Plain(item.Content).Trim().Length > 0)
            .Select(item => (Label: item.Source as Label, Row: RowOf(item.Source)))
            .Where(caption => caption.Label is not null && caption.Row is not null)
            .DistinctBy(caption => caption.Label);
        foreach (var row in captions.GroupBy(caption => caption.Row))
        {
            var sizes = row.Select(caption => (Text: RichText.Plain(caption.Label!.Text), Size: typesetter.FittedSize(caption.Label.Text, caption.Label.Style, caption.Label.TextBounds.Size))).ToList();
            if (sizes.Max(caption => caption.Size) - sizes.Min(caption => caption.Size) > Spread)
            {
                yield return $"the tabs {string.Join(", ", sizes.Select(caption => $"\"{caption.Text}\" {caption.Size.Decimals(1)}"))} ({CoveredTexts.Name(row.Key!)}) differ in size";
            }
        }
    }

    /// <summary>The tabs whose button holds the node as its caption, if a tab's button does; a dot's count is no caption.</summary>
    private static Tabs? RowOf(Node node)
    {
        for (Node? at = node; at?.Parent is { } parent; at = parent)
        {
            if (at is RedDot)
            {
                return null;
            }

            if (at is Button button && parent is Tabs tabs && tabs.Buttons.Contains(button))
            {
                return tabs;
            }
        }

        return null;
    }
}
