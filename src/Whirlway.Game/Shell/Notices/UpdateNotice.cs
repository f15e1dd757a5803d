/*
 * Holds one notice, whose title term adds "Name" to its text's term: Update10277 gives
 * Update10277Name.
 */
namespace Whirlway.Game.Shell.Notices;

public sealed record UpdateNotice(string Term, string Date, string Icon)
{
    public string NameTerm => $"{Term}Name";
}
