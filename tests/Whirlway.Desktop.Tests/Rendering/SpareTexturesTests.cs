/*
 * Checks that SpareTextures hands a kept texture back only for its exact size, and disposes the
 * longest kept once their bytes pass MostBytes. Textures here are plain records, so the callbacks
 * supply the size and record each disposal.
 */
using Whirlway.Desktop.Rendering;

namespace Whirlway.Desktop.Tests.Rendering;

public class SpareTexturesTests
{
    /// <summary>A texture of so many pixels by one, four bytes each.</summary>
    private sealed record Texture(int Width);

    private readonly List<Texture> disposed = [];
    private readonly SpareTextures<Texture> spares;

    public SpareTexturesTests() => spares = new(texture => (texture.Width, 1), disposed.Add) { MostBytes = 40 };

    [Fact]
    public void AKeptTextureServesTheNextOfItsSizeOnce()
    {
        var wide = new Texture(5);
        spares.Keep(new Texture(3));
        spares.Keep(wide);

        Assert.Null(spares.Take(4, 1));
        // Taking the 20 bytes of the wide texture out of 32 leaves the 12 of the other.
        Assert.Same(wide, spares.Take(5, 1));
        Assert.Null(spares.Take(5, 1));
        Assert.Equal(12, spares.Bytes);
        Assert.Empty(disposed);
    }

    [Fact]
    public void WhatIsOverTheMostGoesTheLongestKeptFirst()
    {
        Texture[] textures = [new(4), new(4), new(3)];
        foreach (var texture in textures)
        {
            spares.Keep(texture);
        }

        // The three take 16, 16 and 12 bytes, 44 against a limit of 40, so the first goes and 28
        // remain.
        Assert.Equal([textures[0]], disposed);
        Assert.Equal(28, spares.Bytes);

        // Lowering the limit disposes at once; the last texture's 12 bytes just meet it and stay.
        spares.MostBytes = 12;
        Assert.Equal(textures[..2], disposed);
        Assert.Same(textures[2], spares.Take(3, 1));
    }

    [Fact]
    public void ClearingDisposesEveryKeptTexture()
    {
        spares.Keep(new Texture(2));
        spares.Keep(new Texture(2));
        spares.Clear();

        Assert.Equal(2, disposed.Count);
        Assert.Equal(0, spares.Bytes);
        Assert.Null(spares.Take(2, 1));
    }
}
