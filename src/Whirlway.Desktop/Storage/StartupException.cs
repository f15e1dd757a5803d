using Whirlway.Game.State;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The game cannot start. <see cref="Notice"/> tells the player why, and is printed in their language without a stack trace;
/// the message is the same in English.
/// </summary>
public sealed class StartupException(PlayerNotice notice, Exception? cause = null)
    : Exception(TerminalNotices.Words(notice, Localizer.English), cause)
{
    public PlayerNotice Notice { get; } = notice;
}
