using System.Globalization;

namespace Whirlway.Game.Shell.Services;

public sealed record Profile(string Id, string Name)
{
    /// <summary>The most characters of a name that any screen shows; a longer name is cut, whatever the profile says.</summary>
    public const int NameLength = 32;

    /// <summary>A name as a label shows it, wherever it came from: on one line, cut, and turning none of the words around it.</summary>
    public static string Labelled(string name) => OutsideName.Shown(name, NameLength);

    public Profile Shown()
    {
        var characters = new StringInfo(Name);
        return characters.LengthInTextElements <= NameLength
            ? this
            : this with { Name = characters.SubstringByTextElements(0, NameLength) };
    }
}
