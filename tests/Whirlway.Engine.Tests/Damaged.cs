using System.Runtime.InteropServices;

namespace Whirlway.Engine.Tests;

/// <summary>The ways a file of the content comes to be unreadable: an interrupted unpack, a failing disk, a wrong owner.</summary>
public static class Damaged
{
    public const string CutShort = "cut short";
    public const string Emptied = "emptied";
    public const string Unreadable = "unreadable";
    public const string NotUtf8 = "not UTF-8";
    public const string NotJson = "not JSON";
    public const string EndlessBehindLink = "a link to an endless device";
    public const string Zeroed = "zeroed";
    public const string RandomBytes = "random bytes";
    public const string Huge = "a gigabyte long";
    public const string Folder = "a folder in its place";
    public const string LinkToNothing = "a link to nothing";
    public const string Pipe = "a pipe in its place";

    /// <summary>Files that read to their end as a good one does: they show as damaged only when what they hold is read.</summary>
    public static readonly string[] ReadToTheEnd = [CutShort, Zeroed, RandomBytes];

    /// <summary>As big as a file may be and still be made in no time: it holds no data on the disk.</summary>
    private const long Gigabyte = 1L << 30;

    /// <summary>A device that reads for ever, which a link may lead to from the file's place.</summary>
    private const string Endless = "/dev/zero";

    /// <summary>
    /// A file that refuses every reader, the superuser too (it may only be written, and is never written here), for where the tests
    /// run with rights that read past any mode. It has a length, as an ordinary file would.
    /// </summary>
    private const string RefusesEveryone = "/sys/bus/pci/rescan";

    /// <summary>The ways this machine can show; a file that may not be read only where a mode or a link can make one.</summary>
    public static IReadOnlyList<string> Available { get; } =
        [CutShort, Emptied, Zeroed, RandomBytes, Huge, Folder, LinkToNothing, .. OperatingSystem.IsWindows() ? Array.Empty<string>() : [Pipe], .. CanRefuse ? [Unreadable] : Array.Empty<string>(), .. File.Exists(Endless) ? [EndlessBehindLink] : Array.Empty<string>()];

    public static TheoryData<string> Ways => [.. Available];

    /// <summary>Whether a folder whose mode lets nobody in keeps this user out.</summary>
    public static bool CanRefuseFolders
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return false;
            }

            var probe = Directory.CreateTempSubdirectory();
            probe.CreateSubdirectory("inside");
            File.SetUnixFileMode(probe.FullName, UnixFileMode.None);
            var refused = !Directory.Exists(Path.Combine(probe.FullName, "inside"));
            File.SetUnixFileMode(probe.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            probe.Delete(recursive: true);
            return refused;
        }
    }

    private static bool CanRefuse
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return false;
            }

            var probe = Path.GetTempFileName();
            File.SetUnixFileMode(probe, UnixFileMode.None);
            var refused = Refuses(probe) || Refuses(RefusesEveryone);
            File.Delete(probe);
            return refused;
        }
    }

    /// <summary>Writes <paramref name="good"/> to the file and then damages it in that way.</summary>
    public static void Write(string path, string good, string way) => Write(path, System.Text.Encoding.UTF8.GetBytes(good), way);

    /// <summary>Writes <paramref name="good"/> to the file and then damages it in that way.</summary>
    public static void Write(string path, byte[] good, string way)
    {
        File.WriteAllBytes(path, good);
        switch (way)
        {
            case CutShort:
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case Emptied:
                File.WriteAllBytes(path, []);
                break;
            case NotJson:
                File.WriteAllText(path, File.ReadAllText(path).Replace("\":", "\" ", StringComparison.Ordinal));
                break;
            case NotUtf8:
                // A byte that begins no character of UTF-8, inside a text.
                var bytes = File.ReadAllBytes(path);
                bytes[Array.LastIndexOf(bytes, (byte)'"') - 1] = 0xFF;
                File.WriteAllBytes(path, bytes);
                break;
            case Zeroed:
                File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);
                break;
            case RandomBytes:
                var noise = new byte[new FileInfo(path).Length];
                new Random(way.Length).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Huge:
                using (var stream = File.OpenWrite(path))
                {
                    stream.SetLength(Gigabyte);
                }

                break;
            case Folder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case LinkToNothing:
                File.Delete(path);
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case EndlessBehindLink:
                File.Delete(path);
                File.CreateSymbolicLink(path, Endless);
                break;
            case Pipe when !OperatingSystem.IsWindows():
                // Opening it waits for a writer, which never comes.
                File.Delete(path);
                Assert.Equal(0, MakePipe(path, Convert.ToUInt32("644", 8)));
                break;
            case Unreadable when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(path, UnixFileMode.None);
                if (!Refuses(path))
                {
                    File.Delete(path);
                    File.CreateSymbolicLink(path, RefusesEveryone);
                }

                break;
            default:
                throw new ArgumentException($"No way of damage is called \"{way}\".", nameof(way));
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int MakePipe(string path, uint mode);

    private static bool Refuses(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
