namespace Whirlway.Engine.Input;

/// <summary>Takes presses on the world itself, in world units. Every press ends in a release, wherever the pointer then is.</summary>
public interface IWorldPointer
{
    void Press(Vector2 point);

    void Drag(Vector2 point);

    void Release(Vector2 point);
}
