using System.Text;
using System.Text.RegularExpressions;

namespace Whirlway.Game.Missions;

/// <summary>
/// Writes a mission row's name and hint in the language of the moment, so a change of language shows at once. In a piece,
/// <c>{term}</c> stands for a term's text, and <c>{term|a|b}</c> for a term with parameters, each itself a piece:
/// "{MissionNameClear|{StageNumber|10240}}" lets every language put the words and the figure in its own order.
/// </summary>
public static partial class MissionText
{
    /// <summary>Starts every step of a hint after the first.</summary>
    public const string StepMark = "\nㄴ ";

    /// <summary>"12. " and the mission's name; the number is the row's on its page.</summary>
    public static string Name(MissionRow row, Localizer text) => $"{(row.Index + 1).Plain()}. {Fill(row.Name, text)}";

    public static string Hint(MissionRow row, Localizer text)
    {
        var hint = new StringBuilder();
        foreach (var step in row.Hint)
        {
            hint.Append(hint.Length > 0 ? StepMark : string.Empty).Append(Fill(step == MissionTable.Same ? row.Name : step, text));
        }

        return hint.ToString();
    }

    public static IEnumerable<string> TermsIn(string piece) => TermPattern().Matches(piece).Select(match => match.Groups[1].Value);

    private static string Fill(string piece, Localizer text)
    {
        var at = 0;
        return Fill(piece, ref at, text, nested: false);
    }

    /// <summary>Reads from <paramref name="at"/> to the end, or inside braces to the '|' or '}' that ends a parameter.</summary>
    private static string Fill(string piece, ref int at, Localizer text, bool nested)
    {
        var filled = new StringBuilder();
        while (at < piece.Length && !(nested && piece[at] is ('|' or '}')))
        {
            if (piece[at] != '{' || piece.IndexOfAny(['|', '}'], at + 1) is not (> 0 and var end))
            {
                filled.Append(piece[at++]);
                continue;
            }

            var term = piece[(at + 1)..end];
            var parameters = new List<object?>();
            for (at = end; at < piece.Length && piece[at] == '|';)
            {
                at++;
                parameters.Add(Fill(piece, ref at, text, nested: true));
            }

            at++;
            filled.Append(parameters.Count == 0 ? text[term] : text[term, [.. parameters]]);
        }

        return filled.ToString();
    }

    [GeneratedRegex(@"\{([^{}|]+)")]
    private static partial Regex TermPattern();
}
