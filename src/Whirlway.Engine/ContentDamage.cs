namespace Whirlway.Engine;

/// <summary>
/// The files of the game's content that could not be read, in the order they were found: each is played around as one the game
/// lacks, and the player is told of it once. Safe to use from several threads.
/// </summary>
public sealed class ContentDamage
{
    private readonly Lock gate = new();
    private readonly List<string> files = [];

    /// <summary>Each file the first time it is found, with a sentence that names it and says why it could not be read; on the thread that found it.</summary>
    public event Action<string, string>? Found;

    public int Count
    {
        get
        {
            lock (gate)
            {
                return files.Count;
            }
        }
    }

    /// <summary>The files found so far, from the <paramref name="first"/> on.</summary>
    public IReadOnlyList<string> Since(int first)
    {
        lock (gate)
        {
            return files[Math.Min(first, files.Count)..];
        }
    }

    public void Report(string path, string why)
    {
        lock (gate)
        {
            if (files.Contains(path))
            {
                return;
            }

            files.Add(path);
        }

        Found?.Invoke(path, why);
    }
}
