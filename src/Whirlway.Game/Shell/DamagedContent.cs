using Whirlway.Engine;

namespace Whirlway.Game.Shell;

/// <summary>
/// Tells the player of the files of the game's content that could not be read, which the game plays on without: each file once,
/// and those found while the word is still to be read in the same word.
/// </summary>
public sealed class DamagedContent(ContentDamage damage, SystemMessage message)
{
    public const string Term = "ContentDamaged";
    public const string MoreTerm = "ContentDamagedMore";

    /// <summary>How often the files found are looked at: the art and the sounds are read on threads of their own.</summary>
    public const float LookSeconds = 0.5f;

    /// <summary>A whole folder that cannot be read would name hundreds.</summary>
    public const int MostNamed = 5;

    [Terms] public static readonly string[] All = [Term, MoreTerm];

    // A path reads left to right in every language: in words laid out right to left, its leading slash would go to the far end.
    private const char LeftToRightIsolate = '\u2066';
    private const char PopIsolate = '\u2069';

    /// <summary>
    /// The words that the player needs to read this, built in, as the damaged file may be the very one that holds them. They are the
    /// English texts' own.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> BuiltIn = new Dictionary<string, string>
    {
        ["SystemMessageTitle"] = "Attention",
        ["ButtonOk"] = "OK",
        [Term] = "Some of the game's files could not be read, so it plays on without them:\n{0}{1}\nInstalling the game again puts them back.",
        [MoreTerm] = "\nand {0} more",
    };

    private readonly List<string> telling = [];
    private int told;

    public void Look()
    {
        if (damage.Count == told)
        {
            return;
        }

        var found = damage.Since(told);
        told += found.Count;
        if (!message.IsTelling(Term))
        {
            telling.Clear();
        }

        telling.AddRange(found);
        message.Show(Telling(telling));
    }

    /// <summary>The word that names these files, a line each, the first few of many and how many more.</summary>
    public static PlayerNotice Telling(IReadOnlyList<string> files)
    {
        var more = files.Count > MostNamed ? new PlayerNotice(MoreTerm, files.Count - MostNamed) : (object)string.Empty;
        return new PlayerNotice(Term, string.Join('\n', files.Take(MostNamed).Select(file => $"{LeftToRightIsolate}{file}{PopIsolate}")), more);
    }
}
