namespace Whirlway.Game.Shell.Services;

/// <summary>The time zone of the player's place, which may lie further from UTC than the runtime's time offsets reach.</summary>
public interface ILocalZone
{
    /// <summary>The time on the wall clocks there at <paramref name="moment"/>.</summary>
    DateTime WallTime(DateTimeOffset moment);
}
