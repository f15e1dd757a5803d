namespace Whirlway.Engine.Pools;

/// <summary>How to make one kind of pooled node. A pool tells kinds apart by the template object, so keep it in a field.</summary>
public sealed class Template<T>(Func<T> create)
    where T : Node
{
    internal T Create() => create();
}
