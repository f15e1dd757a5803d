namespace Whirlway.Engine.Tweens;

/// <summary>What a tween changes; a set of these says which tweens to kill.</summary>
[Flags]
public enum Tweened
{
    Position = 1,
    X = 2,
    Y = 4,
    Jump = 8,
    Rotation = 16,
    Scale = 32,
    Shake = 64,
    Alpha = 128,
    Tint = 256,
    Fill = 512,
    Value = 1024,
    Motion = Position | X | Y | Jump,
    Transform = Motion | Rotation | Scale | Shake,
    Look = Alpha | Tint,
    All = Transform | Look | Fill | Value,
}
