using System.Reflection;
using System.Runtime.CompilerServices;

namespace Whirlway.Desktop;

/// <summary>
/// Compiles the game's own code on background threads as the program starts, while the title is up. Code is otherwise compiled
/// when it first runs, on the game's thread: building a closed panel ahead then spent two thirds of its time on it, up to 40 ms
/// in one frame, and making the main scene 180 ms of the loading screen. All of it takes about half a second on three threads,
/// and some megabytes for code that may never run.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A thread for so many cores, as for the pictures made ahead, and no more than so many.</summary>
    private const int CoresPerThread = 4, MostThreads = 4;

    /// <summary>Starts the threads, which end once they are done.</summary>
    public static IReadOnlyList<Thread> Start(params Assembly[] assemblies)
    {
        var shares = Math.Clamp(Environment.ProcessorCount / CoresPerThread, 1, MostThreads);
        var threads = new List<Thread>();
        for (var share = 0; share < shares; share++)
        {
            var own = share;
            var thread = new Thread(() => Compile(assemblies, own, shares)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
            thread.Start();
            threads.Add(thread);
        }

        return threads;
    }

    /// <summary>Compiles the methods of one share of the types, each thread taking every so many in turn.</summary>
    private static void Compile(Assembly[] assemblies, int share, int shares)
    {
        var index = 0;
        foreach (var type in assemblies.SelectMany(Types))
        {
            if (index++ % shares != share)
            {
                continue;
            }

            try
            {
                if (!type.ContainsGenericParameters)
                {
                    foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                    {
                        Compile(method);
                    }
                }
            }
            catch (Exception)
            {
                // A type whose members cannot be read, as one that names a missing library, is compiled as it runs.
            }
        }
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
            // What cannot be compiled ahead is compiled when it runs, as before; an error on this thread would end the game.
        }
    }
}
