namespace Whirlway.Game.Modes;

/// <summary>The line of a result that says why the run ended.</summary>
public static class RunEndWords
{
    [Terms]
    public static IEnumerable<string> Terms => Enum.GetValues<RunEnd>().Select(Term);

    public static string Term(RunEnd end) => $"RunEnd{end}";

    public static string Line(Localizer text, RunEnd? end) => end is { } ended ? text[Term(ended)] : "";
}
