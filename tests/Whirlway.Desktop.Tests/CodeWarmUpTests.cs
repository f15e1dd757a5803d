using System.Reflection;

namespace Whirlway.Desktop.Tests;

public class CodeWarmUpTests
{
    /// <summary>An exception that left a warm-up thread would end the game, and this test run with it.</summary>
    [Fact]
    public void ATypeWhoseMembersCannotBeReadIsLeftToBeCompiledWhenItRuns()
    {
        var threads = CodeWarmUp.Start(new Unreadable(), typeof(CodeWarmUpTests).Assembly);

        Assert.All(threads, thread => Assert.True(thread.Join(TimeSpan.FromMinutes(1))));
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
