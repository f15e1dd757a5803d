namespace Whirlway.Game.Shell.Options;

/// <param name="Code">Names its folder of texts.</param>
/// <param name="OwnName">What its speakers call it.</param>
/// <param name="ChosenBy">The system languages that start the game in it.</param>
public sealed record Language(string Code, string OwnName, params string[] ChosenBy)
{
    /// <summary>Whether its lines run from right to left.</summary>
    public bool RightToLeft { get; init; }
}
