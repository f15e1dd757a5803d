namespace Whirlway.Engine.Tweens;

/// <summary>Starts tweens. They write local values, ease out by default, and go on while their node is inactive.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) => Start(node, Tweened.Position, new(position, 0), seconds);

    public static Tween MoveXTo(this Node node, float x, float seconds) => Start(node, Tweened.X, new(x, 0, 0), seconds);

    public static Tween MoveYTo(this Node node, float y, float seconds) => Start(node, Tweened.Y, new(y, 0, 0), seconds);

    public static Tween JumpTo(this Node node, Vector2 position, float height, int hops, float seconds)
    {
        var tween = Start(node, Tweened.Jump, new(position, 0), seconds).Linear();
        tween.JumpHeightAndHops = new Vector2(height, hops);
        return tween;
    }

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Start(node, Tweened.Rotation, new(degrees, 0, 0), seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) => Start(node, Tweened.Scale, new(scale, 0), seconds);

    /// <summary>Shakes the picture only, ever more gently; the node stays where it is.</summary>
    public static Tween Shake(this Node node, float strength, float seconds, float swingsPerSecond = Tween.ShakesPerSecond) =>
        Start(node, Tweened.Shake, new(strength, swingsPerSecond, 0), seconds);

    public static Tween FadeTo(this Node node, float alpha, float seconds) => Start(node, Tweened.Alpha, new(alpha, 0, 0), seconds);

    public static Tween TintTo(this Node node, Rgba tint, float seconds) => Start(node, Tweened.Tint, new(tint.R, tint.G, tint.B), seconds);

    public static Tween FillTo<T>(this T node, float fill, float seconds)
        where T : Node, IFillable => Start(node, Tweened.Fill, new(fill, 0, 0), seconds);

    /// <summary>Tweens any other number, such as the pitch of the music.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> set)
    {
        var tween = Start(node, Tweened.Value, new(to, 0, 0), seconds).From(from);
        tween.Setter = set;
        return tween;
    }

    /// <summary>Swells the node and lets it settle back to scale 1; each way takes <paramref name="seconds"/>.</summary>
    public static void Pulse(this Node node, float scale = 1.3f, float seconds = 0.2f)
    {
        node.KillTweens(Tweened.Scale);
        node.ScaleTo(scale, seconds).Then(node.ScaleTo(1, seconds));
    }

    /// <summary>Stops the node's own tweens where they are.</summary>
    public static void KillTweens(this Node node, Tweened kinds = Tweened.All)
    {
        if (node.RunningTweens > 0)
        {
            node.Loop.Tweens.Kill(node, kinds);
        }
    }

    public static void PauseTweens(this Node node) => node.Loop.Tweens.SetPaused(node, true);

    public static void ResumeTweens(this Node node) => node.Loop.Tweens.SetPaused(node, false);

    private static Tween Start(Node node, Tweened kind, Vector3 end, float seconds) => node.Loop.Tweens.Start(node, kind, end, seconds);
}
