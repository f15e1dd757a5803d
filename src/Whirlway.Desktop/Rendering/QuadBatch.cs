using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// A frame's textured quads, in pixels, drawn with one call for each run of the same texture, clip and blending; see
/// <see cref="DrawRuns{TTexture}"/> for how quads are gathered into runs.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MostQuadsPerRun = 8_192;

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly RasterizerState scissoring = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly short[] indices = new short[MostQuadsPerRun * 6];
    private readonly DrawRuns<Texture2D> runs = new(MostQuadsPerRun);

    /// <summary>The quads' corners in the order they were added, and the run each joined.</summary>
    private VertexPositionColorTexture[] added = new VertexPositionColorTexture[4_096];
    private int[] runOfQuad = new int[1_024];

    /// <summary>The same corners, a run after another, as they are drawn.</summary>
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4_096];
    private int[] nextOfRun = new int[256];
    private int quads;

    /// <summary>The tint of the quad before, and its colour: the quads of an item share one.</summary>
    private Rgba lastTint = Rgba.White;
    private Xna.Color colour = Xna.Color.White;

    /// <summary>Whether the corners are in drawing order; a frame drawn again is not laid out again.</summary>
    private bool laid;

    /// <summary>The runs, and their quads, that went to be drawn while the rest of the frame was built.</summary>
    private int sentRuns, sentQuads;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
        }
    }

    /// <summary>Applies to the quads added from now on.</summary>
    public Xna.Rectangle Clip { get; set; }

    /// <summary>The quads added from now on cover what lies behind them, which is quicker to draw than blending over it.</summary>
    public bool Opaque { get; set; }

    /// <summary>What the frame's opaque items cover; the quads of items that lie under one drawn after them are left out.</summary>
    public Covers Covers { get; } = new();

    /// <summary>The place in the frame's list of the item whose quads are added from now on.</summary>
    public int Item { get; set; }

    /// <summary>Whether a part of this frame is being drawn already; the rest then goes after it.</summary>
    public bool PartSent => sentRuns > 0;

    public void Clear()
    {
        runs.Clear(new Xna.Point(device.Viewport.Width, device.Viewport.Height));
        Covers.Clear();
        Item = -1;
        quads = 0;
        laid = false;
        (sentRuns, sentQuads) = (0, 0);
    }

    /// <summary>Draws the part <paramref name="source"/> of a patch over <paramref name="target"/>.</summary>
    public void Add(Patch patch, Box source, Box target, in Matrix3x2 matrix, Rgba tint) => Add(
        patch,
        [new(source.X, source.Y), new(source.Right, source.Y), new(source.Right, source.Bottom), new(source.X, source.Bottom)],
        [new(target.X, target.Y), new(target.Right, target.Y), new(target.Right, target.Bottom), new(target.X, target.Bottom)],
        matrix,
        tint);

    public void Add(Patch patch, ReadOnlySpan<Vector2> source, ReadOnlySpan<Vector2> target, in Matrix3x2 matrix, Rgba tint)
    {
        if (added.Length < (quads + 1) * 4)
        {
            Array.Resize(ref added, added.Length * 2);
            Array.Resize(ref runOfQuad, runOfQuad.Length * 2);
        }

        if (tint != lastTint)
        {
            (lastTint, colour) = (tint, new Xna.Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A));
        }

        var corners = added.AsSpan(quads * 4, 4);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var point = Vector2.Transform(target[i], matrix);
            (left, right) = (float.MinNative(left, point.X), float.MaxNative(right, point.X));
            (top, bottom) = (float.MinNative(top, point.Y), float.MaxNative(bottom, point.Y));
            corners[i] = new VertexPositionColorTexture(new Xna.Vector3(point.X, point.Y, 0), colour, patch.Uv(source[i]));
        }

        // What the clip hides entirely needs no drawing, and what it hides in part overlaps nothing there.
        (left, top) = (float.MaxNative(left, Clip.X), float.MaxNative(top, Clip.Y));
        (right, bottom) = (float.MinNative(right, Clip.Right), float.MinNative(bottom, Clip.Bottom));
        var extent = new Box(left, top, right - left, bottom - top);
        if (right <= left || bottom <= top || Covers.Hide(Item, extent))
        {
            return;
        }

        runOfQuad[quads++] = runs.Join(patch.Texture, Clip, Opaque, extent);
        laid = false;
    }

    /// <summary>Draws all the frame's quads.</summary>
    public void Submit() => Send(0);

    /// <summary>
    /// Draws the quads added since the last send and has the driver start on them now, while the game's thread builds the rest
    /// of the frame: a software driver otherwise starts only once the whole frame has come. The quads added after them are
    /// drawn after them.
    /// </summary>
    public void SendSoFar()
    {
        runs.Seal();
        Send(sentRuns);
        (sentRuns, sentQuads) = (runs.Count, quads);
        DriverFlush.Flush();
    }

    /// <summary>Draws the quads added since <see cref="SendSoFar"/>.</summary>
    public void SendRest() => Send(sentRuns);

    /// <summary>Drops the quads added since <see cref="SendSoFar"/>, so that the rest of the frame can be built again.</summary>
    public void DropUnsent()
    {
        runs.DropUnsealed();
        Covers.Rewind();
        quads = sentQuads;
        laid = false;
    }

    private void Send(int firstRun)
    {
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissoring;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        if (!laid)
        {
            Lay();
        }

        var first = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (i >= firstRun)
            {
                device.BlendState = run.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
                device.Textures[0] = run.Texture;
                device.ScissorRectangle = run.Clip;
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, first * 4, run.Count * 4, indices, 0, run.Count * 2);
            }

            first += run.Count;
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissoring.Dispose();
    }

    /// <summary>
    /// Puts each quad's corners after those of the runs before its own. Those sent already stay where they are: the quads after
    /// them are all in later runs.
    /// </summary>
    private void Lay()
    {
        if (vertices.Length < added.Length)
        {
            Array.Resize(ref vertices, added.Length);
        }

        if (nextOfRun.Length < runs.Count)
        {
            nextOfRun = new int[Math.Max(runs.Count, nextOfRun.Length * 2)];
        }

        for (int i = sentRuns, first = sentQuads; i < runs.Count; first += runs[i].Count, i++)
        {
            nextOfRun[i] = first;
        }

        for (var quad = sentQuads; quad < quads; quad++)
        {
            added.AsSpan(quad * 4, 4).CopyTo(vertices.AsSpan(nextOfRun[runOfQuad[quad]]++ * 4));
        }

        laid = true;
    }
}
