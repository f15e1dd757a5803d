using System.Buffers.Binary;
using SkiaSharp;
using Whirlway.Desktop.Rendering;
using Whirlway.Engine.Art;

namespace Whirlway.Playtest;

/// <summary>The game's icon, the window's own picture, in the files that each desktop wants beside a program.</summary>
public static class AppIcon
{
    public const string Picture = "shell/app-icon";

    private const int LargestPng = 512;

    /// <summary>The sizes of a Windows icon; 256 is the largest it holds.</summary>
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of picture in a macOS icon, each a PNG of its size.</summary>
    private static readonly (string Kind, int Size)[] MacSizes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Writes whirlway.png, whirlway.ico and whirlway.icns into a folder.</summary>
    public static void Save(ArtLibrary art, string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "whirlway.png"), Png(art, LargestPng));
        File.WriteAllBytes(Path.Combine(folder, "whirlway.ico"), WindowsIcon([.. WindowsSizes.Select(size => (size, Png(art, size)))]));
        File.WriteAllBytes(Path.Combine(folder, "whirlway.icns"), MacIcon([.. MacSizes.Select(entry => (entry.Kind, Png(art, entry.Size)))]));
    }

    private static byte[] Png(ArtLibrary art, int size)
    {
        using var drawing = new Drawing(art.Compose(Picture) ?? throw new PlaytestException($"the picture {Picture} cannot be read"));
        using var pixels = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            canvas.Scale(size / drawing.Box.Width);
            canvas.Translate(-drawing.Box.Left, -drawing.Box.Top);
            drawing.Draw(canvas);
        }

        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An icon directory whose pictures are PNGs, as Windows has read them since Vista; 0 stands for 256 pixels.</summary>
    private static byte[] WindowsIcon(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int HeaderBytes = 6, EntryBytes = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = HeaderBytes + EntryBytes * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures)
        {
            writer.Write(png);
        }

        return file.ToArray();
    }

    /// <summary>A macOS icon: its kind and length, then each picture with its kind and length, all lengths big-endian.</summary>
    private static byte[] MacIcon(IReadOnlyList<(string Kind, byte[] Png)> pictures)
    {
        const int HeaderBytes = 8;
        var file = new byte[HeaderBytes + pictures.Sum(picture => HeaderBytes + picture.Png.Length)];
        Header(file, "icns", file.Length);
        var at = HeaderBytes;
        foreach (var (kind, png) in pictures)
        {
            Header(file.AsSpan(at), kind, HeaderBytes + png.Length);
            png.CopyTo(file, at + HeaderBytes);
            at += HeaderBytes + png.Length;
        }

        return file;

        static void Header(Span<byte> into, string kind, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(kind, into);
            BinaryPrimitives.WriteInt32BigEndian(into[4..], length);
        }
    }
}
