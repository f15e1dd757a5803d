using System.Runtime.InteropServices;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// The C library's allocator on Linux, which holds the pixels of every picture before it goes into a texture. By default it
/// gives each thread that paints an arena of its own, and an arena keeps what was freed into it: the pictures are painted on
/// many worker threads and freed on the game's, so the arenas stayed swollen for good. A few shared arenas hold much less, and
/// what a texture let go leaves free is given back to the system. Elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>The allocator's setting for the most arenas.</summary>
    private const int MostArenasSetting = -8;

    private const int MostArenas = 2;

    /// <summary>The allocator's setting for the size from which a block is mapped on its own, and unmapped when freed.</summary>
    private const int OwnMappingSetting = -3;

    /// <summary>
    /// A picture's pixels this large or larger are mapped on their own. Left to itself the allocator raises this size to that of
    /// the largest block freed, and after a large window every picture then went into the arenas: each round of a large window
    /// and a small one left them some 10 MB larger for good, where with a fixed size they stay as they were.
    /// </summary>
    private const int OwnMappingBytes = 1 << 20;

    /// <summary>Caps the arenas and keeps large pictures out of them; called before the worker threads start painting.</summary>
    public static void ShareArenas()
    {
        Ask(() => SetOption(MostArenasSetting, MostArenas));
        Ask(() => SetOption(OwnMappingSetting, OwnMappingBytes));
    }

    /// <summary>Gives the free memory in the arenas back to the system, on a worker thread, as it walks them all.</summary>
    public static void Trim() => _ = Task.Run(() => Ask(() => GiveBack(0)));

    private static void Ask(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which keeps its memory its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBack(nuint padding);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
