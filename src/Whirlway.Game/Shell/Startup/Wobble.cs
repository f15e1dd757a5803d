namespace Whirlway.Game.Shell.Startup;

/// <summary>Shakes that leave a node as it rests: its scale or its angle swings about its own value, ever more gently, and settles.</summary>
internal static class Wobble
{
    /// <summary>Each swing reaches one side, so ten a second make five whole sways.</summary>
    public const float SwingsPerSecond = 10;

    // Width and height swing out of step, so that the picture stretches one way and then the other rather than only grows.
    private const float HeightPace = 0.73f;

    public static Tween ShakeScale(Node node, float strength, float seconds)
    {
        var rest = node.Scale;
        return node.TweenValue(0, 1, seconds, time =>
        {
            var (phase, reach) = Swing(time, seconds, strength);
            node.Scale = rest + (new Vector2(MathF.Sin(phase), MathF.Sin(phase * HeightPace)) * reach);
        }).Linear();
    }

    public static Tween ShakeRotation(Node node, float degrees, float seconds)
    {
        var rest = node.Rotation;
        return node.TweenValue(0, 1, seconds, time =>
        {
            var (phase, reach) = Swing(time, seconds, degrees);
            node.Rotation = rest + (MathF.Sin(phase) * reach);
        }).Linear();
    }

    private static (float Phase, float Reach) Swing(float time, float seconds, float strength) =>
        (time * seconds * SwingsPerSecond * MathF.PI, strength * (1 - time));
}
