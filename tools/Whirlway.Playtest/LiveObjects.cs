/*
 * Turns a text path such as Class.member[i] into a reflective read, write or call on the running
 * game. A path is cut at its first dot, and Find then searches the object graph breadth first from
 * the session and the current scene for the class. Resolve walks the remaining steps and yields a
 * Place, a type with a getter and a setter, which Get and Set use. Call needs only the found
 * object and picks a method on it. No lookup is kept between commands, so each one searches the
 * objects as they stand at that moment.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Whirlway.Game;
using Whirlway.Game.Hud;

namespace Whirlway.Playtest;

/// <summary>Reads, writes and calls members of the running game's objects, named as <c>Class.member[i]</c>.</summary>
public sealed class LiveObjects(GameSession game)
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public string Get(string path) => Text(Resolve(path).Get());

    public void Set(string path, string value)
    {
        var place = Resolve(path);
        place.Set(Parse(value, place.Type));
    }

    /// <summary>Returns the operation's result as text, or null if it has none. A routine is started on the scene.</summary>
    public string? Call(string path, string[] arguments)
    {
        var (className, name) = Split(path);
        var (type, target) = Find(className);
        // Overloads are chosen by name and count, not by argument types: the first one wins whose
        // parameters beyond those given are all optional. One argument fits M(int a, int b = 2)
        // but not M(int a, int b). The name must match in case, unlike a field or property name.
        var method = Lineage(type).SelectMany(level => level.GetMethods(Members))
            .Where(candidate => candidate.Name == name && candidate.GetParameters().Length >= arguments.Length)
            .FirstOrDefault(candidate => candidate.GetParameters().Skip(arguments.Length).All(parameter => parameter.IsOptional))
            ?? throw new PlaytestException($"{className} has no operation {name} that takes {arguments.Length} arguments");
        var values = method.GetParameters().Select((p, i) => i < arguments.Length ? Parse(arguments[i], p.ParameterType) : p.DefaultValue);
        // Without DoNotWrapExceptions a failure inside the method would arrive as a
        // TargetInvocationException, and the caller could not tell its real type.
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. values], CultureInfo.InvariantCulture);
        // Calling an iterator method runs none of its body, so the routine has to be handed to the
        // scene to have any effect.
        if (result is IEnumerator<Wait> routine)
        {
            game.Loop.Scene.Start(routine);
            return null;
        }

        return result is null ? null : Text(result);
    }

    /// <summary>
    /// The most derived type comes first. Walking the levels matters because reflection on a
    /// derived type leaves out the private members of its bases.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Prepend(type);

    /// <summary>
    /// The limit of 2 keeps later dots in the second half: "A.b.c" gives "A" and "b.c".
    /// </summary>
    private static (string Class, string Member) Split(string path) =>
        path.Split('.', 2) is [var className, var member] ? (className, member) : throw new PlaytestException($"\"{path}\" names no member");

    private static string Text(object? value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };

    /// <summary>
    /// Int128 has its own branch because Convert.ChangeType cannot produce it, and a nullable type
    /// is unwrapped for the same reason. A Panel is given by the name of a static field.
    /// </summary>
    private static object Parse(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text, ignoreCase: true)
        : type == typeof(Panel) && type.GetField(text)?.GetValue(null) is { } panel ? panel
        : type == typeof(Int128) ? Int128.Parse(text, CultureInfo.InvariantCulture)
        : Convert.ChangeType(text, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);

    private static Place Member(Type type, object? target, string name)
    {
        var members = Lineage(type).SelectMany(level => level.GetMember(name, MemberTypes.Field | MemberTypes.Property, Members | BindingFlags.IgnoreCase));
        // False sorts before true and the sort is stable, so an exact-case match beats one that
        // differs in case, and among equals the most derived wins. With a field stage and a
        // property Stage, "Stage" picks the property.
        return members.OrderBy(member => member.Name != name).FirstOrDefault() switch
        {
            FieldInfo field => new Place(field.FieldType, () => field.GetValue(target), value => field.SetValue(target, value)),
            PropertyInfo property => new Place(property.PropertyType, () => property.GetValue(target), value => property.SetValue(target, value)),
            _ => throw new PlaytestException($"{type.Name} has no member {name}"),
        };
    }

    /// <summary>
    /// An array takes all indexes at once, so their number must equal its rank; an array of arrays
    /// is written a[2][3]. Other owners are tried as a numbered family, then by an int indexer,
    /// then one index at a time.
    /// </summary>
    private static Place Element(object owner, int[] indexes)
    {
        if (owner is Array array)
        {
            return new Place(array.GetType().GetElementType()!, () => array.GetValue(indexes), value => array.SetValue(value, indexes));
        }

        // A numbered family counts from 1.
        if (owner.GetType().GetProperty("Items")?.GetValue(owner) is Array items && indexes.Length == 1)
        {
            // Index 3 reads slot 2 of the array; index 0 becomes -1 and fails when the place is
            // used.
            return Element(items, [indexes[0] - 1]);
        }

        object[] boxed = [.. indexes.Cast<object>()];
        var indexer = owner.GetType().GetProperty("Item", [.. indexes.Select(_ => typeof(int))]);
        // For [2,3] without a two-int indexer, element 2 is read first and 3 is then applied to
        // it.
        return indexer is not null ? new Place(indexer.PropertyType, () => indexer.GetValue(owner, boxed), value => indexer.SetValue(owner, value, boxed))
            : indexes.Length > 1 ? Element(Element(owner, indexes[..1]).Get()!, indexes[1..])
            : throw new PlaytestException("that member takes no index");
    }

    private static bool IsOurs(Type type) => type.Namespace?.StartsWith("Whirlway.", StringComparison.Ordinal) == true;

    /// <summary>
    /// Framework objects other than arrays and lists are not entered, so something held only in a
    /// dictionary is not found through it.
    /// </summary>
    private static IEnumerable<object?> Neighbours(object owner) => owner switch
    {
        Node node => Fields(node).Concat(node.Children),
        Array array when !array.GetType().GetElementType()!.IsValueType => array.Cast<object?>(),
        IList list and not Array => list.Cast<object?>(),
        _ => IsOurs(owner.GetType()) ? Fields(owner) : [],
    };

    /// <summary>
    /// DeclaredOnly keeps a field from being listed again at each level, and the walk stops at the
    /// first base type from outside the game. Value-type fields are skipped, along with any
    /// references inside them.
    /// </summary>
    private static IEnumerable<object?> Fields(object owner) => Lineage(owner.GetType()).TakeWhile(IsOurs)
        .SelectMany(level => level.GetFields(Members & ~BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(field => !field.FieldType.IsValueType)
        .Select(field => field.GetValue(owner));

    private Place Resolve(string path)
    {
        var (className, rest) = Split(path);
        var (type, target) = Find(className);
        Place? place = null;
        foreach (var step in rest.Split('.'))
        {
            target = place is null ? target : place.Get();
            var words = step.Split(['[', ']'], StringSplitOptions.RemoveEmptyEntries);
            // The first step uses the type from Find, since a static class has no target; later
            // steps use the value's runtime type, which also reaches members its declared type
            // lacks.
            place = Member(place is null ? type : target!.GetType(), target, words[0]);
            foreach (var indexes in words.Skip(1))
            {
                place = Element(place.Get()!, [.. indexes.Split(',').Select(index => int.Parse(index, CultureInfo.InvariantCulture))]);
            }
        }

        return place!;
    }

    /// <summary>The nearest object of a class, an active one if there is any; a static class has no object.</summary>
    private (Type Type, object? Target) Find(string className)
    {
        // Comparing by reference keeps distinct objects that are equal by value apart, and marking
        // them as they are queued ends cycles.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { game, game.Loop.Scene };
        var queue = new Queue<object>(seen);
        object? resting = null;
        while (queue.TryDequeue(out var candidate))
        {
            // Base types count too, so a base class name finds an instance of any class derived
            // from it.
            if (Lineage(candidate.GetType()).Any(type => type.Name == className))
            {
                if (candidate is not Node { ActiveInTree: false })
                {
                    return (candidate.GetType(), candidate);
                }

                // An inactive node is only remembered, the nearest one first, while the search
                // goes on for an active match.
                resting ??= candidate;
            }

            foreach (var next in Neighbours(candidate).OfType<object>().Where(seen.Add))
            {
                queue.Enqueue(next);
            }
        }

        // The runtime marks a static class as both abstract and sealed. It is looked up only when
        // no object matched.
        var found = resting?.GetType()
            ?? typeof(GameSession).Assembly.GetTypes().FirstOrDefault(type => type.Name == className && type is { IsAbstract: true, IsSealed: true });
        return (found ?? throw new PlaytestException($"no {className} is alive in {game.Loop.Scene.Name}"), resting);
    }

    private sealed record Place(Type Type, Func<object?> Get, Action<object> Set);
}
