namespace Whirlway.Game.State;

/// <summary>
/// Something to tell the player, kept as a term and its parameters so that it is worded in the language of the moment.
/// A parameter may itself be a notice, such as the reason inside a failure.
/// </summary>
public sealed record PlayerNotice(string Term, params object?[] Parameters)
{
    public string Words(Localizer text) =>
        Parameters.Length == 0 ? text[Term] : text[Term, [.. Parameters.Select(parameter => parameter is PlayerNotice inner ? inner.Words(text) : parameter)]];
}
