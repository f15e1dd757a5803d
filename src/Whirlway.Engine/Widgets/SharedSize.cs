namespace Whirlway.Engine.Widgets;

/// <summary>
/// Labels that read as one size, as the captions of a row of tabs do: each is set at the size at which the tightest of them fits
/// its box, found again whenever one of their texts changes. Where the platform cannot measure, each fits on its own.
/// </summary>
public sealed class SharedSize
{
    private readonly List<(Label Label, TextStyle Style, Func<string> Text)> members = [];
    private string? fittedTo;

    public Label Add(Label label, Func<string> text)
    {
        members.Add((label, label.Style, text));
        return label;
    }

    /// <summary>Sets the labels' size anew if any of their texts has changed since it was last set.</summary>
    public void Fit(Loop loop)
    {
        if (loop.FitText is not { } fit || members.Count == 0)
        {
            return;
        }

        var texts = members.Select(member => member.Text()).ToArray();
        var key = string.Join('\n', texts);
        if (key == fittedTo)
        {
            return;
        }

        fittedTo = key;
        var size = members.Max(member => member.Style.Size);
        foreach (var ((label, style, _), text) in members.Zip(texts))
        {
            size = text.Length == 0 ? size : Math.Min(size, fit(text, style, label.TextBounds.Size));
        }

        foreach (var (label, style, _) in members)
        {
            label.Style = style.Sized(Math.Min(size, style.Size));
        }
    }
}
