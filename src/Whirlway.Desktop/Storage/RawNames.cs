using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// The names the program was given, as the system gave them: bytes. The runtime reads its arguments, its environment and the
/// current folder as UTF-8, with a U+FFFD for what is not, so that a folder named in another character set (as an old system, an
/// archive or a stick mounted with a legacy one leaves it) would be taken for another folder, which the game would make afresh
/// beside the player's. No file can be opened by bytes that are not UTF-8 through the runtime, so such a path is refused.
/// </summary>
public static partial class RawNames
{
    private const char Replacement = '\uFFFD';

    // The longest path that the system hands out, with its closing zero.
    private const int LongestPath = 4096;

    // The variables that may name the data folder or the user's folder that holds it.
    private static readonly string[] Variables = [DataFolder.EnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    // An argument may give its value after the option's name, as "--data=DIR" or "--data:DIR".
    private static readonly char[] ValueMarks = ['=', ':'];

    /// <summary>
    /// The path as it was given, where a part of it came from bytes that are not UTF-8, each such byte written as \xNN; null where
    /// the path is the name it was given.
    /// </summary>
    public static string? NotUtf8(string path) =>
        OperatingSystem.IsLinux() && path.Contains(Replacement) ? NotUtf8(path, Given()) : null;

    /// <summary>The same among the names given, as bytes.</summary>
    public static string? NotUtf8(string path, IEnumerable<byte[]> given)
    {
        foreach (var bytes in given.Where(bytes => !Utf8.IsValid(bytes)))
        {
            // Read as the runtime reads it.
            if (Encoding.UTF8.GetString(bytes) is var read && path.Contains(read, StringComparison.Ordinal))
            {
                return path.Replace(read, Escaped(bytes), StringComparison.Ordinal);
            }
        }

        return null;
    }

    /// <summary>The bytes as text, each byte that is no part of UTF-8 written as \xNN.</summary>
    public static string Escaped(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder();
        while (!bytes.IsEmpty)
        {
            var status = Rune.DecodeFromUtf8(bytes, out var rune, out var used);
            if (status == OperationStatus.Done)
            {
                text.Append(rune.ToString());
            }
            else
            {
                foreach (var single in bytes[..used])
                {
                    text.Append(CultureInfo.InvariantCulture, $"\\x{single:X2}");
                }
            }

            bytes = bytes[used..];
        }

        return text.ToString();
    }

    /// <summary>
    /// The arguments, each also from the mark of an option's value on, the variables that may name the folder, the current folder, and
    /// the home folder of the user list, which the runtime takes where HOME is not set.
    /// </summary>
    private static IEnumerable<byte[]> Given()
    {
        foreach (var argument in Entries("/proc/self/cmdline"))
        {
            yield return argument;
            foreach (var mark in ValueMarks)
            {
                if (Array.IndexOf(argument, (byte)mark) is var at and >= 0)
                {
                    yield return argument[(at + 1)..];
                }
            }
        }

        foreach (var entry in Entries("/proc/self/environ"))
        {
            if (Array.IndexOf(entry, (byte)'=') is var at and > 0
                && Variables.Contains(Encoding.UTF8.GetString(entry, 0, at)))
            {
                yield return entry[(at + 1)..];
            }
        }

        if (CurrentFolder() is { } current)
        {
            yield return current;
        }

        if (UserHome() is { } home)
        {
            yield return home;
        }
    }

    private static IEnumerable<byte[]> Entries(string file)
    {
        byte[] all;
        try
        {
            all = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            yield break;
        }

        // Each entry ends with a zero.
        for (var from = 0; from < all.Length;)
        {
            var end = Array.IndexOf(all, (byte)0, from) is var found and >= 0 ? found : all.Length;
            yield return all[from..end];
            from = end + 1;
        }
    }

    private static unsafe byte[]? CurrentFolder()
    {
        var buffer = stackalloc byte[LongestPath];
        return GetCurrentFolder(buffer, LongestPath) == 0 ? null : MemoryMarshal.CreateReadOnlySpanFromNullTerminated(buffer).ToArray();
    }

    private static unsafe byte[]? UserHome()
    {
        var entry = (UserEntry*)GetUserEntry(GetUser());
        return entry == null || entry->Home == null ? null : MemoryMarshal.CreateReadOnlySpanFromNullTerminated(entry->Home).ToArray();
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUser();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial nint GetUserEntry(uint user);

    [LibraryImport("libc", EntryPoint = "getcwd")]
    private static unsafe partial nint GetCurrentFolder(byte* buffer, nint size);

    /// <summary>A user's line of the user list, as the system hands it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct UserEntry
    {
        public byte* Name;
        public byte* Password;
        public uint User;
        public uint Group;
        public byte* About;
        public byte* Home;
        public byte* Shell;
    }
}
