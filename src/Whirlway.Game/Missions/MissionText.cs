using System.Text;
using System.Text.RegularExpressions;

namespace Whirlway.Game.Missions;

/// <summary>Writes a mission row's name and hint in the language of the moment, so a change of language shows at once.</summary>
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

    private static string Fill(string piece, Localizer text) => TermPattern().Replace(piece, match => text[match.Groups[1].Value]);

    [GeneratedRegex(@"\{([^}]+)\}")]
    private static partial Regex TermPattern();
}
