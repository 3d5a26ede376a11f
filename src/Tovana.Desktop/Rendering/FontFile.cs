using System.Buffers.Binary;
using System.Collections.Frozen;

namespace Tovana.Desktop.Rendering;

/// <summary>
/// Reads from a TrueType or OpenType file which characters it has a shape for, so that only those are baked. A
/// collection of several fonts in one file is read as its first font.
/// </summary>
public static class FontFile
{
    private const uint CharacterMap = 0x636D6170; // "cmap"
    private const uint Collection = 0x74746366; // "ttcf"
    private const ushort Segments = 4;
    private const ushort Groups = 12;
    private const int LargestMap = 16 << 20;

    /// <summary>The characters, as code points, that the file maps to a glyph of its own.</summary>
    public static FrozenSet<int> CharactersOf(ReadOnlySpan<byte> file) =>
        CharactersOfMap(TableAt(file, FirstFont(file), CharacterMap));

    /// <summary>
    /// The characters of a font file on disk, reading only its directory and its character map: a system's
    /// fonts are many, and large. Nothing when it is no font that can be read.
    /// </summary>
    public static FrozenSet<int> CharactersIn(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var head = Read(file, 0, 16);
            var font = (int)FirstFont(head);
            var count = U16(Read(file, font, 12), 4);
            var directory = Read(file, font + 12, 16 * count);
            for (var table = 0; table < count; table++)
                if (U32(directory, 16 * table) == CharacterMap)
                {
                    var (at, length) = (U32(directory, 16 * table + 8), U32(directory, 16 * table + 12));
                    if (length > LargestMap)
                        break;
                    return CharactersOfMap(Read(file, at, (int)length));
                }
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A font that cannot be read lends no letters.
        }
        return FrozenSet<int>.Empty;
    }

    /// <summary>
    /// The file as the baker reads it: a single font. Of a collection, its first font's directory is copied to
    /// the start, where the collection's own header stood; its tables stay where they are. Null when that would
    /// write over a table.
    /// </summary>
    public static byte[]? Single(byte[] file)
    {
        var font = FirstFont(file);
        if (font == 0)
            return file;

        var count = U16(file, (int)font + 4);
        var length = 12 + 16 * count;
        var firstTable = Enumerable.Range(0, count).Min(table => U32(file, (int)font + 12 + 16 * table + 8));
        if (firstTable < length || font + length > file.Length)
            return null;

        var single = (byte[])file.Clone();
        Array.Copy(file, font, single, 0, length);
        return single;
    }

    private static uint FirstFont(ReadOnlySpan<byte> file) => U32(file, 0) == Collection ? U32(file, 12) : 0;

    private static FrozenSet<int> CharactersOfMap(ReadOnlySpan<byte> map)
    {
        HashSet<int> held = [];
        for (var record = 0; record < U16(map, 2); record++)
        {
            var (platform, encoding) = (U16(map, 4 + 8 * record), U16(map, 6 + 8 * record));
            var table = map[(int)U32(map, 8 + 8 * record)..];
            var isUnicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!isUnicode)
                continue;
            if (U16(table, 0) == Segments)
                AddSegments(table, held);
            else if (U16(table, 0) == Groups)
                AddGroups(table, held);
        }
        return held.ToFrozenSet();
    }

    private static ReadOnlySpan<byte> TableAt(ReadOnlySpan<byte> file, uint font, uint tag)
    {
        for (var table = 0; table < U16(file, (int)font + 4); table++)
        {
            var record = (int)font + 12 + 16 * table;
            if (U32(file, record) == tag)
                return file.Slice((int)U32(file, record + 8), (int)U32(file, record + 12));
        }
        throw new InvalidDataException("the font has no character map");
    }

    // Format 4: runs of characters of the basic plane, each mapped by an offset, or through a list of glyphs.
    private static void AddSegments(ReadOnlySpan<byte> table, HashSet<int> held)
    {
        var count = U16(table, 6) / 2;
        var (ends, starts, deltas, ranges) = (14, 16 + 2 * count, 16 + 4 * count, 16 + 6 * count);
        for (var segment = 0; segment < count; segment++)
        {
            var (start, end) = (U16(table, starts + 2 * segment), U16(table, ends + 2 * segment));
            var (delta, range) = (U16(table, deltas + 2 * segment), U16(table, ranges + 2 * segment));
            for (var character = start; character <= end && character != 0xFFFF; character++)
            {
                var glyph =
                    range == 0
                        ? character
                        : U16(table, ranges + 2 * segment + range + 2 * (character - start));
                if (range != 0 && glyph == 0)
                    continue;
                if ((ushort)(glyph + delta) != 0)
                    held.Add(character);
            }
        }
    }

    // Format 12: runs of any characters, each mapped to a run of glyphs; the only way to reach past the basic plane.
    private static void AddGroups(ReadOnlySpan<byte> table, HashSet<int> held)
    {
        var count = U32(table, 12);
        for (var group = 0; group < count; group++)
        {
            var at = 16 + 12 * group;
            var (start, end, glyph) = (
                U32(table, at),
                Math.Min(U32(table, at + 4), 0x10FFFF),
                U32(table, at + 8)
            );
            for (var character = start; character <= end; character++)
                if (glyph + (character - start) != 0)
                    held.Add((int)character);
        }
    }

    private static byte[] Read(FileStream file, long at, int length)
    {
        var bytes = new byte[length];
        file.Position = at;
        file.ReadExactly(bytes);
        return bytes;
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
}
