namespace Whirlway.Engine;

/// <summary>Where the art, sound and text files lie.</summary>
public sealed record ContentFolder(string Root)
{
    public string Art => Path.Combine(Root, "art");

    public string Sound => Path.Combine(Root, "sound");

    public string Text => Path.Combine(Root, "text");

    /// <summary>Finds the folder beside a published program, or above one that was built from source.</summary>
    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = new ContentFolder(Path.Combine(folder.FullName, "content"));
            if (Directory.Exists(candidate.Art))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content folder was found in or above {AppContext.BaseDirectory}.");
    }
}
