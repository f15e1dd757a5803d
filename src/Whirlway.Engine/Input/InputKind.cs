namespace Whirlway.Engine.Input;

public enum InputKind
{
    Move,
    Down,
    Up,
    Wheel,
    Escape,

    /// <summary>Any other key, or a pointer button besides the first, went down; it comes with the pointer where it is.</summary>
    Key,
}
