using System.Globalization;

namespace Whirlway.Game.State;

/// <summary>
/// Something to tell the player, kept as a term and its parameters so that it is worded in the language of the moment.
/// A parameter may itself be a notice, such as the reason inside a failure.
/// </summary>
public sealed record PlayerNotice(string Term, params object?[] Parameters)
{
    /// <summary>The words as printed, where no tag means anything.</summary>
    public string Words(Localizer text) => Worded(text, forLabel: false);

    /// <summary>
    /// The words for a label. The parameters come from outside the game (paths, names, the system's reasons), so they show
    /// whole and as they are written, whatever tags they seem to hold.
    /// </summary>
    public string LabelWords(Localizer text) => Worded(text, forLabel: true);

    private string Worded(Localizer text, bool forLabel) => Parameters.Length == 0
        ? text[Term]
        : text[Term, [.. Parameters.Select(parameter => parameter switch
        {
            PlayerNotice inner => inner.Worded(text, forLabel),
            _ when !forLabel => parameter,
            IFormattable figure => RichText.Literal(figure.ToString(null, CultureInfo.InvariantCulture)),
            _ => RichText.Literal(parameter?.ToString() ?? string.Empty),
        })]];
}
