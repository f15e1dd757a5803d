namespace Whirlway.Engine.Input;

public enum InputKind
{
    Move,
    Down,
    Up,
    Wheel,
    Escape,
}
