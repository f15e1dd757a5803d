using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Whirlway.Engine.Art;

/// <summary>Every picture of the game, by key: "family/name". Safe to use from several threads.</summary>
public sealed class ArtLibrary(string artRoot)
{
    private readonly ConcurrentDictionary<string, ArtFamily> families = [];

    public IEnumerable<string> Families => Directory.EnumerateDirectories(artRoot).Select(folder => Path.GetFileName(folder)).Order();

    /// <summary>The keys of a family, numbers in counting order.</summary>
    public IEnumerable<string> Keys(string family) =>
        Family(family).Pictures
            .Order(StringComparer.Ordinal)
            .OrderBy(picture => string.Concat(picture.TakeWhile(letter => !char.IsDigit(letter))), StringComparer.Ordinal)
            .ThenBy(picture => picture.SkipWhile(letter => !char.IsDigit(letter)).TakeWhile(char.IsDigit).Count())
            .Select(picture => $"{family}/{picture}");

    /// <summary>Reads every family's tables, which would otherwise be read when a picture of the family is first asked for.</summary>
    public void ReadAll()
    {
        foreach (var family in Families)
        {
            _ = Family(family);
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
