using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Whirlway.Engine.Art;

/// <summary>
/// Every picture of the game, by key: "family/name". A picture whose file cannot be read is one the library lacks, and the file is
/// named to <paramref name="damage"/>. Safe to use from several threads.
/// </summary>
public sealed class ArtLibrary(string artRoot, ContentDamage? damage = null)
{
    private const int WarmingBuffer = 64 * 1024;

    private static readonly string[] ArtFiles = [".svg", ".json"];

    private readonly ConcurrentDictionary<string, ArtFamily> families = [];

    /// <summary>The pictures found damaged as they were composed.</summary>
    private readonly ConcurrentDictionary<string, bool> lacking = [];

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
    /// rather than waited for on the disk. A file that cannot be read is named as damaged then, and the rest are read all the same.
    /// </summary>
    public void ReadAll()
    {
        foreach (var family in Families)
        {
            _ = Family(family);
        }

        var buffer = new byte[WarmingBuffer];
        // A folder that may not be read has been named as its family was read.
        foreach (var file in Directory.EnumerateFiles(artRoot, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            try
            {
                ContentFile.ReadThrough(file, buffer);
            }
            catch (InvalidDataException fault) when (ArtFiles.Contains(Path.GetExtension(file)))
            {
                damage?.Report(file, fault.Message);
            }
            catch (InvalidDataException)
            {
                // Not a file that the game reads, such as a family's notes.
            }
        }
    }

    public bool Has(string key) =>
        key.IndexOf('/') is > 0 and var slash && Family(key[..slash]).Has(key[(slash + 1)..]) && !lacking.ContainsKey(key);

    /// <summary>
    /// The finished drawing, with its palette and accessories applied; null for a picture the library lacks or whose files cannot
    /// all be read.
    /// </summary>
    public XElement? Compose(string key)
    {
        var slash = key.IndexOf('/');
        if (lacking.ContainsKey(key) || Family(key[..slash]).Compose(key[(slash + 1)..]) is not { } drawing)
        {
            lacking[key] = true;
            return null;
        }

        return drawing;
    }

    private ArtFamily Family(string name) => families.GetOrAdd(name, static (name, place) => new ArtFamily(place.Root, name, place.Damage), (Root: artRoot, Damage: damage));
}
