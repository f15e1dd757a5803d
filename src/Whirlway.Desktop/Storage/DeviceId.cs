namespace Whirlway.Desktop.Storage;

/// <summary>Tells this installation from others that share a cloud copy. It has its own file, so it outlives the saved game.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    public static string Load(DataFolder folder) => folder.ReadOrCreate(FileName, () => $"{Guid.NewGuid():N}\n").Trim();
}
