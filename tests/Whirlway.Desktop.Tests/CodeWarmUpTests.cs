using System.Collections.Immutable;
using System.Reflection;
using System.Runtime;

namespace Whirlway.Desktop.Tests;

public class CodeWarmUpTests
{
    /// <summary>An exception would leave the rest of its share of the types to be compiled on the game's thread.</summary>
    [Fact]
    public async Task ATypeWhoseMembersCannotBeReadIsLeftToBeCompiledWhenItRuns() =>
        await CodeWarmUp.Start(TaskScheduler.Default, new Unreadable(), typeof(CodeWarmUpTests).Assembly).WaitAsync(TimeSpan.FromMinutes(1));

    /// <summary>
    /// What implements an interface, as a coroutine's steps do under the interface's names and a ticking thing's tick under its own,
    /// is compiled ahead too.
    /// </summary>
    [Fact]
    public async Task WhatImplementsAnInterfaceIsCompiledAheadToo()
    {
        await CodeWarmUp.Start(TaskScheduler.Default, typeof(CodeWarmUpTests).Assembly).WaitAsync(TimeSpan.FromMinutes(1));
        ICounting counter = new Counter();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var steps = 0;
        foreach (var step in Steps())
        {
            steps += step;
        }

        counter.Count();
        var compiledOnFirstUse = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Assert.Equal(3, steps);
        Assert.Equal(0, compiledOnFirstUse);
    }

    /// <summary>A record's hash asks each of its fields' comparers, as the kinds of a boss's shots do when first spawned.</summary>
    [Fact]
    public async Task AValuesHashIsCompiledAheadWithItsFieldsComparers()
    {
        var kinds = new HashSet<object>();
        Assert.Equal(0, await CompiledOnFirstUse(() => kinds.Add(new Kind(Shade.Dark, 2, null))));
        Assert.Single(kinds);
    }

    /// <summary>A record of classes used as a key hashes the lists it holds, as a companion's row does in its page's first frame.</summary>
    [Fact]
    public async Task ARecordKeysHashIsCompiledAheadWithTheComparersOfTheListsItHolds()
    {
        var (rows, row) = (new Dictionary<Row, int>(), new Row("monkey", [1, 2]));
        Assert.Equal(0, await CompiledOnFirstUse(() => rows[row] = 1));
        Assert.Single(rows);
    }

    /// <summary>A generic helper over classes, with its closure, as those that bind views, first runs compiled.</summary>
    [Fact]
    public async Task AGenericHelperOverClassesIsCompiledAheadWithItsClosure()
    {
        var shown = "";
        Assert.Equal(0, await CompiledOnFirstUse(() => shown = Later("shown")()));
        Assert.Equal("shown", shown);
    }

    /// <summary>How many methods the game's thread compiles as it first does something, once the code was compiled ahead.</summary>
    private static async Task<long> CompiledOnFirstUse(Action firstUse)
    {
        await CodeWarmUp.Start(TaskScheduler.Default, typeof(CodeWarmUpTests).Assembly).WaitAsync(TimeSpan.FromMinutes(1));
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        firstUse();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
    }

    private static Func<T> Later<T>(T value)
        where T : class => () => value;

    private static IEnumerable<int> Steps()
    {
        yield return 1;
        yield return 2;
    }

    private enum Shade
    {
        Light,
        Dark,
    }

    private readonly record struct Kind(Shade Shade, long Size, Shade? Rim);

    private sealed record Row(string Name, ImmutableArray<int> Steps);

    private interface ICounting
    {
        void Count();
    }

    private abstract class Tally
    {
        public int Counted { get; protected set; }
    }

    private sealed class Counter : Tally, ICounting
    {
        public void Count() => Counted++;
    }

    /// <summary>As an assembly that names a library missing beside the program.</summary>
    private sealed class Unreadable : Assembly
    {
        public override Type[] GetTypes() => [new Broken(typeof(object)), new Broken(typeof(string))];
    }

    private sealed class Broken(Type type) : TypeDelegator(type)
    {
        public override MethodInfo[] GetMethods(BindingFlags bindingAttr) => throw new FileNotFoundException("A library that the type uses is missing.");

        public override ConstructorInfo[] GetConstructors(BindingFlags bindingAttr) => throw new FileNotFoundException("A library that the type uses is missing.");
    }
}
