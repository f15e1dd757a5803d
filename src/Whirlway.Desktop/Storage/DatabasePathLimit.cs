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

    /// <summary>The longest path of a folder that can hold a file of that name.</summary>
    public static int LongestFolderFor(string fileName) => LongestBytes - Bytes(fileName) - 1;
}
