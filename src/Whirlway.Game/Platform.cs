using Whirlway.Engine;
using Whirlway.Engine.Audio;
using Whirlway.Game.Cloud.Database;
using Whirlway.Game.Shell;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game;

/// <summary>Everything the game needs from the machine it runs on.</summary>
public sealed record Platform
{
    public required ContentFolder Content { get; init; }

    /// <summary>The files of <see cref="Content"/> found damaged, by whoever reads them: the player is told of each once.</summary>
    public ContentDamage ContentDamage { get; init; } = new();

    public required IPreferenceStore Preferences { get; init; }

    public required ICloudDatabase Database { get; init; }

    public required Settings Settings { get; init; }

    public required string DeviceId { get; init; }

    /// <summary>Does not follow changes that the user makes to the system clock.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>The player's time zone, where the clock's own may not follow it; null where it does.</summary>
    public ILocalZone? Zone { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required ISignIn SignIn { get; init; }

    public required IBrowser Browser { get; init; }

    public required Dice Dice { get; init; }

    /// <summary>Tells how large a text can be set in a box; without it every label fits on its own.</summary>
    public ITextFit? TextFit { get; init; }

    /// <summary>The name of the user's locale, such as "de_AT.UTF-8"; it picks the language of the first start.</summary>
    public string SystemLocale { get; init; } = string.Empty;

    /// <summary>Something the player must be told at the start, such as that a damaged save was set aside.</summary>
    public PlayerNotice? StartupNotice { get; init; }

    /// <summary>The date and time that the player's own clocks show now.</summary>
    public DateTime LocalNow() => WallTime(Clock.GetUtcNow());

    /// <summary>The date and time that the player's own clocks showed, or will show, at a moment.</summary>
    public DateTime WallTime(DateTimeOffset moment) => Zone?.WallTime(moment) ?? TimeZoneInfo.ConvertTime(moment, Clock.LocalTimeZone).DateTime;
}
