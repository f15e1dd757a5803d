using System.Runtime.InteropServices;
using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

/// <summary>Puts something other than an ordinary file where the game keeps one of its files.</summary>
internal static class NotAFile
{
    public const string Pipe = "pipe", Folder = "folder", Device = "link to a device";

    public static void Put(string kind, string path)
    {
        switch (kind)
        {
            case Pipe:
                Assert.Equal(0, MakePipe(path, Convert.ToUInt32("644", 8)));
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                // A device like any other, but one that ends: a game that read or copied it would not fill the disk while a failing
                // test gives up on it.
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }
    }

    // Opening a pipe waits for ever: a test gives up on it rather than wait with it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The refusal of the work, which must come at once rather than wait on a pipe.</summary>
    public static async Task<StartupException> RefusalOf(Action work)
    {
        var done = Task.Run(work);
        Assert.Same(done, await Task.WhenAny(done, Task.Delay(Patience)));
        return await Assert.ThrowsAsync<StartupException>(() => done);
    }

    [DllImport("libc", EntryPoint = "mkfifo", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int MakePipe(string path, uint mode);
}
