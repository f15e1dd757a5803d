namespace Whirlway.Desktop.Storage;

/// <summary>The game cannot start. The message tells the player why and is shown as it is, without a stack trace.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
