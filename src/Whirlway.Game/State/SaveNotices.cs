namespace Whirlway.Game.State;

/// <summary>The terms of what the player is told when the saved game cannot be read or written.</summary>
public static class SaveNotices
{
    /// <summary>Takes the reason: one of the causes below, or the system's own words.</summary>
    public const string Failed = "SaveFailed";

    /// <summary>As <see cref="Failed"/>, where no save of the game's is left on the disk to fall back on.</summary>
    public const string FailedNoPrevious = "SaveFailedNoPrevious";

    /// <summary>Takes where the unreadable file was moved.</summary>
    public const string SetAside = "SaveSetAside";

    /// <summary>Takes where the file found in the save's place was moved.</summary>
    public const string Replaced = "SaveReplaced";

    public const string Rewritten = "SaveRewritten";

    /// <summary>Takes the folder that was gone and has been made again.</summary>
    public const string FolderRemade = "SaveFolderRemade";

    public const string DiskFull = "SaveDiskFull";
    public const string DiskFailing = "SaveDiskFailing";
    public const string OutOfReach = "SaveOutOfReach";
    public const string InUse = "SaveInUse";

    /// <summary>A reason: takes the folder whose place something else has taken.</summary>
    public const string FolderTaken = "SaveFolderTaken";

    [Terms]
    public static readonly string[] All =
    [
        Failed, FailedNoPrevious, SetAside, Replaced, Rewritten, FolderRemade, DiskFull, DiskFailing, OutOfReach, InUse, FolderTaken,
    ];
}
