namespace Whirlway.Desktop.Storage;

/// <summary>Tells this installation from others that share a cloud copy. It has its own file, so it outlives the saved game.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>
    /// The game writes 32 letters. The id is uploaded with every cloud copy and names the copy of a player who is not signed in, so a
    /// longer one would only be refused by the cloud's reader; a file past this is refused at the start, and an honest id kept.
    /// </summary>
    public const int LongestBytes = 256;

    public static string Load(DataFolder folder) => folder.ReadOrCreate(FileName, LongestBytes, () => $"{Guid.NewGuid():N}\n").Trim();
}
