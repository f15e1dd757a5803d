using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Whirlway.Desktop.Rendering;

/// <summary>A frame's textured quads, in pixels, drawn with one call for each run of the same texture and clip.</summary>
public sealed class QuadBatch : IDisposable
{
    private const int MostQuadsPerRun = 8_192;

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly RasterizerState scissoring = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly short[] indices = new short[MostQuadsPerRun * 6];
    private readonly List<(Texture2D Texture, Xna.Rectangle Clip, bool Opaque, int First, int Count)> runs = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4_096];
    private int quads;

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

    public void Clear()
    {
        runs.Clear();
        quads = 0;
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
        if (vertices.Length < (quads + 1) * 4)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var colour = new Xna.Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A);
        for (var i = 0; i < 4; i++)
        {
            var point = Vector2.Transform(target[i], matrix);
            vertices[quads * 4 + i] = new VertexPositionColorTexture(new Xna.Vector3(point.X, point.Y, 0), colour, patch.Uv(source[i]));
        }

        if (runs.Count > 0 && runs[^1] is var last && last.Texture == patch.Texture && last.Clip == Clip && last.Opaque == Opaque
            && last.Count < MostQuadsPerRun)
        {
            runs[^1] = last with { Count = last.Count + 1 };
        }
        else
        {
            runs.Add((patch.Texture, Clip, Opaque, quads, 1));
        }

        quads++;
    }

    public void Submit()
    {
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissoring;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (var (texture, clip, opaque, first, count) in runs)
        {
            device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            device.Textures[0] = texture;
            device.ScissorRectangle = clip;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, first * 4, count * 4, indices, 0, count * 2);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissoring.Dispose();
    }
}
