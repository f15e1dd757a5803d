namespace Whirlway.Engine.Input;

/// <summary>A node in the world that answers a press on its collider.</summary>
public interface ITappable
{
    void Tap();
}
