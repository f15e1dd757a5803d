namespace Whirlway.Game.Shell;

/// <summary>A sky colour that thins out downwards, so that the edge of a picture melts into the sky carried on above it.</summary>
internal sealed class SkyFade(Box box, Rgba sky) : Widget(box)
{
    // Thin enough that no band shows at the largest window.
    private const int Steps = 48;

    protected override void Draw(Painter painter)
    {
        var step = Bounds.Height / Steps;
        for (var index = 0; index < Steps; index++)
        {
            painter.Solid(Bounds with { Y = Bounds.Y + index * step, Height = step }, sky.WithAlpha(1 - (index + 0.5f) / Steps));
        }
    }
}
