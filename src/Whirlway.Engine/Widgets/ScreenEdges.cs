namespace Whirlway.Engine.Widgets;

/// <summary>For widgets that ride a world panel over something that can stand near the edge of the screen.</summary>
public static class ScreenEdges
{
    /// <summary>Slides the widget sideways, no further than it must, so that the whole of it stays within the screen's width.</summary>
    public static T KeptWithinWidth<T>(this T widget)
        where T : Widget
    {
        var home = widget.X;
        return widget.Bind(kept =>
        {
            kept.X = home;
            var camera = kept.Loop.Scene.Camera;
            var left = camera.ToInterface(Vector2.Transform(Vector2.Zero, kept.WorldMatrix)).X;
            var right = camera.ToInterface(Vector2.Transform(new Vector2(kept.Size.X, 0), kept.WorldMatrix)).X;
            if (right > left)
            {
                var push = left < 0 ? -left : Math.Min(0, Screen.Width - right);
                kept.X = home + push * kept.Size.X / (right - left);
            }
        });
    }
}
