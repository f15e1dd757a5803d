using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Storage;

/// <summary>Whether a path names an ordinary file, as a file that is to hold data must: not a folder, a device or a pipe.</summary>
internal static partial class FileKind
{
    private const int AtWorkingFolder = -100;
    private const uint WantType = 1;
    private const int StatxSize = 256, StatxModeOffset = 28;
    private const int StatSize = 256, StatModeOffset = 4;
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

    // The layouts of the two calls are fixed for their systems. Elsewhere, or should the call be missing, the kind stays unknown.
    private static int? ModeOf(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var buffer = new byte[StatxSize];
                return Statx(AtWorkingFolder, path, 0, WantType, buffer) == 0 ? BitConverter.ToUInt16(buffer, StatxModeOffset) : null;
            }

            if (OperatingSystem.IsMacOS())
            {
                var buffer = new byte[StatSize];
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatIntel(path, buffer) : Stat(path, buffer);
                return result == 0 ? BitConverter.ToUInt16(buffer, StatModeOffset) : null;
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
