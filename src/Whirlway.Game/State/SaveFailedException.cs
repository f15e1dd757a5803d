namespace Whirlway.Game.State;

/// <summary>A flush that stored nothing, with what to tell the player about it.</summary>
public sealed class SaveFailedException(PlayerNotice notice, Exception cause) : IOException(cause.Message, cause)
{
    public PlayerNotice Notice { get; } = notice;
}
