namespace Whirlway.Engine.Widgets;

/// <summary>What a widget does when its parent is taller than it was laid out for.</summary>
public enum Anchor
{
    Top,
    Middle,
    Bottom,
    Stretch,
}
