using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Whirlway.Engine.Art;

/// <summary>Every picture of the game, by key: "family/name". Safe to use from several threads.</summary>
public sealed class ArtLibrary(string artRoot)
{
    private const int WarmingBuffer = 64 * 1024;

    private readonly ConcurrentDictionary<string, ArtFamily> families = [];

    public IEnumerable<string> Families => Directory.EnumerateDirectories(artRoot).Select(folder => Path.GetFileName(folder)).Order();

    /// <summary>The keys of a family, numbers in counting order.</summary>
    public IEnumerable<string> Keys(string family) =>
        Family(family).Pictures
            .Order(StringComparer.Ordinal)
            .OrderBy(picture => string.Concat(picture.TakeWhile(letter => !char.IsDigit(letter))), StringComparer.Ordinal)
            .ThenBy(picture => picture.SkipWhile(letter => !char.IsDigit(letter)).TakeWhile(char.IsDigit).Count())
            .Select(picture => $"{family}/{picture}");

    /// <summary>
    /// Reads every family's tables, which would otherwise be read when a picture of the family is first asked for, and then every
    /// picture's file once, so that one first asked for after a fresh start, as a scene changes, is found in the system's cache
    /// rather than waited for on the disk.
    /// </summary>
    public void ReadAll()
    {
        foreach (var family in Families)
        {
            _ = Family(family);
        }

        var buffer = new byte[WarmingBuffer];
        foreach (var file in Directory.EnumerateFiles(artRoot, "*", SearchOption.AllDirectories))
        {
            try
            {
                using var stream = File.OpenRead(file);
                while (stream.Read(buffer) > 0)
                {
                }
            }
            catch (IOException)
            {
                // A file that cannot be read now is read, or missed, when it is asked for.
            }
        }
    }

    public bool Has(string key) => key.IndexOf('/') is > 0 and var slash && Family(key[..slash]).Has(key[(slash + 1)..]);

    /// <summary>The finished drawing, with its palette and accessories applied.</summary>
    public XElement Compose(string key)
    {
        var slash = key.IndexOf('/');
        return Family(key[..slash]).Compose(key[(slash + 1)..]);
    }

    private ArtFamily Family(string name) => families.GetOrAdd(name, static (name, root) => new ArtFamily(root, name), artRoot);
}
