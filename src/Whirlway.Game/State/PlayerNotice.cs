using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>
/// Something to tell the player, kept as a term and its parameters so that it is worded in the language of the moment.
/// A parameter may itself be a notice, such as the reason inside a failure.
/// </summary>
public sealed record PlayerNotice(string Term, params object?[] Parameters)
{
    // A path or a reason set among words laid out right to left would lose its own order at its ends, the leading slash of a path
    // going to the far end: each is set apart, and reads in the direction of its own first letter.
    private const char FirstStrongIsolate = '\u2068';
    private const char PopIsolate = '\u2069';

    /// <summary>The words as printed, where no tag means anything.</summary>
    public string Words(Localizer text) => Worded(text, forLabel: false);

    /// <summary>
    /// The words for a label. The parameters come from outside the game (paths, names, the system's reasons), so they show
    /// whole and as they are written, whatever tags they seem to hold, and in their own direction among words of the other. A text of
    /// several lines is left as it was laid out.
    /// </summary>
    public string LabelWords(Localizer text) => Worded(text, forLabel: true);

    private string Worded(Localizer text, bool forLabel) => Parameters.Length == 0
        ? text[Term]
        : text[Term, [.. Parameters.Select(parameter => parameter switch
        {
            PlayerNotice inner => inner.Worded(text, forLabel),
            _ when !forLabel => parameter,
            IFormattable figure => RichText.Literal(figure.ToString(null, CultureInfo.InvariantCulture)),
            _ when parameter?.ToString() is { Length: > 0 } words && !words.Contains('\n') => $"{FirstStrongIsolate}{RichText.Literal(words)}{PopIsolate}",
            _ => RichText.Literal(parameter?.ToString() ?? string.Empty),
        })]];
}
