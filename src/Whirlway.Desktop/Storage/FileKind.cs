using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// Whether a path names an ordinary file, as a file that is to hold data must: not a folder, a device or a pipe; and which file
/// it names.
/// </summary>
internal static partial class FileKind
{
    private const int AtWorkingFolder = -100;
    private const uint WantType = 1, WantNumber = 0x100;
    private const int StatxSize = 256, StatxModeOffset = 28, StatxNumberOffset = 32, StatxDeviceOffset = 136;
    private const int StatSize = 256, StatModeOffset = 4, StatNumberOffset = 8, StatDeviceOffset = 0;
    private const int TypeBits = 0xF000, RegularFile = 0x8000;
    private const string WindowsDevices = @"\\.\";

    /// <summary>True for an ordinary file and for a path where nothing is; false where the system cannot say, but it exists.</summary>
    public static bool IsFileOrAbsent(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return !path.StartsWith(WindowsDevices, StringComparison.Ordinal) && !Directory.Exists(path);
        }

        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return true;
        }

        var mode = ModeOf(path);
        return mode is null ? !Directory.Exists(path) : (mode & TypeBits) == RegularFile;
    }

    /// <summary>
    /// The device and number of the file that a path names, which a file put in its place by another program does not share even
    /// when its times and length are the same; null where nothing is, or where the system cannot say. Windows lets no other
    /// program delete or rename a file that the game holds open.
    /// </summary>
    public static (ulong Device, ulong Number)? IdentityOf(string path)
    {
        if (Status(path) is not { } status)
        {
            return null;
        }

        return OperatingSystem.IsLinux()
            ? (((ulong)BitConverter.ToUInt32(status, StatxDeviceOffset) << 32) | BitConverter.ToUInt32(status, StatxDeviceOffset + 4), BitConverter.ToUInt64(status, StatxNumberOffset))
            : ((ulong)BitConverter.ToInt32(status, StatDeviceOffset), BitConverter.ToUInt64(status, StatNumberOffset));
    }

    private static int? ModeOf(string path) =>
        Status(path) is { } status ? BitConverter.ToUInt16(status, OperatingSystem.IsLinux() ? StatxModeOffset : StatModeOffset) : null;

    // The layouts of the two calls are fixed for their systems. Elsewhere, or should the call be missing, nothing is known.
    private static byte[]? Status(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var buffer = new byte[StatxSize];
                return Statx(AtWorkingFolder, path, 0, WantType | WantNumber, buffer) == 0 ? buffer : null;
            }

            if (OperatingSystem.IsMacOS())
            {
                var buffer = new byte[StatSize];
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatIntel(path, buffer) : Stat(path, buffer);
                return result == 0 ? buffer : null;
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }

        return null;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatIntel(string path, byte[] buffer);
}
