using System.Text;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// How long a path the database can keep a file at. It takes a path of at most 512 bytes, in UTF-8, with room left in it for the
/// name of the log beside the file, whatever the system allows: some 170 Japanese characters in all.
/// </summary>
public static class DatabasePathLimit
{
    public const int LongestBytes = 504;

    public static int Bytes(string path) => Encoding.UTF8.GetByteCount(path);

    public static bool IsTooLong(string path) => Bytes(path) > LongestBytes;

    /// <summary>The longest name of one folder that Linux takes, in bytes, whatever the length of the whole path.</summary>
    public const int LongestName = 255;

    /// <summary>The longest name of the file itself, as the database keeps its log beside it under that name and "-journal".</summary>
    public const int LongestFileName = LongestName - 8;

    /// <summary>The first folder's name along the path that the system would refuse as too long, with the longest it takes.</summary>
    public static (string Name, int Longest)? FolderNameTooLong(string folder) =>
        OperatingSystem.IsLinux() && folder.Split(Path.DirectorySeparatorChar).FirstOrDefault(name => Bytes(name) > LongestName) is { } name
            ? (name, LongestName)
            : null;

    /// <summary>The same for the path of a database file, whose own name must leave room for its log's.</summary>
    public static (string Name, int Longest)? NameTooLong(string file) =>
        FolderNameTooLong(Path.GetDirectoryName(file) ?? string.Empty)
        ?? (OperatingSystem.IsLinux() && Bytes(Path.GetFileName(file)) > LongestFileName ? (Path.GetFileName(file), LongestFileName) : null);

    /// <summary>The longest path of a folder that can hold a file of that name.</summary>
    public static int LongestFolderFor(string fileName) => LongestBytes - Bytes(fileName) - 1;
}
