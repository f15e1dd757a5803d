using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Whirlway.Desktop.Rendering;

/// <summary>
/// Reads the family name of each face in a font file from its name table, without opening the face: opening one of the large
/// collection's faces reads about a megabyte of it, which then stays in memory.
/// </summary>
public static class FaceNames
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint TrueTypeOutlines = 0x00010000, CompactOutlines = 0x4F54544F /* "OTTO" */, AppleOutlines = 0x74727565; // "true"
    private const uint NameTag = 0x6E616D65; // "name"
    private const ushort WindowsPlatform = 3, UnicodeEncoding = 1, TypographicFamily = 16, Family = 1;
    private const int TableRecordSize = 16, NameRecordSize = 12;

    /// <summary>The family of each face, in the file's order; a face whose name cannot be read has none.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read, holds no face, or ends before the tables it lists do.</exception>
    public static IReadOnlyList<string?> Of(string file)
    {
        try
        {
            return Read(file) is { Count: > 0 } faces ? faces : throw new InvalidDataException($"{file} holds no face.");
        }
        catch (InvalidDataException damaged) when (!damaged.Message.StartsWith(file, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{file} is damaged: {damaged.Message}", damaged);
        }
        catch (Exception damaged) when (damaged is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{file} cannot be read: {damaged.Message}", damaged);
        }
    }

    private static List<string?> Read(string file)
    {
        using var font = File.OpenHandle(file);
        var header = Read(font, 0, 12);
        if (BinaryPrimitives.ReadUInt32BigEndian(header) is var tag && tag != CollectionTag)
        {
            return tag is TrueTypeOutlines or CompactOutlines or AppleOutlines ? [FamilyAt(font, 0)] : [];
        }

        var count = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        var offsets = Read(font, 12, 4 * count);
        return [.. Enumerable.Range(0, count).Select(index => FamilyAt(font, BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(4 * index))))];
    }

    private static string? FamilyAt(SafeFileHandle font, long face)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(Read(font, face + 4, 2));
        var records = Read(font, face + 12, tables * TableRecordSize);

        // A file cut short keeps its list of tables: the face would open and draw nothing, or fail as a glyph is drawn.
        var length = RandomAccess.GetLength(font);
        for (var table = 0; table < tables; table++)
        {
            var record = records.AsSpan(table * TableRecordSize);
            if ((long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..]) > length)
            {
                throw new InvalidDataException("A font file ends before its tables do.");
            }
        }

        for (var table = 0; table < tables; table++)
        {
            var record = records.AsSpan(table * TableRecordSize);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) == NameTag)
            {
                var names = Read(font, BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
                return Name(names, TypographicFamily) ?? Name(names, Family);
            }
        }

        return null;
    }

    private static byte[] Read(SafeFileHandle font, long offset, int count)
    {
        var bytes = new byte[count];
        var read = 0;
        while (read < count && RandomAccess.Read(font, bytes.AsSpan(read), offset + read) is > 0 and var more)
        {
            read += more;
        }

        return read == count ? bytes : throw new InvalidDataException("A font file ends early.");
    }

    /// <summary>A name in the Windows platform's Unicode encoding, which every face of the game's has.</summary>
    private static string? Name(ReadOnlySpan<byte> table, ushort id)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        var strings = table[BinaryPrimitives.ReadUInt16BigEndian(table[4..])..];
        for (var index = 0; index < count; index++)
        {
            var record = table[(6 + index * NameRecordSize)..];
            if (BinaryPrimitives.ReadUInt16BigEndian(record) == WindowsPlatform && BinaryPrimitives.ReadUInt16BigEndian(record[2..]) == UnicodeEncoding
                && BinaryPrimitives.ReadUInt16BigEndian(record[6..]) == id)
            {
                int length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]), offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
                return Encoding.BigEndianUnicode.GetString(strings.Slice(offset, length));
            }
        }

        return null;
    }
}
