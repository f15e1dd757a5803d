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
                if (!type.ContainsGenericParameters)
                {
                    foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Concat(InterfaceImplementations(type)))
                    {
                        Compile(method);
                    }

                    if (type.IsValueType && !type.IsByRefLike)
                    {
                        Compare(type);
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
    /// the kinds of a boss's shots, first spawned in the frames that begin a fight, took 3 ms of one. So the default of each of the
    /// game's value types is hashed and compared once here.
    /// </summary>
    private static void Compare(Type type)
    {
        var comparer = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<int>.Default))!.GetValue(null)!;
        var value = Activator.CreateInstance(type);
        _ = comparer.GetType().GetMethod(nameof(GetHashCode), [type])!.Invoke(comparer, [value]);
        _ = comparer.GetType().GetMethod(nameof(Equals), [type, type])!.Invoke(comparer, [value, value]);
    }

    /// <summary>
    /// The methods that implement an interface's, as every coroutine's steps and every ticking thing's tick do. Found among the type's
    /// own methods they are not compiled, whether they take the interface's name or their own: only as the interface's map names them.
    /// </summary>
    private static IEnumerable<MethodBase> InterfaceImplementations(Type type) =>
        type.IsInterface ? [] : type.GetInterfaces().SelectMany(face => type.GetInterfaceMap(face).TargetMethods).Where(target => target.DeclaringType == type);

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

    private static void Compile(MethodBase method)
    {
        try
        {
            // Reading the body reads the types of its locals too, which may name a missing library.
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
        catch (Exception)
        {
            // What cannot be compiled ahead is compiled when it runs, as before.
        }
    }
}
