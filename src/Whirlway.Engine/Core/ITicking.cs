namespace Whirlway.Engine.Core;

/// <summary>A node that does something on every tick while it is active in the tree.</summary>
public interface ITicking
{
    void Tick();
}
