/*
 * Describes each companion by accessors into the game state instead of holding any state itself,
 * so one shared instance serves whatever DataManager is passed in. The private constructor keeps
 * the set to the six declared here. Evolution and Picture turn the raw fields into a level and a
 * picture that can be shown.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Balance;

/// <summary>Where the game state keeps one of the six companions.</summary>
public sealed class Companion
{
    /// <summary>
    /// Both the number of look pictures asked for and the bound that Picture checks a saved look
    /// against.
    /// </summary>
    public const int Looks = 10;

    public static readonly Companion Monkey = new("monkey", d => ref d.monkeyCheck, d => d.monkeyEvolution, d => ref d.currentMonkey);
    public static readonly Companion Key = new("key", d => ref d.keyCheck, d => d.keyEvolution, d => ref d.currentKey);
    public static readonly Companion Bear = new("bear", d => ref d.bearCheck, d => d.bearEvolution, d => ref d.currentBear);
    public static readonly Companion Hippo = new("hippo", d => ref d.hippoCheck, d => d.hippoEvolution, d => ref d.currentHippo);

    public static readonly Companion Dragongju =
        new("dragongju", d => ref d.dragongjuCheck, d => d.dragongjuEvolution, d => ref d.currentDragongju);

    public static readonly Companion Dudezodad =
        new("dudezodad", d => ref d.dudezodadCheck, d => d.dudezodadEvolution, d => ref d.currentDudezodad);

    /// <summary>
    /// It has to stand below the six fields, since static initialisers run in text order and would
    /// otherwise put nulls here. Hippo comes last, unlike in the declarations.
    /// </summary>
    public static readonly ImmutableArray<Companion> All = [Monkey, Key, Bear, Dragongju, Dudezodad, Hippo];

    private Companion(string id, FlagField owned, Func<DataManager, Numbered<bool>> evolutions, IntField look) =>
        (Id, Owned, Evolutions, Look, LookPictures) = (id, owned, evolutions, look, Pictures.Numbered($"companions/{id}-", Looks));

    /// <summary>
    /// Returns the field by reference, so a caller can assign through it as well as read it.
    /// </summary>
    public delegate ref bool FlagField(DataManager data);

    [Pictures]
    public static IEnumerable<string> AllPictures => All.SelectMany(companion => companion.LookPictures);

    public string Id { get; }

    public FlagField Owned { get; }

    /// <summary>
    /// Evolution looks for the last flag set and adds one: with only the third item of Items set it
    /// gives 3, whatever the earlier ones say, and with none set -1 + 1 = 0.
    /// </summary>
    public Func<DataManager, Numbered<bool>> Evolutions { get; }

    /// <summary>The chosen skin slot.</summary>
    public IntField Look { get; }

    public ImmutableArray<string> LookPictures { get; }

    /// <summary>The highest evolution owned, 0 to 5.</summary>
    public int Evolution(DataManager data) => Array.LastIndexOf(Evolutions(data).Items, true) + 1;

    /// <summary>The picture of the chosen look; a look that names none shows the first.</summary>
    public string Picture(DataManager data) => LookPictures[Look(data) is >= 0 and < Looks and var look ? look : 0];
}
