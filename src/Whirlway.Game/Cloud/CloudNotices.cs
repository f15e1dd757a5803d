namespace Whirlway.Game.Cloud;

/// <summary>The terms of what the player is told about the cloud itself.</summary>
public static class CloudNotices
{
    /// <summary>The cloud can be neither read nor written; the game plays on from this device's save and tries again later.</summary>
    public const string OutOfReach = "CloudOutOfReach";

    /// <summary>The cloud names no version of the game that may use it.</summary>
    public const string NoVersion = "CloudNoVersion";

    /// <summary>A newer version keeps the cloud; the game plays on from this device's save and leaves the cloud alone.</summary>
    public const string NewerVersion = "CloudNewerVersion";

    /// <summary>The cloud file, which the notice names, holds what the game does not read, or is another program's; it is left alone.</summary>
    public const string Refused = "CloudRefused";

    /// <summary>
    /// The cloud file, which the notice names, is damaged; it is left as it is and tried again later, and the game plays on from
    /// this device's save.
    /// </summary>
    public const string Damaged = "CloudDamaged";

    /// <summary>The cloud lacked the last session here, unsent or replaced there by an older copy; it has been sent at this start.</summary>
    public const string Unsent = "CloudUnsentSession";

    /// <summary>A quit's upload did not reach the cloud; the session is sent at the next start.</summary>
    public const string QuitFailed = "QuitCloudFailed";

    /// <summary>A quit sends nothing, as another installation's copy is newer and the player has not chosen.</summary>
    public const string QuitNotSent = "QuitCloudNotSent";

    [Terms] public static readonly string[] All = [OutOfReach, NoVersion, NewerVersion, Refused, Damaged, Unsent, QuitFailed, QuitNotSent];
}
