namespace Whirlway.Game.Modes;

public static class Bullets
{
    /// <summary>Each line behind the arrow that the modes' notes use.</summary>
    public static string Of(params IEnumerable<string> lines) => string.Join('\n', lines.Select(line => "▶ " + line));
}
