/*
 * Names the curves that can shape a tween's progress over time.
 */
namespace Whirlway.Engine.Tweens;

public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutBack,
}
