using System.Text;

namespace Whirlway.Game.Cloud.Database;

/// <summary>
/// How much one read of the cloud may bring, in bytes of UTF-8. Whatever shares the file can write anything into it, and a node
/// past these is refused whole before it is read, rather than fill the memory or go deeper than a JSON reader follows. The game's
/// own nodes stay far within them: short values, a few levels, some tens of kilobytes.
/// </summary>
public static class CloudBounds
{
    public const int LongestValue = 64 * 1024;

    /// <summary>Room for the longest profile id, escaped, and the path to its values.</summary>
    public const int LongestPath = 4 * 1024;

    /// <summary>Levels of keys below the node that is read.</summary>
    public const int DeepestKey = 16;

    /// <summary>All paths and values of a node together, as for the records of many profiles.</summary>
    public const long LargestNode = 16L * 1024 * 1024;

    /// <summary>Values of a node, each of which costs more memory as a tree than its text does.</summary>
    public const int MostLeaves = 100_000;

    /// <summary>Whether the leaves of a node, by full path, are within the bounds.</summary>
    public static bool Hold(string node, IEnumerable<KeyValuePair<string, string>> leaves)
    {
        var (total, count) = (0L, 0);
        foreach (var (path, value) in leaves)
        {
            var (pathBytes, valueBytes) = (Encoding.UTF8.GetByteCount(path), Encoding.UTF8.GetByteCount(value));
            (total, count) = (total + pathBytes + valueBytes, count + 1);
            if (valueBytes > LongestValue || pathBytes > LongestPath || Depth(node, path) > DeepestKey || total > LargestNode
                || count > MostLeaves)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether a path is longer than any that the game writes. A database must read a path to know whether it lies in a node, so one
    /// such path anywhere refuses every read.
    /// </summary>
    public static bool TooLong(string path) => Encoding.UTF8.GetByteCount(path) > LongestPath;

    /// <summary>The levels of a path below the node it lies in.</summary>
    public static int Depth(string node, string path) => path.Count(letter => letter == '/') - node.Count(letter => letter == '/');
}
