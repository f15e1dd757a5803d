using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Whirlway.Desktop;

/// <summary>
/// Compiles the game's own code on the renderer's threads for what is made ahead, as the program starts and the title is up. Code is otherwise compiled
/// when it first runs, on the game's thread: building a closed panel ahead then spent two thirds of its time on it, up to 40 ms
/// in one frame, and making the main scene 180 ms of the loading screen. All of it takes about half a second on three threads,
/// and some megabytes for code that may never run. Pictures asked for ahead meanwhile wait their turn among its tasks.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The types compiled in one task: a few milliseconds' worth, so that pictures asked for ahead meanwhile soon get a turn.</summary>
    private const int TypesPerTask = 16;

    /// <summary>The kinds of value hashed already, as many fields hold the same.</summary>
    private static readonly ConcurrentDictionary<Type, byte> Compared = new();

    /// <summary>
    /// Queues the compiling of every type's methods, a few types a task, and a run of the runtime's own routines below; listing the
    /// types is a task too. Done once all is.
    /// </summary>
    public static Task Start(TaskScheduler on, params Assembly[] assemblies) => Task.WhenAll(
        Run(on, RunRuntimeRoutines),
        Run(on, () => Task.WhenAll(assemblies.SelectMany(Types).Chunk(TypesPerTask).Select(types => Run(on, () => Compile(types))).ToList())).Unwrap());

    /// <summary>
    /// The runtime's routines for numbers too large for 64 bits are compiled as they first run, too: reading the Dragon's record
    /// and showing it took 9 ms of the first frame of its page.
    /// </summary>
    private static void RunRuntimeRoutines()
    {
        const string Figure = "123456789012345678901234567890";
        _ = BigInteger.TryParse(Figure, NumberStyles.None, CultureInfo.InvariantCulture, out var big);
        _ = BigInteger.Parse(Figure, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        _ = Int128.CreateSaturating(big).ToString("N0", CultureInfo.InvariantCulture);
        _ = UInt128.CreateSaturating(big).ToString("N0", CultureInfo.InvariantCulture);
    }

    private static Task<T> Run<T>(TaskScheduler on, Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, on);

    private static Task Run(TaskScheduler on, Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, on);

    private static void Compile(Type[] types)
    {
        foreach (var type in types)
        {
            try
            {
                if (Shared(type) is { } closed)
                {
                    foreach (var method in closed.GetMethods(Declared).Concat<MethodBase>(closed.GetConstructors(Declared)).Concat(InterfaceImplementations(closed)))
                    {
                        Compile(method);
                    }

                    Compare(closed);
                    foreach (var field in closed.GetFields(Declared & ~BindingFlags.Static))
                    {
                        Compare(field.FieldType);
                    }
                }
            }
            catch (Exception)
            {
                // A type whose members cannot be read, as one that names a missing library, is compiled as it runs.
            }
        }
    }

    /// <summary>
    /// A value's default comparer, and each of its fields' for a record, is made and compiled as a value of its kind is first hashed:
    /// the kinds of a boss's shots, first spawned in the frames that begin a fight, took 3 ms of one, and the first look-up by a
    /// companion's row, a record holding lists, half a millisecond of its page's first frame. So the default of each of the game's
    /// value types, and of each kind of value a field of the game's holds, is hashed and compared once here.
    /// </summary>
    private static void Compare(Type type)
    {
        if (!type.IsValueType || type.IsByRefLike || type.ContainsGenericParameters || !Compared.TryAdd(type, 0))
        {
            return;
        }

        try
        {
            var comparer = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<int>.Default))!.GetValue(null)!;
            var value = Activator.CreateInstance(type);
            _ = comparer.GetType().GetMethod(nameof(GetHashCode), [type])!.Invoke(comparer, [value]);
            _ = comparer.GetType().GetMethod(nameof(Equals), [type, type])!.Invoke(comparer, [value, value]);
        }
        catch (Exception)
        {
            // A value whose default cannot be hashed is left to compile its comparer as it is first hashed; the type's other
            // fields are still seen to.
        }
    }

    /// <summary>
    /// The methods that implement an interface's, as every coroutine's steps and every ticking thing's tick do. Found among the type's
    /// own methods they are not compiled, whether they take the interface's name or their own: only as the interface's map names them.
    /// </summary>
    private static IEnumerable<MethodBase> InterfaceImplementations(Type type) =>
        type.IsInterface ? [] : type.GetInterfaces().SelectMany(face => type.GetInterfaceMap(face).TargetMethods).Where(target => target.DeclaringType == type);

    /// <summary>The arguments of a method's generic type and of the method itself, which compiling a shared form needs.</summary>
    private static RuntimeTypeHandle[]? Instantiation(MethodBase method)
    {
        Type[] arguments =
        [
            .. method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];
        return arguments.Length == 0 ? null : [.. arguments.Select(argument => argument.TypeHandle)];
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// A generic type as its instances over classes share it: the runtime compiles their code once for all of them, as the first
    /// runs, as for the closures of the generic helpers that bind views, each first run in the first frame of a page that binds
    /// one. Null for one whose parameters no class meets.
    /// </summary>
    private static Type? Shared(Type type) =>
        !type.ContainsGenericParameters ? type
        : type.IsGenericTypeDefinition && SharedArguments(type.GetGenericArguments()) is { } arguments ? type.MakeGenericType(arguments)
        : null;

    /// <summary>A class each parameter takes, as its constraints allow: the class it names, else any.</summary>
    private static Type[]? SharedArguments(Type[] parameters)
    {
        var arguments = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var constraints = parameters[i].GetGenericParameterConstraints();
            var argument = constraints.FirstOrDefault(constraint => !constraint.IsInterface) ?? typeof(object);
            if (parameters[i].GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
                || argument.IsValueType || argument.ContainsGenericParameters || !constraints.All(constraint => constraint.IsAssignableFrom(argument)))
            {
                return null;
            }

            arguments[i] = argument;
        }

        return arguments;
    }

    private static void Compile(MethodBase method)
    {
        try
        {
            if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
            {
                if (SharedArguments(generic.GetGenericArguments()) is not { } arguments)
                {
                    return;
                }

                method = generic.MakeGenericMethod(arguments);
            }

            // Reading the body reads the types of its locals too, which may name a missing library.
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, Instantiation(method));
            }
        }
        catch (Exception)
        {
            // What cannot be compiled ahead is compiled when it runs, as before.
        }
    }
}
