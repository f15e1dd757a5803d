namespace Whirlway.Desktop.Rendering;

/// <summary>The ways to cut a patch into quads.</summary>
internal static class PatchShapes
{
    /// <summary>Stretches the middle of a frame and keeps its border; in a small box the border shrinks evenly.</summary>
    public static void AddStretched(this QuadBatch batch, Patch patch, Box box, in Matrix3x2 matrix, Rgba tint)
    {
        var view = patch.View;
        if (patch.Border == 0)
        {
            batch.Add(patch, view, box, matrix, tint);
            return;
        }

        var edge = Math.Min(patch.Border, Math.Min(box.Width, box.Height) / 2);
        var bleed = view.X - patch.Box.X;
        ReadOnlySpan<float> fromX = [view.X - bleed, view.X + patch.Border, view.Right - patch.Border, view.Right + bleed];
        ReadOnlySpan<float> fromY = [view.Y - bleed, view.Y + patch.Border, view.Bottom - patch.Border, view.Bottom + bleed];
        bleed *= edge / patch.Border;
        ReadOnlySpan<float> toX = [box.X - bleed, box.X + edge, box.Right - edge, box.Right + bleed];
        ReadOnlySpan<float> toY = [box.Y - bleed, box.Y + edge, box.Bottom - edge, box.Bottom + bleed];
        for (var cell = 0; cell < 9; cell++)
        {
            batch.Add(patch, Between(fromX, fromY, cell), Between(toX, toY, cell), matrix, tint);
        }
    }

    /// <summary>Draws the share <paramref name="fill"/> of a patch, in its own units.</summary>
    public static void AddFilled(this QuadBatch batch, Patch patch, float fill, FillMode mode, in Matrix3x2 matrix, Rgba tint)
    {
        var box = patch.Box;
        if (fill >= 1 || mode is FillMode.LeftToRight or FillMode.BottomToTop)
        {
            var part = mode == FillMode.BottomToTop ? box.CutBottom(box.Height * fill) : box.CutLeft(box.Width * fill);
            batch.Add(patch, part, part, matrix, tint);
            return;
        }

        // A fan of eighths from twelve o'clock: each ends in a corner or in the middle of a side.
        for (var eighth = 0; eighth < fill * 8; eighth++)
        {
            var end = OnRim(box, Math.Min((eighth + 1) / 8f, fill), mode);
            ReadOnlySpan<Vector2> corners = [box.Centre, OnRim(box, eighth / 8f, mode), end, end];
            batch.Add(patch, corners, corners, matrix, tint);
        }
    }

    private static Box Between(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int cell) =>
        new(xs[cell % 3], ys[cell / 3], xs[cell % 3 + 1] - xs[cell % 3], ys[cell / 3 + 1] - ys[cell / 3]);

    private static Vector2 OnRim(Box box, float turn, FillMode mode)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var direction = new Vector2(mode == FillMode.Clockwise ? sin : -sin, -cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
        return box.Centre + direction * box.Size / 2;
    }
}
